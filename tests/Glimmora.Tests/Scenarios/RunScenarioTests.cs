/*
 * Drives the booted game as a player would, with taps, keys and the joystick, and checks the run's
 * state after each way of moving on, ending or resuming. StartRunFromLobby takes a test from the
 * lobby to the first arranged room. From there the tests advance the host until a condition holds,
 * then read the static game data and the shown windows. The arranged counter, fed by an event
 * hooked up in the constructor, tells how many rooms have been built so far. CoverProbe samples
 * the loading cover frame by frame, for what can't be seen between steps.
 */
using System.Numerics;
using Data;
using Data.Stage;
using Game;
using Glimmora.Platform.Input;
using Glimmora.Tests.Support;
using Glimmora.Platform.Objects;
using Map;
using Nubrick.Input;
using UI.Common;
using UI.Battle;
using UI.Dialogs;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Scenarios;

/// <summary>A run played on the booted game, from the lobby's play button to each of its ends and its resume.</summary>
public sealed class RunScenarioTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the resume test replaces it with the relaunched game. Dispose then
    /// closes whichever game is current.
    /// </summary>
    private MainSceneHost game;
    /// <summary>
    /// Rooms arranged since the constructor ran: 1 once the first room stands, 2 once the next one
    /// does.
    /// </summary>
    private int arranged;

    public RunScenarioTests()
    {
        game = MainSceneHost.AfterTutorial();
        ArrangeManager.I.OnArranged += () => arranged++;
    }

    /// <summary>
    /// Looked up on each use, so a test sees the current chapter data even if the object is
    /// replaced when a run starts or ends.
    /// </summary>
    private static ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_later_launch_shows_the_lobby_alone_and_play_spends_five_energy_on_a_run()
    {
        Assert.True(MainSceneHost.IsShown<LobbyWindow>());
        Assert.False(MainSceneHost.IsShown<BattleUIWindow>());
        // Read before play is tapped, so the difference afterwards is the price of this one run.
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
        // Down first, then up: the walk down is checked itself and also gives the camera a
        // distance to cover on the way back.
        game.PushJoystick(joystick, new Vector2(0f, -120f), 60);
        Assert.True(rig.Position.Z < rigStart - 1f, "the camera follows the hero down the room");
        var rigLow = rig.Position.Z;
        game.PushJoystick(joystick, new Vector2(0f, 120f), 60);
        Assert.True(rig.Position.Z > rigLow + 1f, "the camera follows the hero up the room");
        // Pushes in stretches and checks the room index between them, so the hero stops being
        // driven soon after the door is passed. Eight tries bound the loop if the door is never
        // reached.
        for (var tries = 0; tries < 8 && Plan.CurrentMapIndex == 0; tries++)
            game.PushJoystick(joystick, new Vector2(0f, 120f), 120);

        Assert.Equal(1, Plan.CurrentMapIndex);
        // The index moves on before the room is built, so the arranging is awaited separately.
        game.Host.StepUntil(() => arranged >= 2, "the second room to be arranged", 900);
    }

    [Fact]
    public void The_white_cover_of_a_room_change_fades_in_from_transparent()
    {
        StartRunFromLobby();
        game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the door of the empty first room to open", 900);
        var cover = MainSceneHost.Window<LoadingScreenWindow>()!;
        // The probe must be in the scene before the hero leaves, or the first frames of the fade
        // would be missed.
        var probe = new SceneObject("probe").AddComponent<CoverProbe>();
        probe.cover = cover;

        for (var tries = 0; tries < 8 && Plan.CurrentMapIndex == 0; tries++)
            game.HoldKey(Key.W, 120);
        game.Host.StepUntil(() => arranged >= 2, "the second room to be arranged", 900);

        // Keeps only the samples before the cover is first opaque, so the fade out is not mixed
        // in: 0.1, 0.5, 1, 0.6 gives 0.1, 0.5. An empty list means the cover appeared opaque at
        // once.
        var shown = probe.whiteAlphas.TakeWhile(alpha => alpha < 1f).ToList();
        Assert.NotEmpty(shown);
        Assert.InRange(shown[0], 0f, 0.3f);
        // Equal to its own sorted copy, so the alpha never drops during the fade in.
        Assert.Equal(shown.Order(), shown);
    }

    [Fact]
    public void Holding_W_walks_the_hero_up_through_the_open_door_into_the_next_room()
    {
        StartRunFromLobby();
        game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the door of the empty first room to open", 900);
        var hero = Character.Player.PlayerController.I!.Hero!.Transform;
        var start = hero.Position.Z;

        game.HoldKey(Key.W, 30);
        // Checked apart from the door, so a key that does not move the hero is told apart from a
        // door that does not work.
        Assert.True(hero.Position.Z > start + 0.5f, "the hero walks up the room while W is held");
        for (var tries = 0; tries < 8 && Plan.CurrentMapIndex == 0; tries++)
            game.HoldKey(Key.W, 120);

        Assert.Equal(1, Plan.CurrentMapIndex);
    }

    [Fact]
    public void Escape_opens_the_pause_menu_in_a_run_then_closes_the_topmost_dialog()
    {
        StartRunFromLobby();
        var pause = MainSceneHost.Window<PauseWindow>()!;

        game.TapKey(Key.Escape);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.True(pause.IsVisible);
        game.Tap(pause.homeButton!);
        var popup = pause.GetComponentsInChildrenOf<ExitPopupView>();
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.True(popup.IsVisible);
        // With the popup open over the pause menu, this press may close only the popup. The next
        // one closes the menu.
        game.TapKey(Key.Escape);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.False(popup.IsVisible);
        Assert.True(pause.IsVisible);
        game.TapKey(Key.Escape);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);

        Assert.False(pause.IsVisible);
        Assert.True(Plan.IsBattle);
        // Closing the menu must also undo the pause, or the run would stand still with no dialog
        // on screen.
        Assert.Equal(1f, Glimmora.Platform.Loop.Time.TimeScale);
    }

    [Fact]
    public void A_click_whose_press_and_release_fall_in_one_frame_starts_the_run()
    {
        var tab = MainSceneHost.Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>();

        // Goes straight to the input with the button's centre on screen, so that press and release
        // arrive in the same frame.
        game.Input.TapInOneFrame(tab.playButton!.Object.GetComponent<Glimmora.Platform.UI.RectTransform>()!.ScreenRect.Center);
        game.Host.StepUntil(() => arranged > 0, "the first room of the run", 900);

        Assert.True(MainSceneHost.IsShown<BattleUIWindow>());
    }

    [Fact]
    public void A_win_shows_its_window_and_home_returns_to_the_lobby_with_the_run_reset()
    {
        StartRunFromLobby();
        GameDataContainer.Stage.Soft.Value = 40;
        var storedGold = GameDataContainer.Global.Soft.Value;

        ChapterManager.I!.ChapterComplete();
        // The second call checks that a win is paid once: the stored gold must grow by 40, not by
        // 80.
        ChapterManager.I.ChapterComplete();
        var win = MainSceneHost.Window<WinWindow>()!;
        // Input is switched off during the reveal. Waiting for that first matters, because input
        // is still on before the reveal begins and the next wait could pass too early.
        game.Host.StepUntil(() => win.IsVisible && !UIInput.I!.IsEnabled, "the win window's reveal", 900);
        game.Host.StepUntil(() => UIInput.I!.IsEnabled && win.homeButton!.CG.Alpha >= 1f, "the win window's home button", 900);
        game.Tap(win.homeButton!);
        game.Host.StepUntil(() => MainSceneHost.IsShown<LobbyWindow>(), "the lobby", 300);

        Assert.Equal(storedGold + 40, GameDataContainer.Global.Soft.Value);
        Assert.Equal(0, GameDataContainer.Stage.Soft.Value);
        Assert.False(Plan.IsBattle);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("loss")]
    [InlineData("leave")]
    public void Every_end_comes_back_once_counting_the_game_and_leaving_a_save_that_is_over(string end)
    {
        StartRunFromLobby();
        // Gold and experience are made non-zero so that the reset checked at the end has something
        // to clear.
        GameDataContainer.Stage.Soft.Value = 40;
        GameDataContainer.Stage.Exp.Value = 7;
        var games = GameDataContainer.Global.GameCount.Value;
        if (end == "leave")
        {
            game.Tap(BattleUIWindow.I!.pauseButton!);
            var pause = MainSceneHost.Window<PauseWindow>()!;
            game.Tap(pause.homeButton!);
            var confirm = pause.GetComponentsInChildrenOf<ExitPopupView>().confirmButton!;
            // The confirm button exists before it is shown, so the test waits for it to become
            // active and then for the animation to finish.
            game.Host.StepUntil(() => confirm.Object.ActiveInHierarchy, "the leave confirmation", 120);
            game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
            game.Tap(confirm);
        }
        else
        {
            if (end == "win")
                ChapterManager.I!.ChapterComplete();
            else
                ChapterManager.I!.Lose();
            WinLooseWindowBase window = end == "win" ? MainSceneHost.Window<WinWindow>()! : MainSceneHost.Window<LooseWindow>()!;
            game.Host.StepUntil(() => window.IsVisible && !UIInput.I!.IsEnabled, "the window's reveal", 900);
            game.Host.StepUntil(() => UIInput.I!.IsEnabled && window.homeButton!.CG.Alpha >= 1f, "the home button", 900);
            game.Tap(window.homeButton!);
            // A second tap on the same button must not end the run twice: the game count below may
            // rise by only one.
            game.Tap(window.homeButton!);
        }
        game.Host.StepUntil(() => MainSceneHost.IsShown<LobbyWindow>(), "the lobby", 300);
        // Writes out pending data first, so that the load below reads the state left by the end of
        // the run.
        Glimmora.Platform.Storage.PersistentData.Flush();

        Assert.Equal(games + 1, GameDataContainer.Global.GameCount.Value);
        Assert.Equal((0, 0, 0), (GameDataContainer.Stage.Soft.Value, GameDataContainer.Stage.Exp.Value, GameDataContainer.Stage.Level.Value));
        Assert.Empty(GameDataContainer.Loot.Items);
        Assert.True(SaveLoad.SaveLoadManager.LoadLastSavedState(out var saved));
        Assert.False(saved.ChapterData!.IsBattle);
        var tabs = MainSceneHost.Window<LobbyWindow>()!.TabsView!;
        // Compares the kind of the selected tab rather than its index, so the order of the tabs
        // does not matter.
        Assert.Equal(global::Data.Global.UI.LobbyWindowTabs.LobbyWindowTabType.Battle, tabs.tabs[tabs.CurrentTabIndex].Source);
    }

    [Fact]
    public void The_first_death_offers_one_revival_and_declining_it_loses_the_run()
    {
        StartRunFromLobby();
        var hero = Character.Player.PlayerController.I!.Hero!;

        // The first killing blow of a beginner's run only halves the hit points (the last chance): the second kills.
        hero.TakeDamage(hero.attributes.curHp.Value, false, Character.DamageType.Default);
        Assert.True(hero.IsAlive);
        // Takes the hit points left at this moment, which the first blow did not bring to zero.
        hero.TakeDamage(hero.attributes.curHp.Value, false, Character.DamageType.Default);
        game.Host.StepUntil(() => MainSceneHost.IsShown<ResurrectionDialogWindow>(), "the revival offer", 300);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        // Closing the window is how the offer is declined. The loss window must follow without
        // another death.
        game.Tap(MainSceneHost.Window<ResurrectionDialogWindow>()!.closeButton!);
        game.Host.StepUntil(() => MainSceneHost.IsShown<LooseWindow>(), "the loss window", 300);

        Assert.True(Plan.IsLoose);
    }

    [Fact]
    public void Leaving_from_the_pause_menu_returns_to_the_lobby_at_once_with_nothing_of_the_run_drawn_behind_it()
    {
        StartRunFromLobby();

        game.Tap(BattleUIWindow.I!.pauseButton!);
        var pause = MainSceneHost.Window<PauseWindow>()!;
        game.Host.StepUntil(() => pause.IsVisible, "the pause menu", 120);
        game.Tap(pause.homeButton!);
        var confirm = pause.GetComponentsInChildrenOf<ExitPopupView>().confirmButton!;
        game.Host.StepUntil(() => confirm.Object.ActiveInHierarchy, "the leave confirmation", 120);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        game.Tap(confirm);
        game.Host.StepUntil(() => MainSceneHost.IsShown<LobbyWindow>(), "the lobby", 300);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);

        Assert.False(Plan.IsBattle);
        Assert.Equal(1f, Glimmora.Platform.Loop.Time.TimeScale);
        // Compares the whole list of shown windows, so a battle window or dialog left open fails
        // as well.
        Assert.Equal(["LobbyWindow"], MainSceneHost.ShownWindows().Select(static w => w.GetType().Name));
        var drawn = Glimmora.Platform.Loop.Engine.Current.Service<Glimmora.Platform.Rendering.RenderRegistry>().Sprites.ToArray();
        // On failure the message names the objects still drawn, which points to what was not
        // cleaned up.
        Assert.True(drawn.Length == 0, "still drawn behind the lobby: " + string.Join(", ", drawn.Select(static s => s.Object.Name).Distinct()));
    }

    [Fact]
    public void A_run_interrupted_in_its_second_room_is_offered_once_on_the_next_launch_and_resumes_there()
    {
        StartRunFromLobby();
        game.ClearAndWalkOn();
        game.ClearTheRoom();
        // Once the room's coins have flown in, so that nothing adds to the gold between here and the next room's save.
        game.Host.StepSeconds(3f);
        // Set before the door, because entering the next room makes the save that the relaunch
        // reads. The unusual values 25 and 250 show that the state was restored and not built
        // anew.
        GameDataContainer.Stage.Soft.Value = 25;
        Character.Player.PlayerController.I!.Hero!.attributes.curHp.Value = 250;
        game.WalkThroughTheDoor();

        game = game.Relaunch();
        var tab = MainSceneHost.Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>();
        game.Host.StepUntil(() => tab.recoverSessionDialog!.IsVisible, "the resume offer", 300);
        // The offer was already made at launch, so asking again must be refused.
        Assert.False(tab.AttemptShowRecoverSession());
        game.ResumeOfferedRun();

        // The index counts from 0, so 2 is the room behind the door passed just before the
        // relaunch.
        Assert.Equal(2, Plan.CurrentMapIndex);
        Assert.Equal(25, GameDataContainer.Stage.Soft.Value);
        Assert.Equal(250, Character.Player.PlayerController.I!.Hero!.attributes.curHp.Value);
        Assert.True(MainSceneHost.IsShown<BattleUIWindow>());
    }

    /// <summary>Notes the cover's alpha every frame its white look is on screen.</summary>
    private sealed class CoverProbe : Behaviour
    {
        public LoadingScreenWindow? cover;
        public readonly List<float> whiteAlphas = [];

        /// <summary>
        /// Records nothing until the cover is assigned, while it is hidden, or while another look
        /// of it is active, so the list holds the white cover's alphas alone, in frame order.
        /// </summary>
        protected override void LateUpdate()
        {
            if (cover is { IsVisible: true } && cover.loadingScreen1!.ActiveSelf)
                whiteAlphas.Add(cover.CG.Alpha);
        }
    }

    // The last orb of a room can raise a level just as the hero walks out: the ability choice that follows pauses the
    // game, so it must wait for the next room to stand rather than freeze its build behind the cover.
    [Fact]
    public void A_level_up_as_the_hero_leaves_offers_its_choice_once_the_next_room_is_uncovered()
    {
        StartRunFromLobby();
        game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the door of the empty first room to open", 900);
        Plan.Maps[1] = Plan.Maps[1] with { Layers = [0, 0] };
        var stage = GameDataContainer.Stage;
        // The orb lands as the hero steps into the exit.
        stage.NextLevelIsLoading.OnChangedEvent += (_, loading) =>
        {
            // The level check limits this to the first loading: once the level has risen from 0,
            // later room changes add nothing.
            if (loading && stage.Level.Value == 0)
                stage.AddExp(stage.ExpLevels[0]);
        };

        for (var tries = 0; tries < 8 && Plan.CurrentMapIndex == 0; tries++)
            game.HoldKey(Key.W, 30);
        Assert.Equal(1, Plan.CurrentMapIndex);

        game.Host.StepUntil(() => MainSceneHost.IsShown<SelectAbilityWindow>(), "the level-up's ability choice", 900);
        Assert.False(MainSceneHost.IsShown<LoadingScreenWindow>(), "the choice is offered over the cover");
        // Exactly two rooms arranged: the next room was finished before the choice could pause the
        // game.
        Assert.Equal(2, arranged);
    }

    /// <summary>
    /// Clears the lobby's popups first so that the tap reaches the play button. The wait is for a
    /// count above zero, so it only works for the first run of a test.
    /// </summary>
    private void StartRunFromLobby()
    {
        var tab = MainSceneHost.Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>();
        game.DismissLobbyPopups();
        game.Tap(tab.playButton!);
        game.Host.StepUntil(() => arranged > 0, "the first room of the run", 900);
    }
}
