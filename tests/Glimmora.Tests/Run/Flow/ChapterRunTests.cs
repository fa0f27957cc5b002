/*
 * Drives a chapter run from its first room to its end through the chapter controller and checks
 * the guard that marks a room as loading, the run's plan and the windows shown. Each test makes
 * its own RunRig and disposes it at the end. Builds and window offers take time, so a test gives
 * an order, steps the host until the guard falls or a set time passes, and then reads the state.
 * Many checks concern orders that come twice, too late or in the middle of a build.
 */
using Data;
using Game;
using Map;
using SaveLoad;

namespace Glimmora.Tests.Run.Flow;

public sealed class ChapterRunTests
{
    // The first room offers its start ability a second after the hero appears; a player who leaves from the pause
    // menu before that is in the lobby, where no ability window and no room start may follow.
    [Fact]
    public void A_run_left_before_its_first_room_offers_the_start_ability_offers_nothing_afterwards()
    {
        using var rig = new RunRig();
        GameDataContainer.Global.Score.SetScore(global::Data.Global.Chapter.ChapterType.Chapter2, 0);
        rig.Chapter.SetChapter(GameDataContainer.Chapter.CalculateChapterData());
        // Stops at the hero's appearance, before the ability offer falls due; the two seconds
        // stepped after leaving then run past that moment.
        rig.Host.StepUntil(() => rig.Hero.CharacterIsEnabled, "the hero appears in the first room", 600);

        rig.Chapter.Leave();
        rig.Host.StepSeconds(2f);

        Assert.DoesNotContain(RunWindow.SelectStartAbility, rig.Windows.Shown);
        Assert.Contains(RunWindow.Lobby, rig.Windows.Shown);
        Assert.False(RunRig.Stage.NextLevelIsLoading.Value);
    }

    [Fact]
    public void A_run_builds_its_rooms_in_order_under_the_guard_and_the_exit_moves_on()
    {
        using var rig = new RunRig();
        rig.StartRun();
        Assert.False(RunRig.Stage.NextLevelIsLoading.Value);
        Assert.Equal(0, RunRig.Plan.CurrentMapIndex);

        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        rig.Chapter.NextMap();
        Assert.True(RunRig.Stage.NextLevelIsLoading.Value);
        // A second build is asked for while the guard is up. It must be ignored, which the count
        // of one arrangement confirms below.
        ArrangeManager.I.Arrange(RunRig.Plan.CurrentMapLayer, false);
        rig.Host.StepUntil(() => !RunRig.Stage.NextLevelIsLoading.Value, "the second room is built", 600);
        rig.Host.Step(5);

        Assert.Equal(1, arranged);
        Assert.Equal(1, RunRig.Plan.CurrentMapIndex);
        // A wave starts with 20 s, and the few frames stepped since the build take only a fraction
        // of a second off it.
        Assert.True(RunRig.Plan.SpawnTimer > TimeSpan.FromSeconds(19));
    }

    [Fact]
    public void A_run_ends_once_grants_its_loot_once_and_the_return_resets_the_counters()
    {
        using var rig = new RunRig();
        var windows = rig.Windows;
        rig.StartRun();
        RunRig.Stage.Soft.Value = 40;
        // Read before the run ends, so that the 40 earned can be told from what the player already
        // had.
        var gold = GameDataContainer.Global.Soft.Value;

        rig.Chapter.ChapterComplete();
        // From here on the run is over: a repeated win, a loss, a second exit and a level-up must
        // add neither loot nor windows.
        rig.Chapter.ChapterComplete();
        rig.Chapter.Lose();
        rig.Chapter.Exit();
        rig.Chapter.Exit();
        rig.Chapter.LevelUp();
        rig.Host.StepSeconds(2f);

        Assert.Equal(gold + 40, GameDataContainer.Global.Soft.Value);
        Assert.Equal([RunWindow.Win, RunWindow.Lobby], windows.Shown);
        Assert.Equal(0, RunRig.Stage.Soft.Value);
        Assert.False(RunRig.Plan.IsBattle);
        Assert.Empty(GameDataContainer.Loot.Items);
    }

    [Fact]
    public void The_developer_steps_back_a_room_or_a_wave_only_where_there_is_one_and_asks_only_for_planned_rooms()
    {
        using var rig = new RunRig();
        rig.StartRun();
        var plan = RunRig.Plan;

        Assert.False(rig.Chapter.PrevMap());
        Assert.False(rig.Chapter.PrevLayer());
        // An index outside the plan returns false and leaves a value without a room id; Count,
        // tested next, is the first index past the end.
        Assert.False(rig.Chapter.GetMap(-1, out var none));
        Assert.Null(none.RoomId);
        Assert.False(rig.Chapter.GetMap(plan.Maps.Count, out _));
        Assert.True(rig.Chapter.GetMap(1, out var second));
        Assert.Equal(plan.Maps[1].RoomId, second.RoomId);

        // The room is given three layers so that index 2 has a layer before it.
        plan.Maps[1] = plan.Maps[1] with { Layers = [0, 0, 0] };
        (plan.CurrentMapIndex, plan.CurrentLayerIndex, plan.SpawnTimer) = (1, 2, TimeSpan.FromSeconds(3));
        Assert.True(rig.Chapter.PrevLayer());
        // The timer stood at 3 s, so 20 s shows that stepping back a layer restarts the wave.
        Assert.Equal((1, 1, TimeSpan.FromSeconds(20)), (plan.CurrentMapIndex, plan.CurrentLayerIndex, plan.SpawnTimer));

        Assert.True(rig.Chapter.PrevMap());
        // Going back a room lands on its first layer, although the run was on a later one.
        Assert.Equal((0, 0), (plan.CurrentMapIndex, plan.CurrentLayerIndex));
        Assert.True(RunRig.Stage.NextLevelIsLoading.Value, "the first room is being built again");
    }

    [Fact]
    public void A_level_up_under_way_when_the_run_is_left_offers_no_choice_in_the_lobby()
    {
        using var rig = new RunRig();
        rig.StartRun();

        rig.Chapter.LevelUp();
        // Half a second leaves the level-up still under way; the two seconds after leaving give a
        // late choice time to show itself.
        rig.Host.StepSeconds(0.5f);
        rig.Chapter.Leave();
        rig.Host.StepSeconds(2f);

        Assert.Equal([RunWindow.Lobby], rig.Windows.Shown);
    }

    [Fact]
    public void A_death_after_the_win_offers_no_revival()
    {
        using var rig = new RunRig();
        rig.StartRun();

        rig.Chapter.ChapterComplete();
        rig.Chapter.WaitResurrection();

        Assert.Equal([RunWindow.Win], rig.Windows.Shown);
    }

    [Fact]
    public void A_failing_room_build_releases_the_guard_and_returns_to_the_lobby()
    {
        using var rig = new RunRig();
        var windows = rig.Windows;
        // Put in place before the chapter is set, so that the first build already meets the
        // failing room.
        rig.Host.Engine.AddService<IRoom>(new FailingRoom());
        // The text matches the message thrown by FailingRoom; the two must change together.
        rig.Host.AllowException("tile pool missing");

        rig.Chapter.SetChapter(GameDataContainer.Chapter.CalculateChapterData());
        rig.Host.StepUntil(() => windows.Shown.Contains(RunWindow.Lobby), "the lobby is back", 600);
        rig.Host.Step(1);

        Assert.False(RunRig.Stage.NextLevelIsLoading.Value);
        Assert.False(RunRig.Plan.IsBattle);
    }

    [Fact]
    public void A_resumed_run_rebuilds_its_room_with_a_full_wave_timer()
    {
        using var rig = new RunRig();
        rig.StartRun();
        RunRig.Stage.Soft.Value = 17;
        var record = SaveLoadManager.GetCurrentStateData();
        // Saved as if the wave had run out, so a full timer after resuming cannot come from the
        // record.
        record.ChapterData!.SpawnTimer = TimeSpan.Zero;
        var layer = record.ChapterData.CurrentLayerIndex;

        rig.Chapter.SetGameState(record);
        // The guard is still down from the finished first build. These steps let the rebuild raise
        // it; otherwise the wait below could end at once.
        rig.Host.Step(2);
        rig.Host.StepUntil(() => !RunRig.Stage.NextLevelIsLoading.Value, "the room is rebuilt", 600);

        Assert.Equal(17, RunRig.Stage.Soft.Value);
        Assert.Equal(layer, RunRig.Plan.CurrentLayerIndex);
        Assert.True(RunRig.Plan.SpawnTimer > TimeSpan.FromSeconds(15), "the wave timer restarted from its full length");
    }

    [Fact]
    public void A_scene_switch_cancels_a_room_build_and_releases_its_guard()
    {
        using var rig = new RunRig();
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        rig.Host.Engine.Scenes.Register("elsewhere", static _ => { });

        rig.Chapter.SetChapter(GameDataContainer.Chapter.CalculateChapterData());
        // The switch must come while the build is running, so the test waits for the guard to go
        // up and not down.
        rig.Host.StepUntil(() => RunRig.Stage.NextLevelIsLoading.Value, "the room build to start", 60);
        rig.Host.Engine.Scenes.Load("elsewhere");
        // Time enough for a build that survived the switch to finish and raise the count.
        rig.Host.StepSeconds(5f);

        Assert.False(RunRig.Stage.NextLevelIsLoading.Value);
        Assert.Equal(0, arranged);
    }
}
