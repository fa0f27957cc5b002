/*
 * Judges a gray wolf by how its body moves, since its attacks send nothing to the weapon. The
 * first test lets the AI run and turns the movement into a string of letters that a pattern can
 * check. The other two stop the AI, place the hero and start one leap by hand with a chosen
 * length, once inside the room and once toward the wall, to see where it comes down.
 */
using System.Numerics;
using System.Text;
using AI.Bosses;
using Bosses;
using Glimmora.Platform.Navigation;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant gray wolf: its opening leap, its two patterns of a leap and of a short run with three charges, and where a leap lands.</summary>
public sealed class GiantGrayWolfTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void It_opens_with_a_leap_then_leaps_or_runs_a_little_and_charges_three_times_sending_no_attack()
    {
        var wolf = scene.Boss<AI5028>(BossFightType._15028_GiantGrayWolf, out var shots);
        var body = wolf.character!;
        var moves = new StringBuilder();
        var last = body.Transform.Position;

        // The condition returns false throughout, so all 2400 steps run, 40 s at 60 a second.
        scene.Host.TryStepUntil(() =>
        {
            var at = body.Transform.Position;
            // Distance per step times 60 steps gives units per second: 0.15 a step is 9 and reads
            // as a charge, 0.1 is 6 and reads as the short run.
            var speed = Vector3.Distance(at with { Y = 0f }, last with { Y = 0f }) * 60f;
            last = at;
            // Height is tested first, so a frame in the air counts as a leap whatever its speed.
            moves.Append(at.Y > 0.05f ? 'L' : !body.Skin!.Run ? '.' : speed > 8f ? 'C' : 'r');
            return false;
        }, 2400);

        // Each move as one letter: L a leap, r the short run, C a charge.
        var steps = string.Concat(moves.ToString().Split('.', StringSplitOptions.RemoveEmptyEntries).Select(m => m.Distinct().Count() == 1 ? m[..1] : m));
        Assert.StartsWith("L", steps);
        // The optional tail allows for a pattern cut off when the steps run out. A move that mixes
        // letters is kept whole, so "rrCC" breaks the match.
        Assert.Matches("^L(L|r?CCC)*(r?C{0,2}|)$", steps);
        Assert.Contains("CCC", steps);
        Assert.Empty(shots.Shots);
    }

    [Fact]
    public void A_leap_lands_at_the_measured_distance_along_the_line_to_where_the_hero_stands_now()
    {
        var wolf = scene.Boss<AI5028>(BossFightType._15028_GiantGrayWolf, out _);
        wolf.StopAI();
        var at = wolf.character!.Transform.Position;
        // The hero moves after the wolf has spawned, so a leap along an older direction would miss
        // the expected point.
        scene.Hero.Warp(BossScene.Cell(1, 4));

        wolf.StartRoutine(wolf.Attack1Routine(3f));
        scene.Host.StepSeconds(2f);

        var toward = Vector3.Normalize(scene.Hero.Transform.Position - at);
        Near.Equal(at + toward * 3f, wolf.ePosition, 0.06f);
        Near.Equal(wolf.ePosition with { Y = 0f }, wolf.character.Transform.Position with { Y = 0f }, 0.15f);
    }

    [Fact]
    public void A_leap_whose_end_lies_past_the_wall_lands_on_the_floor_nearest_it_after_half_a_second()
    {
        var wolf = scene.Boss<AI5028>(BossFightType._15028_GiantGrayWolf, out _);
        wolf.StopAI();
        var body = wolf.character!;
        scene.Hero.Warp(BossScene.Cell(0, 4));

        // Eight units toward a hero by the left wall end three past it.
        wolf.StartRoutine(wolf.Attack1Routine(8f));
        var waited = 0;
        // Counts the checks made on the ground. The cap of 120 ends the wait without a failure,
        // leaving the range below to judge it: 30 to 40 steps are about 0.5 to 0.67 s.
        scene.Host.StepUntil(() => body.Transform.Position.Y > 0.05f || ++waited > 120, "the leap", 200);
        scene.Host.StepSeconds(1.5f);

        Assert.InRange(waited, 30, 40);
        Assert.True(body.Transform.Position.X < BossScene.Cell(2, 4).X, $"the wolf leapt toward the wall (x {body.Transform.Position.X})");
        // Succeeds only if walkable floor lies within 0.1 of the spot.
        Assert.True(NavigationWorld.Current.SamplePosition(body.Transform.Position with { Y = 0f }, 0.1f, NavAreas.AllAreas, out _), "it stands on the floor");
    }
}
