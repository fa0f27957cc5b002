using System.Globalization;
using System.Numerics;
using AI.NPC;
using Character.Attributes;
using Character.Player;
using Data;
using Glimmora.Platform.Input;
using Map;
using Services.Ads;
using UI.Battle;
using UI.Dialogs;

namespace Glimmora.Tests.Support;

/// <summary>
/// A player's steps in a run, on the booted game: fighting a room out, levelling up by the kills and taking an
/// ability, walking out through the door, walking up to a character.
/// </summary>
internal static class RunPlay
{
    // Ninety seconds: far more than the hero standing still takes to clear a room of the first chapter.
    private const int ClearFrames = 60 * 90;

    // Three rooms fought out: far more than the kills for the next level take.
    private const int LevelFrames = 3 * ClearFrames;

    // After a room's door opens, the experience its last kills dropped takes this long to reach the hero.
    private const int CollectFrames = 120;

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    /// <summary>
    /// Lets the hero shoot from where it stands until the room's door opens, taking the first offer of every level-up
    /// choice on the way; fails when the hero dies.
    /// </summary>
    public static void ClearTheRoom(this MainSceneHost game)
    {
        var stage = GameDataContainer.Stage;
        for (var frames = 0; !stage.DoorIsOpen.Value; frames += 10)
        {
            Assert.True(Hero.IsAlive, "the hero died in the room");
            Assert.True(frames < ClearFrames, "the hero clears the room and its door opens");
            if (!game.AnswerWhatStandsInTheWay())
                game.Host.Step(10);
        }
    }

    /// <summary>Fights the room out and walks through its door into the next one, taking any level-up choice on the way.</summary>
    public static void ClearAndWalkOn(this MainSceneHost game)
    {
        game.ClearTheRoom();
        game.WalkThroughTheDoor(() => game.AnswerWhatStandsInTheWay());
    }

    /// <summary>
    /// Fights on, room after room through their doors and past the event characters in the way, shooting from where
    /// the hero stands, until its kills bring the next level; then takes the choice's first offer. The hero's own
    /// setting of shooting comes back after.
    /// </summary>
    public static void LevelUpAndPick(this MainSceneHost game)
    {
        var (player, stage) = (PlayerController.I!, GameDataContainer.Stage);
        var (shooting, picks) = (player.AutoAttack, Hero.attributes.Abilities.Count);
        player.AutoAttack = true;
        for (var (frames, waited) = (0, 0); !game.PickAnyOffer() && Hero.attributes.Abilities.Count == picks; frames += 10)
        {
            Assert.True(Hero.IsAlive, "the hero died before its next level");
            Assert.True(frames < LevelFrames, "the hero's kills bring its next level");
            waited = stage.DoorIsOpen.Value || NPCManager.Required.NpcOnScene.Value is not null ? waited + 10 : 0;
            if (waited > CollectFrames)
                game.WalkThroughTheDoor(() => game.AnswerWhatStandsInTheWay());
            else
                game.Host.Step(10);
        }
        player.AutoAttack = shooting;
    }

    /// <summary>
    /// A player's short answer to the window in the hero's way: the first offer of a level-up choice, no to an event
    /// character (the lucky wheel is spun, as it cannot be refused), not now to the rating prompt, the first card of the reward between rooms;
    /// false when none is up.
    /// </summary>
    public static bool AnswerWhatStandsInTheWay(this MainSceneHost game)
    {
        if (game.PickAnyOffer())
            return true;
        if (MainSceneHost.ShownWindows().FirstOrDefault(static w => w is MerchantDialogWindow or AngelDialogWindow or DevilDialogWindow
            or LuckyWheelDialogWindow or RateUsWindow or InterstitialRewardWindow { CG.Alpha: >= 1f }) is not { } dialog)
            return false;
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        if (dialog is MerchantDialogWindow merchant)
            game.Tap(merchant.closeButton!);
        else if (dialog is AngelDialogWindow angel)
            game.Tap(angel.closeButton!);
        else
            game.AnswerPlainly(dialog);
        return true;
    }

    /// <summary>
    /// The answers any player gives alike, the bot included: the lucky wheel spun and applied, the devil refused, the
    /// rating prompt put off, the first card of the reward between rooms; false for any other window.
    /// </summary>
    public static bool AnswerPlainly(this MainSceneHost game, Nubrick.Windows.WindowView dialog)
    {
        switch (dialog)
        {
            case LuckyWheelDialogWindow wheel:
                game.SpinTheWheel(wheel);
                game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
                game.Tap(wheel.applyButton!);
                return true;
            case DevilDialogWindow devil:
                game.Tap(devil.rejectButton!);
                return true;
            case RateUsWindow rate:
                game.Tap(rate.cancelButton!);
                return true;
            case InterstitialRewardWindow reward:
                game.Tap(reward.interstitialRewardView1!);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Takes the first offer of a level-up choice on screen; false when none is.</summary>
    public static bool PickAnyOffer(this MainSceneHost game)
    {
        if (!MainSceneHost.IsShown<SelectAbilityWindow>())
            return false;
        game.PickTheFirstOffer();
        return true;
    }

    /// <summary>
    /// Walks the hero up the middle of the room (its middle column is always walkable) once its door is open or an
    /// event character waits in the way, until the exit has laid out the next room and the hero can move in it, or
    /// has won the chapter. <paramref name="answer"/> deals with any window met on the way (an event character's
    /// dialog, the reward choice between rooms, a level-up choice).
    /// </summary>
    public static void WalkThroughTheDoor(this MainSceneHost game, Action? answer = null, int doorFrames = 900)
    {
        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        game.Host.StepUntil(() =>
        {
            answer?.Invoke();
            return GameDataContainer.Stage.DoorIsOpen.Value || NPCManager.Required.NpcOnScene.Value is not null;
        }, "the door of the room to open", doorFrames);
        var (room, arranged) = (plan.CurrentMapIndex, 0);
        void Arranged() => arranged++;
        ArrangeManager.I.OnArranged += Arranged;
        var joystick = BattleUIWindow.I!.joystick!;
        for (var tries = 0; tries < 40 && plan.CurrentMapIndex == room && !Won; tries++)
        {
            answer?.Invoke();
            game.PushJoystick(joystick, new Vector2(0f, 120f), 60);
        }
        if (!Won)
        {
            Assert.Equal(room + 1, plan.CurrentMapIndex);
            game.Host.StepUntil(() =>
            {
                answer?.Invoke();
                return arranged > 0 && PlayerController.I!.CharacterIsEnabled;
            }, "the next room", 1800);
        }
        ArrangeManager.I.OnArranged -= Arranged;
    }

    private static bool Won => MainSceneHost.IsShown<WinWindow>();

    /// <summary>Taps the first offer of the level-up choice on screen once it has rolled and checks the hero took it.</summary>
    public static void PickTheFirstOffer(this MainSceneHost game)
    {
        var before = Hero.attributes.Abilities.Count;
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        var window = MainSceneHost.Window<SelectAbilityWindow>()!;
        var offer = window.ability0View!.Offer!;
        game.Tap(window.ability0View.Button!);
        game.Host.StepUntil(() => !MainSceneHost.IsShown<SelectAbilityWindow>(), "the choice to close", 120);
        Assert.Equal(before + 1, Hero.attributes.Abilities.Count);
        Assert.Same(offer, Hero.attributes.Abilities[^1]);
    }

    /// <summary>Walks the hero up in short strides until <paramref name="done"/> (an event character's dialog, say).</summary>
    public static void WalkUpUntil(this MainSceneHost game, Func<bool> done)
    {
        for (var tries = 0; tries < 30 && !done(); tries++)
            game.HoldKey(Key.W, 10);
        Assert.True(done(), "the hero walking up reaches the character");
    }

    /// <summary>Every attribute of the hero by name, as text exact enough to tell two heroes apart.</summary>
    public static Dictionary<string, string> HeroStats() =>
        Hero.attributes.All.ToDictionary(static entry => entry.Name, static entry => entry.Attribute switch
        {
            AttributeInt i => i.Value.ToString(CultureInfo.InvariantCulture),
            AttributeFloat f => f.Value.ToString("R", CultureInfo.InvariantCulture),
            AttributeBool b => b.Value.ToString(),
            AttributeArrInt a => string.Join(",", a.Value),
            _ => "?",
        });
}
