/*
 * Plays path, punch, shake and rotation tweens in simulated frames of 1/60 s and checks the values
 * they write. Where the result at a known frame matters, a test steps that many frames and reads
 * the node. Where the way there matters, it gathers extremes in OnUpdate, since the end value says
 * nothing about them. Linear easing keeps the expected positions easy to work out.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;

namespace Glimmora.Platform.Tests.Tweening;

public sealed class PathAndVibrationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the host exists by the time the
    /// node below is created.
    /// </summary>
    private readonly GameHost host = new();
    private readonly Transform node = new SceneObject("node").Transform;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void A_path_passes_its_points_and_ends_on_the_last(PathType pathType)
    {
        Vector3[] points = [new(1f, 0f, 0f), new(1f, 1f, 0f), new(2f, 1f, 1f)];
        var closest = float.MaxValue;
        // The middle point is passed on the way, so its distance has to be measured in each
        // update. The straight path is 1 + 1 + √2 ≈ 3.41 long, about 0.057 a frame, so some frame
        // lands within 0.03 of the point, inside the 0.05 allowed.
        node.TweenPath(points, 1f, pathType).SetEase(Ease.Linear).OnUpdate(() => closest = MathF.Min(closest, Vector3.Distance(node.Position, points[1])));
        host.Step(61);
        Assert.Equal(points[2], node.Position);
        Assert.True(closest < 0.05f, $"closest approach {closest}");
    }

    [Fact]
    public void A_linear_path_moves_at_even_speed_and_a_speed_based_one_takes_length_over_speed()
    {
        Vector3[] points = [new(1f, 0f, 0f), new(1f, 3f, 0f)];
        var done = false;
        // Being speed-based, the 2 means units per second. The path from the origin is 1 + 3 = 4
        // units and takes 2 s; after 60 frames 2 units are covered, the first leg and one unit of
        // the second, which gives (1, 1, 0).
        node.TweenPath(points, 2f).SetEase(Ease.Linear).SetSpeedBased().OnComplete(() => done = true);
        host.Step(60);
        Assert.Equal(new Vector3(1f, 1f, 0f), node.Position, new Tolerance(1e-3f));
        host.Step(60);
        Assert.True(done);
    }

    [Fact]
    public void A_punch_swings_both_ways_and_returns_to_the_start()
    {
        node.LocalScale = Vector3.One;
        // The range starts inside out, so the first update replaces both bounds.
        var (low, high) = (float.MaxValue, float.MinValue);
        node.PunchLocalScale(new Vector3(0.3f), 0.5f, 15, 1f).OnUpdate(() => (low, high) = (MathF.Min(low, node.LocalScale.X), MathF.Max(high, node.LocalScale.X)));
        host.StepSeconds(0.6f);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.True(high > 1.2f && low < 0.9f, $"range {low}..{high}");
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_at_rest()
    {
        // Fixes the global random sequence, so that runs can be repeated.
        Glimmora.Platform.Random.GlobalRandom.Seed(7);
        node.LocalPosition = new Vector3(5f, 0f, 0f);
        var widest = 0f;
        node.ShakeLocalPosition(0.5f, new Vector3(2f, 1f, 0f), 10, 90f)
            .OnUpdate(() => widest = MathF.Max(widest, Vector3.Distance(node.LocalPosition, new Vector3(5f, 0f, 0f))));
        host.StepSeconds(0.6f);
        Assert.Equal(new Vector3(5f, 0f, 0f), node.LocalPosition);
        // The lower bound proves that the node moved at all; the upper one is the larger strength,
        // 2, with a little room for rounding.
        Assert.InRange(widest, 0.1f, 2.0001f);
    }

    [Fact]
    public void A_snapping_shake_writes_whole_units()
    {
        var value = new Vector3(10f, 10f, 0f);
        var fractional = false;
        Tween.Shake(() => value, v => value = v, 0.5f, new Vector3(8f, 8f, 0f), 20, 15f, snapping: true)
            .OnUpdate(() => fractional |= value.X != MathF.Round(value.X) || value.Y != MathF.Round(value.Y));
        host.StepSeconds(0.6f);
        Assert.False(fractional);
    }

    [Fact]
    public void A_rotation_beyond_a_full_turn_adds_up_and_incremental_loops_keep_turning()
    {
        // At 450° a second, 20 frames give 150°, where a turn cut down to its short equivalent of
        // 90° would give 30°. After 80 frames the first loop's 450° and 150° of the second add up
        // to 600°; a loop that started over would be back at 150°.
        node.TweenLocalRotationBy(new Vector3(0f, 450f, 0f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        host.Step(20);
        Assert.Equal(Facing(150f), node.Forward, new Tolerance(1e-3f));
        host.Step(60);
        Assert.Equal(Facing(600f), node.Forward, new Tolerance(1e-3f));
    }

    /// <summary>
    /// Direction faced after a turn about the Y axis: 0° is +Z and 90° is +X.
    /// </summary>
    private static Vector3 Facing(float degrees) =>
        new(MathF.Sin(degrees * MathF.PI / 180f), 0f, MathF.Cos(degrees * MathF.PI / 180f));

    private sealed class Tolerance(float epsilon) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= epsilon;

        /// <summary>
        /// Vectors that count as equal need equal hash codes, and a tolerance leaves no finer code
        /// that guarantees this, so Equals decides alone.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
