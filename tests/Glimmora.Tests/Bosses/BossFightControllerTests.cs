/*
 * Drives the run's one boss fight controller through whole fights and reads back the bar, the
 * plan's boss count, the map style and the event character. TestFight stands in for a real fight:
 * it counts how often it was completed and released, and with Held its set-up stays pending until
 * Finish(), which lets a test act in the middle of a spawn. Each test kills bosses directly and
 * then checks that a room's fights end together, and whether they pay a reward. BossScene supplies
 * a fresh game per test case, so counts start from zero.
 */
using System.Numerics;
using AI.Monsters;
using AI.NPC;
using Bosses;
using Nubrick.Helpers.DebugHelper;
using TileGrids.Style;
using Utility.ItemCollector;

namespace Glimmora.Tests.Bosses;

/// <summary>The boss bar's sums, the completion of a room's fights and the reward of the last kill, in a real run's room.</summary>
public sealed class BossFightControllerTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private static BossFightController Controller => BossScene.Controller;

    private static int Hp(AIBase boss) => boss.character!.attributes.curHp.Value;

    /// <summary>
    /// Steps up to 240 frames, as the character does not come in the frame of the kill. It gives
    /// null when nobody came, which fails the callers' type checks.
    /// </summary>
    private NPCBase? EventCharacterAfterTheRoomClears()
    {
        scene.Host.TryStepUntil(() => NPCManager.Required.NpcOnScene.Value is not null, 240);
        return NPCManager.Required.NpcOnScene.Value;
    }

    [Fact]
    public void Two_fights_fill_one_bar_and_only_the_last_kill_of_both_completes_them_with_one_reward()
    {
        var left = (TestFight)scene.Add(new TestFight(), 2, 4);
        var right = (TestFight)scene.Add(new TestFight(), 8, 4);
        var (a, b) = (left.Bosses[0], right.Bosses[0]);
        var full = Hp(a) + Hp(b);
        Assert.Equal((full, full, 1f), (Controller.CurHp.Value, Controller.MaxHp.Value, Controller.CurHpRatio));

        // The bar follows the bosses' own hit points: a wound lowers only the current sum, and a
        // death takes out the rest of that boss while the maximum keeps both. The first fight
        // stays listed, uncompleted, until its sibling is done.
        a.character!.attributes.curHp.Value -= 10;
        Assert.Equal(full - 10, Controller.CurHp.Value);
        a.Kill();
        Assert.Equal((Hp(b), full), (Controller.CurHp.Value, Controller.MaxHp.Value));
        Assert.Equal((0, 2), (left.Completed, Controller.BossFights.Count));

        // Read before the last kill, because that kill changes the style as part of the reward.
        var style = MapStyleController.Required.currentStylerIndex;
        b.Kill();

        Assert.Equal((1, 1, 0, 0), (left.Completed, right.Completed, Controller.CurHp.Value, Controller.MaxHp.Value));
        Assert.Equal((1, 1, 1), (BossScene.Plan.BossCompletedCount, left.Released, right.Released));
        Assert.False(Controller.HasBossFights);
        Assert.Equal(0f, Controller.CurHpRatio);
        Assert.NotEqual(style, MapStyleController.Required.currentStylerIndex);
        Assert.IsType<MerchantEventNpc>(EventCharacterAfterTheRoomClears());
        // An empty queue behind the merchant shows that two fights brought one character, not one
        // each.
        Assert.Equal(0, NPCManager.Required.QueueCount);
    }

    [Theory]
    [InlineData(false, false, typeof(MerchantEventNpc))]
    [InlineData(true, false, typeof(MerchantEventNpc))]
    [InlineData(false, true, typeof(LuckyWheelEventNpc))]
    [InlineData(true, true, typeof(LuckyWheelEventNpc))]
    public void A_hit_after_the_set_up_earns_a_lucky_wheel_even_when_healed_and_a_hit_while_spawning_does_not(bool hitWhileSpawning, bool hitAfter, Type reward)
    {
        var hp = scene.Hero.attributes.curHp;
        // Raised beforehand so that the check after the set-up proves that the set-up itself
        // clears the flag, along with any hit taken during it.
        Controller.PlayerHasHitted = true;
        var fight = new TestFight { Held = true };
        var added = Controller.AddBossFightAsync(fight, 5, 4);
        if (hitWhileSpawning)
            hp.Value -= 50;
        fight.Finish();
        scene.Host.StepUntil(() => added.IsCompleted, "the set-up");
        Assert.False(Controller.PlayerHasHitted);
        if (hitAfter)
        {
            // The hit points end where they began, so comparing totals at the kill would miss this
            // hit. The loss has to be remembered when it happens.
            hp.Value -= 50;
            hp.Value += 50;
        }

        fight.Bosses[0].Kill();

        Assert.IsType(reward, EventCharacterAfterTheRoomClears());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_boss_of_the_chapters_last_room_or_of_a_room_with_a_wave_left_gives_nothing_yet_its_fights_end(bool lastRoom, bool waveLeft)
    {
        var plan = BossScene.Plan;
        if (lastRoom)
            plan.CurrentMapIndex = plan.Maps.Count - 1;
        // One entry in the current layers is enough to count as a wave still to come.
        if (waveLeft)
            plan.CurrentLayers.Add(0);
        var style = MapStyleController.Required.currentStylerIndex;
        var fight = (TestFight)scene.Add(new TestFight());

        fight.Bosses[0].Kill();

        // Ending and rewarding are separate: the fight is completed and released once in both
        // cases, while the boss count, the style and the queue of characters stay untouched.
        Assert.Equal((0, 1, 1), (plan.BossCompletedCount, fight.Completed, fight.Released));
        Assert.Equal(style, MapStyleController.Required.currentStylerIndex);
        Assert.Equal(0, NPCManager.Required.QueueCount);
        Assert.Equal((0, 0, false), (Controller.CurHp.Value, Controller.MaxHp.Value, Controller.HasBossFights));
    }

    /// <summary>
    /// The drop looks at the count after the kill: 2 bosses before make this the third, which
    /// leaves one water gem, while 0 before make it the first, which leaves none.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void The_school_whose_drop_names_the_new_boss_count_leaves_its_gem_where_the_boss_fell(int bossesBefore, int gems)
    {
        BossScene.Plan.BossCompletedCount = bossesBefore;
        var fight = scene.Add(new TestFight(), 3, 6);
        // Taken while the boss lives, since the controller has no position to give once the fight
        // is over and then returns false with a zero vector.
        var at = fight.Bosses[0].character!.Transform.Position;
        Assert.True(Controller.CalculateBossPosition(out var position));
        Assert.Equal(at, position);

        fight.Bosses[0].Kill();

        var water = CollectorMain.Required.collectors.Single(c => c.id == CollectorItemType.WaterMagicGem).OnScene;
        Assert.Equal(gems, water.Count);
        // Height is ignored and 2 units of spread are allowed, so the gem may land beside the
        // spot.
        Assert.All(water, gem => Assert.True(Vector3.Distance(at with { Y = 0f }, gem.Transform.Position with { Y = 0f }) < 2f));
        Assert.False(Controller.CalculateBossPosition(out position));
        Assert.Equal(Vector3.Zero, position);
    }

    [Fact]
    public void A_fight_whose_bosses_died_before_its_sibling_had_set_up_does_not_complete_the_room_alone()
    {
        var first = (TestFight)scene.Add(new TestFight(), 2, 4);
        var late = new TestFight { Held = true };
        var added = Controller.AddBossFightAsync(late, 8, 4);

        // Every boss on the scene is dead here, but the held fight already counts as part of the
        // room, so completion must wait for it.
        first.Bosses[0].Kill();
        Assert.Equal((0, 0, true), (first.Completed, BossScene.Plan.BossCompletedCount, Controller.HasBossFights));

        late.Finish();
        scene.Host.StepUntil(() => added.IsCompleted, "the late set-up");
        // Only the late boss adds to the current sum, the first one being dead.
        Assert.Equal(Hp(late.Bosses[0]), Controller.CurHp.Value);
        late.Bosses[0].Kill();

        Assert.Equal((1, 1, 1), (first.Completed, late.Completed, BossScene.Plan.BossCompletedCount));
    }

    [Fact]
    public void A_room_cleared_under_a_living_boss_gives_nothing_and_a_set_up_it_overtook_joins_no_later_room()
    {
        var fight = (TestFight)scene.Add(new TestFight());
        var late = new TestFight { Held = true };
        var added = Controller.AddBossFightAsync(late, 8, 4);

        // The monsters go first and the controller is reset after them, all while the second
        // set-up is still pending. When that set-up finishes it finds its room gone and must not
        // put its boss on the bar.
        BossScene.Monsters.ReleaseAll();
        Controller.Reset();
        late.Finish();
        scene.Host.StepUntil(() => added.IsCompleted, "the overtaken set-up");

        // Released without being completed: the fight is cleaned up, but no boss counts as beaten.
        Assert.Equal((0, 1, 0), (fight.Completed, fight.Released, BossScene.Plan.BossCompletedCount));
        Assert.Equal((0, 0, false), (Controller.CurHp.Value, Controller.MaxHp.Value, Controller.HasBossFights));
        Assert.Equal(0, NPCManager.Required.QueueCount);
    }

    [Fact]
    public void An_id_that_names_no_fight_is_said_on_the_boss_channel_and_skipped()
    {
        // The channel has to be switched on, or the message would not reach the log that is
        // checked below.
        DInspector.I!.Keys[BossFightController.Channel] = true;

        var added = Controller.AddBossFightAsync((BossFightType)15007, 5, 4);

        // No frame is stepped before this, so an unknown id must return a finished task at once
        // instead of waiting for a spawn.
        Assert.True(added.IsCompletedSuccessfully);
        Assert.Null(BossFightBuilder.Build((BossFightType)15007));
        Assert.Contains("M_BOSS: Boss fight not found 15007", scene.Host.Log.Texts);
        Assert.False(Controller.HasBossFights);
    }

    [Theory]
    [InlineData(BossFightType._15001_RoundFireDragon, MonsterType._5001_Boss_RoundFireDragon)]
    [InlineData(BossFightType._15004_GiantRedPlant, MonsterType._5002_Boss_GiantRedPlant)]
    [InlineData(BossFightType._15003_GiantBlueRockGolem, MonsterType._5003_Boss_GiantBlueRockGolem)]
    [InlineData(BossFightType._15005_GiantBlueTreeStump, MonsterType._5005_Boss_GiantTreeStumpLv1)]
    [InlineData(BossFightType._15046_GiantGreenTreeStump, MonsterType._5046_GiantGreenTreeStump)]
    public void Every_one_boss_fight_spawns_its_kind_at_its_cell_and_starts_it(BossFightType type, MonsterType kind)
    {
        // Counts all ids that build a fight, not just the rows above. Adding or removing a fight
        // in the builder means changing this number.
        Assert.Equal(28, Enum.GetValues<BossFightType>().Count(t => BossFightBuilder.Build(t) is not null));
        var fight = Assert.IsAssignableFrom<OneBossFight>(BossFightBuilder.Build(type));
        Assert.Equal(kind, fight.Kind);

        var boss = Assert.Single(scene.Add(fight, 3, 5).Bosses);

        Assert.True(boss.isAIRunning);
        // The bar's maximum equals this boss's current hit points, so it arrived at full health
        // and alone on the bar.
        Assert.Equal(Controller.MaxHp.Value, Hp(boss));
        Assert.Contains(boss, BossScene.Monsters.MonstersOnScene);
    }
}
