/*
 * Plays the game through its real windows and compares the recorded analytics events, as exact
 * text and in order, with what the player did. Play goes from the lobby into a run's first room,
 * and LeaveFromPauseMenu goes from that run back to the lobby, so the two can be called in turn.
 * Field order and number format are part of the comparison, so a change to an event's fields has
 * to be made here too.
 */
using Data;
using Glimmora.Tests.Services;
using Glimmora.Tests.Support;
using Map;
using Nubrick.NBTime;
using UI.Battle;
using UI.Lobby;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Scenarios;

/// <summary>What "analytics.jsonl" holds after the player has played.</summary>
public sealed class AnalyticsScenarioTests
{
    [Fact]
    public void The_first_launch_reports_its_start_up_steps_in_order_then_the_tutorial_run()
    {
        using var game = new MainSceneHost();
        var analytics = new AnalyticsRecorder(game.Analytics);
        // Stepping stops at the first tutorial event, so the list ends there and later events
        // cannot get into the comparison.
        game.Host.StepUntil(() => analytics.All.Any(e => e.StartsWith("tutorial")), "the first tutorial map to start", 900);

        Assert.Equal(
            [
                "loading {\"loading_step\":\"analytics_initialized\"}",
                "loading {\"loading_step\":\"game_data_loaded\"}",
                "loading {\"loading_step\":\"input_initialized\"}",
                "loading {\"loading_step\":\"game_initialized\"}",
                "loading {\"loading_step\":\"ads_initialized\"}",
                "level_start {\"game_number\":1,\"game_chapter\":1,\"school\":\"fire\",\"energy\":20,\"game_plus\":false}",
                "tutorial {\"step\":\"tutorMap1\",\"step_action\":\"start\"}",
            ],
            analytics.All);
    }

    [Fact]
    public void A_run_left_from_the_pause_menu_reports_its_start_and_end_at_once_and_the_next_run_is_the_next_game()
    {
        using var first = new MainSceneHost();
        // The flag is set before the relaunch so that the second launch opens on the lobby instead
        // of the tutorial run.
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        using var game = first.Relaunch();
        var analytics = new AnalyticsRecorder(game.Analytics);

        Play(game);
        // The first run's plan is kept because its start time is moved later and its room id is
        // needed after the second run has begun.
        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        // The run has lasted 59.9 s when the player confirms: whole seconds are cut, not rounded.
        LeaveFromPauseMenu(game, () => plan.StartTime = TimeManager.I.NowTime.TotalSeconds - 59.9);
        Play(game);

        // Each start takes 5 energy and is reported after the cost, so the runs show 15 and then
        // 10. The finish of the first still shows 15, and leaving a run does not hold back the
        // next game number.
        Assert.Equal(
            [
                "level_start {\"game_number\":1,\"game_chapter\":1,\"school\":\"fire\",\"energy\":15,\"game_plus\":false}",
                "level_finish {\"game_number\":1,\"game_chapter\":1,\"game_step\":0,\"arena_id\":\"" + plan.CurrentMapData.RoomId
                + "\",\"is_best\":false,\"ingame_level\":0,\"time\":59,\"reward_soft\":0,\"school\":\"fire\",\"result\":\"leave\","
                + "\"continue\":0,\"energy\":15,\"income_damage\":0,\"game_plus\":false}",
                "level_start {\"game_number\":2,\"game_chapter\":1,\"school\":\"fire\",\"energy\":10,\"game_plus\":false}",
            ],
            analytics.All.Where(e => e.StartsWith("level_")).ToList());
    }

    private static void Play(MainSceneHost game)
    {
        var arranged = 0;
        // The handler is kept in a variable because the same delegate is needed to unsubscribe it.
        // It is attached before the tap, so the first room cannot be arranged unnoticed.
        Action count = () => arranged++;
        ArrangeManager.I.OnArranged += count;
        game.DismissLobbyPopups();
        game.Tap(MainSceneHost.Window<LobbyWindow>()!.GetComponentsInChildrenOf<BattleTabScreen>().playButton!);
        game.Host.StepUntil(() => arranged > 0, "the first room of the run", 900);
        ArrangeManager.I.OnArranged -= count;
    }

    /// <summary>
    /// Has to be called during a run. The callback runs after the waits for the menu and the popup
    /// and just before the confirming tap, so their frames do not count towards a run time set in
    /// it: from 59.9 s, only 0.1 s is left before the report would say 60.
    /// </summary>
    private static void LeaveFromPauseMenu(MainSceneHost game, Action beforeConfirm)
    {
        game.Tap(BattleUIWindow.I!.pauseButton!);
        var pause = MainSceneHost.Window<PauseWindow>()!;
        game.Host.StepUntil(() => pause.IsVisible, "the pause menu", 120);
        game.Tap(pause.homeButton!);
        var confirm = pause.GetComponentsInChildrenOf<ExitPopupView>().confirmButton!;
        game.Host.StepUntil(() => confirm.Object.ActiveInHierarchy, "the leave confirmation", 120);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        beforeConfirm();
        game.Tap(confirm);
        game.Host.StepUntil(() => MainSceneHost.IsShown<LobbyWindow>(), "the lobby", 300);
        // Lets the lobby finish its animation, so that a following Play can tap its button.
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
    }
}
