/*
 * Exercises the counters and tables of GameDataContainer.Stage: experience, the level tables, the
 * attribute rules of a level row and the door. Nothing here calls GameDataLoader.LoadAll, so each
 * test supplies what it needs, such as its own thresholds or floor check. The host matters most to
 * the awaitable load, which moves on only as the test steps frames.
 */
using Data;
using Data.Stage;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Hosting;

namespace Glimmora.Tests.Data;

public sealed class RunCountersTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Experience_levels_follow_the_cumulative_thresholds_with_one_level_up_per_gain()
    {
        var stage = GameDataContainer.Stage;
        stage.ExpLevels.AddRange([10, 30, 60]);
        var levelUps = 0;
        stage.LevelUpRequested += () => levelUps++;

        // 5 of the first threshold's 10 fills half the bar at level 0.
        stage.AddExp(5);
        Assert.Equal((0, 0.5f, 0), (stage.Level.Value, stage.Level01.Value, levelUps));
        // 35 in total passes both 10 and 30, so the level goes from 0 to 2 while the event is
        // raised once. The bar then measures from 30 to 60, and 35 stands at 5 / 30.
        stage.AddExp(30);
        Assert.Equal((2, 1, 1), (stage.Level.Value, stage.Exp.Value / 35, levelUps));
        Assert.Equal(5f / 30f, stage.Level01.Value, 1e-5f);
        // 135 lies past the last threshold of 60: the level stays at 2 and no level-up is raised,
        // but the experience still adds up.
        stage.AddExp(100);
        Assert.Equal((2, 1), (stage.Level.Value, levelUps));
        Assert.Equal(135, stage.Exp.Value);
    }

    [Fact]
    public async Task The_awaitable_load_reads_the_seven_level_tables_one_after_another_as_the_load_does()
    {
        var stage = GameDataContainer.Stage;
        stage.LoadStageLevels();
        // The row counts are copied out now, because the second load writes to the same tables.
        var loaded = stage.StageLevelChapters.ToDictionary(static t => t.Key, static t => t.Value.Length);

        var task = stage.LoadStageLevelsAsync();
        var frames = 0;
        for (; !task.IsCompleted && frames < 20; frames++)
            host.Step();

        await task;
        // Seven steps for seven tables: the load reads one a frame instead of all at once.
        Assert.Equal(7, frames);
        Assert.Equal(loaded, stage.StageLevelChapters.ToDictionary(static t => t.Key, static t => t.Value.Length));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Either_load_fails_naming_a_missing_level_table(bool awaitable)
    {
        // With an empty folder as root the first table read is already missing, so both loads must
        // name that one.
        Resources.Root = Directory.CreateTempSubdirectory("glimmora-levels").FullName;
        try
        {
            var stage = GameDataContainer.Stage;
            var error = awaitable ? await FailedLoad(stage.LoadStageLevelsAsync()) : Assert.Throws<InvalidDataException>(stage.LoadStageLevels);
            Assert.Contains("\"Data/Stage_Level_chapter101\" is missing", error.Message);
        }
        finally
        {
            Directory.Delete(Resources.Root, recursive: true);
        }
    }

    private Task<InvalidDataException> FailedLoad(Task load)
    {
        // The load advances only with the host's frames, so it is stepped to its end before being
        // awaited; ThrowsAsync then takes the exception from the finished task.
        host.StepUntil(() => load.IsCompleted, "the load to end");
        return Assert.ThrowsAsync<InvalidDataException>(() => load);
    }

    /// <summary>
    /// The digits are hundredths, so 10 gives 0.1, and a minus turns 25 into -0.25. Another sign
    /// such as x counts as plus. The sign and the digits must be separate words: "+10" sets
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Attack% + 10", 0.1f, 0f)]
    [InlineData("HPMax% - 25", 0f, -0.25f)]
    [InlineData("Attack% x 10", 0.1f, 0f)]
    [InlineData("Attack% +10", 0f, 0f)]
    public void Attribute_rules_read_sign_and_digits(string rule, float attack, float hpMax)
    {
        var row = new LevelData { Attributes = [rule] };
        row.SerializeModifiers();
        Assert.Equal(attack, row.AttackAttribute, 1e-6f);
        Assert.Equal(hpMax, row.HPMaxAttribute, 1e-6f);
    }

    /// <summary>
    /// The first letter of the message tells which list held the rule, A for Attributes and M for
    /// MapAttributes. Names are case-sensitive: "attack" is refused where "Attack" would set a
    /// value.
    /// </summary>
    [Theory]
    [InlineData(true, "attack% + 5", "A_WARNING!  attack")]
    [InlineData(true, "TrapHit% + 5", "A_WARNING!  TrapHit")]
    [InlineData(false, "EnergyGet% + 5", "M_WARNING!  EnergyGet")]
    public void A_rule_in_the_wrong_list_is_logged_and_sets_nothing(bool inAttributes, string rule, string message)
    {
        // The capture must be open before the rules are read, or the warning would be missed.
        using var logged = new LogCapture();
        var row = inAttributes ? new LevelData { Attributes = [rule] } : new LevelData { MapAttributes = [rule] };
        row.SerializeModifiers();
        Assert.Contains(message, logged.Texts);
        Assert.Equal(0f, row.EnergyGetAttribute + row.TrapHitAttribute + row.AttackAttribute);
    }

    [Fact]
    public void The_door_opens_only_when_everything_is_clear_and_raises_on_real_changes_only()
    {
        var stage = GameDataContainer.Stage;
        var floorEmpty = false;
        // The floor check is a delegate, so a local flag can stand for a floor that is cleared
        // later.
        stage.FloorIsEmpty = () => floorEmpty;
        var changes = 0;
        stage.DoorIsOpen.OnChangedEvent += (_, _) => changes++;
        stage.UpdateDoorState();
        Assert.False(stage.DoorIsOpen.Value);
        floorEmpty = true;
        stage.UpdateDoorState();
        // The repeated update finds the door already open and must not raise the event again,
        // which keeps the count at 1.
        stage.UpdateDoorState();
        Assert.True(stage.DoorIsOpen.Value);
        Assert.Equal(1, changes);
    }
}
