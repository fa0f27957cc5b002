/*
 * Plays a real run up to its first, empty room and calls event characters into it through the
 * manager's spawn queue. The constructor taps the lobby's play button and waits for the room and
 * then its open door, so each test begins with no fight going on. Tests queue requests, wait for a
 * character to drop in, walk the hero up with the W key and then check the dialog or loot, the
 * departure and the queue. Time moves only when the host is stepped, so limits are given in
 * frames.
 */
using AI.Monsters;
using AI.NPC;
using Data;
using Game;
using Glimmora.Platform.Input;
using Glimmora.Tests.Support;
using Map;
using Nubrick.Windows;
using UI.Battle;
using UI.Dialogs;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Monsters;

/// <summary>Event characters met in a run: they drop in one at a time, open their dialog or pour out loot, and leave.</summary>
public sealed class EventCharacterScenarioTests : IDisposable
{
    private readonly MainSceneHost game;

    public EventCharacterScenarioTests()
    {
        game = MainSceneHost.AfterTutorial();
        var arranged = 0;
        // Subscribed before the tap, so that the room's arrival cannot be missed.
        ArrangeManager.I.OnArranged += () => arranged++;
        var tab = MainSceneHost.Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>();
        game.Tap(tab.playButton!);
        game.Host.StepUntil(() => arranged > 0, "the first room of the run", 900);
        game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the empty first room's door to open", 900);
    }

    private static NPCManager Npcs => NPCManager.I!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_requests_come_one_after_the_other_and_the_dialog_sends_its_character_away()
    {
        Npcs.SpawnAngel();
        Npcs.SpawnInterstitialBonusChest();
        game.Host.StepUntil(() => Npcs.NpcOnScene.Value is AngelEventNpc, "the angel to drop in", 120);
        var angel = (AngelEventNpc)Npcs.NpcOnScene.Value!;
        Assert.False(GameDataContainer.Stage.DoorIsOpen.Value);
        // The angel has left the queue by the time it is on the scene; the chest stays queued
        // until the place is free.
        Assert.Equal(1, Npcs.QueueCount);

        WalkUpUntil(() => MainSceneHost.IsShown<AngelDialogWindow>());
        Assert.True(angel.IsUsed);
        // Lets the dialog finish its opening animation before its close button is tapped.
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        game.Tap(MainSceneHost.Window<AngelDialogWindow>()!.closeButton!);

        game.Host.StepUntil(() => !angel.IsAlive, "the angel to rise out and go", 120);
        // The place is already empty in the step in which the angel dies, before the chest takes
        // it.
        Assert.Null(Npcs.NpcOnScene.Value);
        game.Host.StepUntil(() => Npcs.NpcOnScene.Value is InterstitialBonusChestEventNpc, "the chest to drop in after the angel", 120);
        Assert.Equal(0, Npcs.QueueCount);
    }

    [Theory]
    [InlineData(NPCType.ProfessorEvil, typeof(DevilDialogWindow))]
    [InlineData(NPCType.Merchant, typeof(MerchantDialogWindow))]
    [InlineData(NPCType.LuckyWheel, typeof(LuckyWheelDialogWindow))]
    public void Each_dialog_character_opens_its_own_dialog(NPCType kind, Type dialog)
    {
        Npcs.AddSpawnQueue(kind, 5, 3);
        game.Host.StepUntil(() => Npcs.NpcOnScene.Value is { } npc && npc.IsAlive, "the character to drop in", 120);

        // The cast to the shared base lets one body serve the three kinds, whose dialogs have no
        // common trigger to wait for but this flag.
        WalkUpUntil(() => ((EventNPCBase)Npcs.NpcOnScene.Value!).IsUsed);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);

        // The battle window stays visible under a dialog and some windows ask to be ignored; with
        // those left out, exactly one window may remain.
        var shown = WindowsManager.Required.windows.Where(static w => w.IsVisible && w is not BattleUIWindow && !w.Ignore);
        Assert.Equal(dialog, Assert.Single(shown).GetType());
    }

    [Fact]
    public void The_bonus_chest_bursts_into_gold_and_a_heart_then_leaves_and_the_door_opens()
    {
        Npcs.SpawnInterstitialBonusChest();
        game.Host.StepUntil(() => Npcs.NpcOnScene.Value is InterstitialBonusChestEventNpc, "the chest to drop in", 120);
        var chest = (InterstitialBonusChestEventNpc)Npcs.NpcOnScene.Value!;
        // Read before the chest is touched, so the difference at the end is the chest's gold
        // alone.
        var gold = GameDataContainer.Stage.Soft.Value;

        WalkUpUntil(() => chest.IsUsed);
        game.Host.StepUntil(() => !chest.IsAlive, "the chest to leave", 180);

        Assert.Null(Npcs.NpcOnScene.Value);
        // The chest leaves before its loot is collected, so the gold is compared only once the
        // door has opened.
        game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the loot to reach the hero and the door to open", 600);
        Assert.Equal(gold + 50, GameDataContainer.Stage.Soft.Value);
    }

    [Fact]
    public void A_request_waits_while_monsters_are_alive_and_a_kind_without_a_character_is_dropped()
    {
        // Without a template the merchant cannot be made. He is asked for first, so the angel can
        // appear only if his request is dropped rather than blocking the queue.
        Npcs.npcTemplates.Remove(NPCType.Merchant);
        Npcs.SpawnMerchant();
        Npcs.SpawnAngel();
        // Set by hand to stand for a living monster, as the room has none. The later update works
        // the flag out again and lets the queue move.
        MonsterManager.I!.IsAllMonstersKilled.Value = false;
        game.Host.StepSeconds(1.5f);
        Assert.Null(Npcs.NpcOnScene.Value);

        MonsterManager.I.UpdateIsAllMonstersKilled();
        game.Host.StepUntil(() => Npcs.NpcOnScene.Value is AngelEventNpc, "the angel, the merchant being dropped", 120);
        Assert.Equal(0, Npcs.QueueCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_merchant_opens_once_for_a_hero_who_walks_into_him_or_stands_where_he_lands(bool waitsAtTheSpot)
    {
        var hero = global::Character.Player.PlayerController.I!.Hero!;
        var spot = RunPorts.Room.CenterCellToPosition(NPCManager.SpawnCellX, 0, NPCManager.SpawnCellZ);
        // The hero is put almost on the landing cell before the request, so the merchant comes
        // down on him and no walking is needed.
        if (waitsAtTheSpot)
            hero.Warp(spot + new System.Numerics.Vector3(0.2f, 0f, -0.5f));
        Npcs.SpawnMerchant();
        game.Host.StepUntil(() => Npcs.NpcOnScene.Value is MerchantEventNpc, "the merchant to drop in", 120);
        var opens = 0;
        var wasShown = false;
        void Watch()
        {
            var shown = MainSceneHost.IsShown<MerchantDialogWindow>();
            // Counts changes from hidden to shown, so a dialog that stays open for a hundred
            // frames still counts as one opening.
            opens += shown && !wasShown ? 1 : 0;
            wasShown = shown;
        }

        game.Input.PressKey(Key.W);
        // For a hero already at the spot this loop is skipped and the key is released before any
        // frame runs, so he does not move.
        for (var frame = 0; frame < 240 && !waitsAtTheSpot && opens == 0; frame++)
        {
            game.Host.Step();
            Watch();
        }
        game.Input.ReleaseKey(Key.W);
        // Two more seconds give the waiting hero's dialog time to open, and would catch a second
        // opening for the one who walked.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            Watch();
        }
        Assert.Equal(1, opens);
        game.Tap(MainSceneHost.Window<MerchantDialogWindow>()!.closeButton!);
        // The hero still stands beside the merchant after closing the dialog; two seconds of that
        // must not open it again.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            Watch();
        }

        Assert.Equal(1, opens);
    }

    private void WalkUpUntil(Func<bool> done)
    {
        // Walking in short holds lets the condition be checked between them, so the hero stops
        // soon after it is met. Thirty holds are the limit before the assertion fails.
        for (var tries = 0; tries < 30 && !done(); tries++)
            game.HoldKey(Key.W, 10);
        Assert.True(done(), "the hero walking up reaches the character");
    }
}
