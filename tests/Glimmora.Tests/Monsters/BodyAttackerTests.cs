/*
 * Follows the cobra and the haunted spider frame by frame and works out their moves from outside,
 * since the tests read positions and the run pose instead of the behaviour's inner state. The
 * cobra's lunges are recognised by speed, and the spider's legs by the run pose switching on and
 * off. The collected lunges and runs are judged only after the stepping loop has ended.
 */
using System.Numerics;
using AI.Monsters;
using Glimmora.Platform.Loop;

namespace Glimmora.Tests.Monsters;

/// <summary>The monsters that hurt with their bodies, on the fake clock: the cobra's chase and lunge, the haunted spider's legs.</summary>
public sealed class BodyAttackerTests : IDisposable
{
    private readonly MonsterRig rig = new();

    public void Dispose() => rig.Dispose();

    private static Vector3 At(AIBase monster) => monster.character!.Transform.Position;

    [Fact]
    public void The_cobra_slithers_up_to_its_reach_then_rears_and_lunges_a_fixed_length_that_hurts_by_touch()
    {
        rig.Build(Vector3.Zero);
        // Enough health for the hero to outlive 12 seconds of lunges, while any touch still shows
        // as a loss against the value saved below.
        rig.Hero.attributes.maxHp.Value = rig.Hero.attributes.curHp.Value = 100_000;
        var cobra = rig.Spawn<AI3101>(MonsterType._3101_CobraLv1, new Vector3(2f, 0f, 12f));
        var full = rig.Hero.attributes.curHp.Value;
        var (previous, lungeFrom, reachAtStart) = (At(cobra), (Vector3?)null, 0f);
        var lunges = new List<(float Reach, float Length)>();
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            // The reach is measured before the frame is stepped, so it is the distance from which
            // a lunge set off, not the one after its first frame.
            var reach = Vector3.Distance(previous, rig.Hero.Transform.Position);
            rig.Host.Step();
            // Slithering is 3.5 units a second; the lunge 12.
            var fast = Vector3.Distance(At(cobra), previous) > 0.12f;
            if (fast && lungeFrom is null)
                (lungeFrom, reachAtStart) = (previous, reach);
            if (!fast && lungeFrom is { } from)
            {
                // The lunge ended at the previous position, because the frame just stepped was
                // already slow. A lunge still under way when the loop ends is not recorded.
                lunges.Add((reachAtStart, Vector3.Distance(from, previous)));
                lungeFrom = null;
            }
            previous = At(cobra);
        }

        Assert.NotEmpty(lunges);
        Assert.All(lunges, l => Assert.True(l.Reach <= cobra.distanceToJump + 0.1f, $"a lunge from {l.Reach} away"));
        // 0.2 s at 12 units a second: 12 frames, or 13 when the frame times add up to a hair under 0.2 s.
        Assert.All(lunges, l => Assert.InRange(l.Length, 2.3f, 2.65f));
        Assert.True(rig.Hero.attributes.curHp.Value < full, "the cobra's body hurt the hero");
    }

    [Fact]
    public void A_frozen_cobra_holds_still_and_takes_a_step_before_it_measures_again()
    {
        rig.Build(Vector3.Zero);
        var cobra = rig.Spawn<AI3101>(MonsterType._3101_CobraLv1, new Vector3(0f, 0f, 12f));
        rig.Host.StepSeconds(1.5f);
        cobra.character!.IsFreezed = true;
        var at = At(cobra);
        rig.Host.StepSeconds(1f);
        // The positions must match exactly: a frozen cobra may not drift at all during the second.
        Assert.Equal(at, At(cobra));
        Assert.True(cobra.character.Skin!.Run, "it keeps its slither pose while frozen");
        cobra.character.IsFreezed = false;
        rig.Host.Step(2);
        Assert.NotEqual(at, At(cobra));
    }

    [Fact]
    public void The_haunted_spider_heads_at_the_hero_at_most_once_a_run_and_closes_in_from_afar()
    {
        rig.Build(Vector3.Zero);
        // Started by hand so that the shortened waits apply from the first run on.
        var spider = rig.Spawn<AI3104>(MonsterType._3104_HauntedSpiderLv1, new Vector3(0f, 0f, 16f), start: false);
        (spider.waitDuration, spider.cooldownAfterMoving) = (0f, 1.5f);
        spider.StartAI();
        var runs = new List<int>();
        var (legStart, running, lastLeg) = (Vector3.Zero, false, float.NegativeInfinity);
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            rig.Host.Step();
            var run = spider.character!.Skin!.Run;
            if (run && !running)
            {
                // Legs less than a second apart belong to one run, while the 1.5 s cooldown opens
                // a new one. Negative infinity as the first lastLeg makes the first leg open a
                // run, so runs[^1] below has an entry.
                if (Time.TimeSinceStart - lastLeg > 1f)
                    runs.Add(0);
                legStart = At(spider);
            }
            if (!run && running)
            {
                var leg = At(spider) - legStart;
                var toHero = rig.Hero.Transform.Position - legStart;
                // A dot product above 0.999 means within about 2.6 degrees of the hero. Legs of
                // 0.2 or less are passed over, as their direction says little and a zero length
                // cannot be normalised.
                if (leg.Length() > 0.2f && Vector3.Dot(Vector3.Normalize(leg), Vector3.Normalize(toHero)) > 0.999f)
                    runs[^1]++;
                lastLeg = Time.TimeSinceStart;
            }
            running = run;
        }

        Assert.True(runs.Count >= 8, $"{runs.Count} runs");
        Assert.All(runs, r => Assert.InRange(r, 0, 1));
        // Without at least one run that heads at the hero, the limit of one above would also hold
        // for a spider that ignores him.
        Assert.Contains(1, runs);
        Assert.True(Vector3.Distance(At(spider), rig.Hero.Transform.Position) < 14f, "the spider closed in");
    }
}
