using System.Numerics;
using AI.Bosses;
using Bosses;
using Glimmora.Platform.Mathematics;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant bat: its creep toward the hero, its back-off without turning, and its firing dash along the line to where the hero stood before it backed off.</summary>
public sealed class GiantBatTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Each_cycle_creeps_closer_backs_off_facing_the_hero_then_fires_and_dashes_where_the_hero_stood_before()
    {
        var bat = scene.Boss<AI5026>(BossFightType._15026_GiantBat, out var shots);
        var body = bat.character!;
        var start = body.Transform.Position;
        var hero = scene.Hero.Transform.Position;
        var track = new List<(Vector3 At, Vector3 Facing)>();

        scene.Host.StepUntil(() =>
        {
            track.Add((body.Transform.Position, body.Transform.Forward));
            return shots.Shots.Count == 1;
        }, "the first dash", 600);
        // The frame of the shot has already taken the dash's first step, so its start is the frame before.
        var dashFrom = track[^2].At;
        scene.Hero.Warp(BossScene.Cell(1, 10));
        scene.Host.StepSeconds(bat.attackDuration + 0.1f);

        var closest = track.Min(t => Vector3.Distance(t.At, hero));
        Assert.True(closest < Vector3.Distance(start, hero) - 0.3f, "the creep closes in");
        Assert.True(Vector3.Distance(dashFrom, hero) > closest + 0.1f, "the back-off opens the gap again");
        var backOff = track.SkipWhile(t => Vector3.Distance(t.At, hero) > closest).Skip(2).SkipLast(1).Select(t => t.Facing).ToList();
        Assert.All(backOff, f => Assert.True(Vector3.Dot(f, backOff[0]) > 0.999f, "the back-off does not turn"));
        var dash = body.Transform.Position - dashFrom;
        Assert.True(dash.Length() > 5f);
        Assert.True(Vector3.Dot(VectorMath.Normalize(dash), backOff[0]) > 0.99f, "the dash keeps to the line it faced as it backed off");
        var shot = Assert.Single(shots.Shots);
        Assert.Equal((1, Vector3.Distance(dashFrom, hero)), (shot.Type, shot.Distance));
    }
}
