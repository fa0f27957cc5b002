/*
 * Follows the goblin through a real run, from its appearances round the hero to the coins it pays
 * and the event character that comes after it. Each test spawns it through one helper that tunes
 * its fields and sets it up again, then steps frames and watches whether it is shown. Gold is
 * compared with the amount read at the start of the test, and only after the coins have had time
 * to reach the hero. A goblin that runs out of time brings a devil, a killed one a merchant.
 */
using System.Numerics;
using AI.Monsters;
using AI.NPC;
using Data;
using Weapon.Damage;

namespace Glimmora.Tests.Monsters;

/// <summary>The goblin in a real run: its appear-and-vanish cycle round the hero, its coins by hit and at death, and whom it sends.</summary>
public sealed class GoblinTests : IDisposable
{
    private readonly RoomRig rig = new();

    public GoblinTests() => rig.Build(RoomRig.Grid(0));

    public void Dispose() => rig.Dispose();

    // Tuned values that the goblin's set-up reads (its purse, its circle) take effect with a second set-up.
    private AI9001 Goblin(Action<AI9001>? tune = null) => rig.Spawn<AI9001>(MonsterType._9001_Goblin, new Vector3(5.5f, 0f, -14f), g =>
    {
        tune?.Invoke(g);
        g.Init();
    });

    private void Strike(AI9001 goblin, int damage) =>
        DamageCalculator.ApplyTo(goblin.character!, damage, false, Character.DamageType.Default);

    private NPCBase? Sent() => NPCManager.I!.NpcOnScene.Value;

    [Fact]
    public void The_goblin_comes_and_goes_at_points_round_the_hero_until_its_time_is_up_then_leaves_paying_nothing_and_sends_a_devil()
    {
        var gold = GameDataContainer.Stage.Soft.Value;
        // One cycle is 1 s shown and 0.5 s away, so a life of 5 s holds 5 / 1.5, or 3 to 4,
        // appearances.
        var goblin = Goblin(g => (g.lifeTime, g.teleportationStep, g.teleportDuration, g.delayIn, g.delayOut) = (5f, 1f, 0.5f, 0.2f, 0.2f));
        Assert.False(goblin.CharacterIsEnabled, "it starts unseen");
        var (shown, seen, appearances) = (0, false, new List<Vector3>());
        while (MonsterManager.I!.MonstersOnScene.Contains(goblin))
        {
            rig.Host.Step();
            shown += goblin.CharacterIsEnabled ? 1 : 0;
            // Noted only in the frame in which it comes into view, as an offset from the hero, so
            // the radius can be checked wherever he stands.
            if (goblin.CharacterIsEnabled && !seen)
                appearances.Add(goblin.character!.Transform.Position - rig.Hero.Transform.Position);
            seen = goblin.CharacterIsEnabled;
        }

        Assert.InRange(appearances.Count, 3, 4);
        Assert.All(appearances, offset => Assert.Equal(3f, offset.Length(), 1));
        // No point of the circle is used twice within one life.
        Assert.Equal(appearances.Count, appearances.Distinct().Count());
        // Seen for the step plus the vanish's delay less the appearance's: about 1 s of every 1.5 s.
        Assert.InRange(shown / 60f / appearances.Count, 0.9f, 1.1f);
        rig.Host.StepUntil(() => Sent() is not null, "the event character it sends", 300);
        Assert.IsType<DevilEventNpc>(Sent());
        Assert.Equal(gold, GameDataContainer.Stage.Soft.Value);
    }

    [Fact]
    public void A_goblin_killed_with_one_blow_bursts_its_coins_where_it_stood_pays_its_whole_purse_and_sends_a_merchant()
    {
        var gold = GameDataContainer.Stage.Soft.Value;
        var goblin = Goblin();
        // The goblin starts unseen, so the blow has to wait until it has appeared.
        rig.Host.StepUntil(() => goblin.CharacterIsEnabled, "the goblin to appear", 120);
        // Kept before the blow, which takes the goblin off the scene.
        var at = goblin.character!.Transform.Position;

        Strike(goblin, goblin.character!.attributes.maxHp.Value);

        // The counter holds only what the hit spilled; the rest of the purse is paid at death,
        // which is why the hero ends with the full drop.
        Assert.Equal(goblin.hitGold, goblin.droppedGold);
        Assert.DoesNotContain(goblin, MonsterManager.I!.MonstersOnScene);
        rig.Host.Step();
        // Looks for a live, active effect named after the large coin burst within one unit of
        // where the goblin stood.
        Assert.Contains(FX.FXManager.I!.Transform.Children, fx => fx.Object is { IsAlive: true, ActiveInHierarchy: true }
            && fx.Object.Name.Contains(goblin.coinsLargeFX.effect!, StringComparison.Ordinal) && Vector3.Distance(fx.Position, at) < 1f);
        rig.Host.StepUntil(() => GameDataContainer.Stage.Soft.Value == gold + goblin.fullDrop, "every coin to be collected", 600);
        rig.Host.StepUntil(() => Sent() is not null, "the event character it sends", 300);
        Assert.IsType<MerchantEventNpc>(Sent());
    }

    [Fact]
    public void Each_hit_spills_its_share_of_the_purse_and_a_death_after_the_purse_is_spent_pays_nothing_more()
    {
        var gold = GameDataContainer.Stage.Soft.Value;
        // With a purse of 20 and a factor of 1, the hits alone can empty it: a quarter of the
        // health spills 20 / 4 = 5 coins. The step of 60 s keeps the goblin in view for all four
        // hits.
        var goblin = Goblin(g => (g.fullDrop, g.hitDropFactor, g.teleportationStep, g.teleportDuration) = (20, 1f, 60f, 1f));
        rig.Host.StepUntil(() => goblin.CharacterIsEnabled, "the goblin to appear", 120);
        var quarter = goblin.character!.attributes.maxHp.Value / 4;

        Strike(goblin, quarter);
        Assert.Equal(5, goblin.droppedGold);
        foreach (var _ in Enumerable.Range(0, 3))
        {
            rig.Host.StepSeconds(0.2f);
            Strike(goblin, quarter);
        }

        Assert.DoesNotContain(goblin, MonsterManager.I!.MonstersOnScene);
        // The fourth hit kills, yet the count stays at the purse's 20, as nothing is left for the
        // death to pay.
        Assert.Equal(20, goblin.droppedGold);
        rig.Host.StepSeconds(5f);
        Assert.Equal(gold + 20, GameDataContainer.Stage.Soft.Value);
    }

    [Fact]
    public void Four_circle_points_lie_on_the_axes_round_the_hero_in_a_shuffled_order()
    {
        var goblin = Goblin(g => (g.circlePointsCount, g.circleRadius) = (4, 2f));

        // Both sides are sorted because the goblin shuffles its points; only the set of points
        // matters here.
        Assert.Equal(
            new[] { new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 2f), new Vector3(-2f, 0f, 0f), new Vector3(0f, 0f, -2f) }.Select(Rounded).Order(),
            goblin.circlePoints.Select(Rounded).Order());
    }

    [Fact]
    public void With_every_circle_point_off_the_floor_the_goblin_stays_unseen()
    {
        // A radius of 60 puts the whole circle outside the room. The life of 30 s outlasts the 6 s
        // watched, so the goblin is unseen for want of a place and not because it has left.
        var goblin = Goblin(g => (g.circleRadius, g.lifeTime) = (60f, 30f));

        for (var frame = 0; frame < 60 * 6; frame++)
        {
            rig.Host.Step();
            Assert.False(goblin.CharacterIsEnabled);
        }
    }

    /// <summary>
    /// Rounding hides the small errors of the circle's sines and cosines, and adding 0 turns a
    /// negative zero into a plain one, which would otherwise print as "-0" and spoil the
    /// comparison.
    /// </summary>
    private static string Rounded(Vector3 v) => $"{MathF.Round(v.X, 3) + 0f},{MathF.Round(v.Z, 3) + 0f}";
}
