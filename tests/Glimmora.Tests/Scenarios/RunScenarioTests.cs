using System.Numerics;
using Data;
using Data.Stage;
using Game;
using Glimmora.Tests.Support;
using Map;
using UI.Battle;
using UI.Dialogs;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Scenarios;

/// <summary>A run played on the booted game, from the lobby's play button to each of its ends and its resume.</summary>
public sealed class RunScenarioTests : IDisposable
{
    private MainSceneHost game;
    private int arranged;

    public RunScenarioTests()
    {
        using (var first = new MainSceneHost())
        {
            GameDataContainer.Global.IsTutorCompleted.Value = true;
            game = first.Relaunch();
        }
        ArrangeManager.I.OnArranged += () => arranged++;
    }

    private static ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_later_launch_shows_the_lobby_alone_and_play_spends_five_energy_on_a_run()
    {
        Assert.True(MainSceneHost.IsShown<LobbyWindow>());
        Assert.False(MainSceneHost.IsShown<BattleUIWindow>());
        var energy = GameDataContainer.Global.Energy.Cur.Value;

        StartRunFromLobby();

        Assert.Equal(energy - BattleTabScreen.PlayEnergyCost, GameDataContainer.Global.Energy.Cur.Value);
        Assert.True(MainSceneHost.IsShown<BattleUIWindow>());
        Assert.False(MainSceneHost.IsShown<LobbyWindow>());
        Assert.Equal(0, Plan.CurrentMapIndex);
    }

    [Fact]
    public void Walking_the_hero_up_through_the_open_door_builds_the_next_room()
    {
        StartRunFromLobby();
        game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the door of the empty first room to open", 900);

        var joystick = BattleUIWindow.I!.joystick!;
        var rig = Utility.CameraMover.I!.Transform;
        var rigStart = rig.Position.Z;
        game.PushJoystick(joystick, new Vector2(0f, 120f), 60);
        Assert.True(rig.Position.Z > rigStart + 1f, "the camera follows the hero up the room");
        for (var tries = 0; tries < 8 && Plan.CurrentMapIndex == 0; tries++)
            game.PushJoystick(joystick, new Vector2(0f, 120f), 120);

        Assert.Equal(1, Plan.CurrentMapIndex);
        game.Host.StepUntil(() => arranged >= 2, "the second room to be arranged", 900);
    }

    [Fact]
    public void A_win_shows_its_window_and_home_returns_to_the_lobby_with_the_run_reset()
    {
        StartRunFromLobby();
        GameDataContainer.Stage.Soft.Value = 40;
        var storedGold = GameDataContainer.Global.Soft.Value;

        ChapterManager.I!.ChapterComplete();
        ChapterManager.I.ChapterComplete();
        game.Host.StepUntil(() => MainSceneHost.Window<WinWindow>()!.homeButton!.Object.ActiveInHierarchy, "the win window's home button", 900);
        game.Tap(MainSceneHost.Window<WinWindow>()!.homeButton!);
        game.Host.StepUntil(() => MainSceneHost.IsShown<LobbyWindow>(), "the lobby", 300);

        Assert.Equal(storedGold + 40, GameDataContainer.Global.Soft.Value);
        Assert.Equal(0, GameDataContainer.Stage.Soft.Value);
        Assert.False(Plan.IsBattle);
    }

    [Fact]
    public void The_first_death_offers_one_revival_and_declining_it_loses_the_run()
    {
        StartRunFromLobby();
        var hero = Character.Player.PlayerController.I!.Hero!;

        // The first killing blow of a beginner's run only halves the hit points (the last chance): the second kills.
        hero.TakeDamage(hero.attributes.curHp.Value, false, Character.DamageType.Default);
        Assert.True(hero.IsAlive);
        hero.TakeDamage(hero.attributes.curHp.Value, false, Character.DamageType.Default);
        game.Host.StepUntil(() => MainSceneHost.IsShown<ResurrectionDialogWindow>(), "the revival offer", 300);
        game.Tap(MainSceneHost.Window<ResurrectionDialogWindow>()!.closeButton!);
        game.Host.StepUntil(() => MainSceneHost.IsShown<LooseWindow>(), "the loss window", 300);

        Assert.True(Plan.IsLoose);
    }

    [Fact]
    public void Leaving_from_the_pause_menu_returns_to_the_lobby_at_once()
    {
        StartRunFromLobby();

        game.Tap(BattleUIWindow.I!.pauseButton!);
        var pause = MainSceneHost.Window<PauseWindow>()!;
        game.Host.StepUntil(() => pause.IsVisible, "the pause menu", 120);
        game.Tap(pause.homeButton!);
        var confirm = pause.GetComponentsInChildrenOf<ExitPopupView>().confirmButton!;
        game.Host.StepUntil(() => confirm.Object.ActiveInHierarchy, "the leave confirmation", 120);
        game.Tap(confirm);
        game.Host.StepUntil(() => MainSceneHost.IsShown<LobbyWindow>(), "the lobby", 300);

        Assert.False(Plan.IsBattle);
        Assert.Equal(1f, Glimmora.Platform.Loop.Time.TimeScale);
    }

    [Fact]
    public void A_run_interrupted_in_its_second_room_is_offered_once_on_the_next_launch_and_resumes_there()
    {
        StartRunFromLobby();
        ChapterManager.I!.NextMap();
        game.Host.StepUntil(() => arranged >= 2, "the second room", 900);
        GameDataContainer.Stage.Soft.Value = 25;
        ChapterManager.I.NextMap();
        game.Host.StepUntil(() => arranged >= 3, "the third room, which saves the run", 900);

        game = game.Relaunch();
        var tab = MainSceneHost.Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>();
        game.Host.StepUntil(() => tab.recoverSessionDialog!.IsVisible, "the resume offer", 300);
        Assert.False(tab.AttemptShowRecoverSession());
        var resumed = 0;
        ArrangeManager.I.OnArranged += () => resumed++;
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        game.Tap(tab.recoverSessionDialog!.acceptButton!);
        game.Host.StepUntil(() => resumed > 0, "the resumed room", 900);

        Assert.Equal(2, Plan.CurrentMapIndex);
        Assert.Equal(25, GameDataContainer.Stage.Soft.Value);
        Assert.True(MainSceneHost.IsShown<BattleUIWindow>());
    }

    private void StartRunFromLobby()
    {
        var tab = MainSceneHost.Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>();
        game.Tap(tab.playButton!);
        game.Host.StepUntil(() => arranged > 0, "the first room of the run", 900);
    }
}
