/*
 * Checks vector helpers and an arc between two points that is lifted in its middle. The random
 * helpers draw from a global generator, so tests reseed it either to replay exact draws or to make
 * range checks repeatable.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Random;
using Nubrick.Helpers.Extensions;
using Nubrick.Helpers.TrajectoryGenerator;
using Utility.Extensions;

namespace Glimmora.Tests.Framework.Helpers;

public sealed class VectorAndArcTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Rounding halves away from zero would give 1, 2 and -3 in the first row, not 0, 2 and -2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, -2.5f, 0, 2, -2)]
    [InlineData(0.49f, 2.51f, -0.5f, 0, 3, 0)]
    public void RoundToInt_sends_halves_to_the_even_neighbour(float x, float y, float z, int ex, int ey, int ez) =>
        Assert.Equal(new Int3(ex, ey, ez), new Vector3(x, y, z).RoundToInt());

    [Fact]
    public void Random_draws_one_global_value_per_component_in_x_y_z_order()
    {
        var v = new Vector3(2f, 4f, 8f);
        GlobalRandom.Seed(11);
        // C# evaluates arguments from left to right, so these draws are made in x, y, z order.
        // Reseeding below lets Random repeat them, and a different order would give other numbers.
        var expected = new Vector3(GlobalRandom.Range(0f, 2f), GlobalRandom.Range(0f, 4f), GlobalRandom.Range(0f, 8f));

        GlobalRandom.Seed(11);
        Assert.Equal(expected, v.Random());
    }

    [Fact]
    public void Random_forms_stay_in_their_ranges()
    {
        GlobalRandom.Seed(3);
        var v = new Vector3(1f, 2f, 3f);
        for (var i = 0; i < 200; i++)
        {
            AssertWithin(v.Random(2f), Vector3.Zero, v * 2f);
            AssertWithin(v.RandomAll(), -v, v);
            // The Vector2 holds the lower and upper factor, so y, which is 2, falls between 1 and
            // 3.
            AssertWithin(v.Random(new Vector2(0.5f, 1.5f)), v * 0.5f, v * 1.5f);
        }
    }

    [Fact]
    public void Component_helpers_replace_or_divide_without_touching_the_source()
    {
        var v = new Vector3(6f, 8f, 10f);

        Assert.Equal(new Vector3(3f, 2f, 5f), v.Divide(new Vector3(2f, 4f, 2f)));
        Assert.Equal(new Vector3(6f, -1f, 10f), v.SetY(-1f));
        Assert.Equal(new Vector3(2f, 0f, 5f), new Vector2(2f, 5f).ToV3xz());
    }

    /// <summary>
    /// Progress outside 0 to 1 stops at an end point. The lift fits 4 * height * t * (1 - t): at
    /// 0.5 it is the full height of 3, and at 0.99 it is 12 * 0.99 * 0.01 = 0.1188.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f, 0f)]
    [InlineData(0.5f, 2f, 3f, 0f)]
    [InlineData(2f, 4f, 0f, 0f)]
    [InlineData(0.99f, 3.96f, 0.1188f, 0f)]
    public void Evaluate_clamps_progress_and_lifts_the_middle(float t, float x, float y, float z)
    {
        var position = new ArcTrajectory(Vector3.Zero, new Vector3(4f, 0f, 0f), 3f).Evaluate(t);

        Assert.Equal(x, position.X, 4);
        Assert.Equal(y, position.Y, 4);
        Assert.Equal(z, position.Z, 4);
    }

    [Fact]
    public void Evaluate_reports_completion_only_from_one()
    {
        var arc = new ArcTrajectory(Vector3.Zero, Vector3.One, 1f);
        Assert.False(arc.Evaluate(0.99f, out _));
        Assert.True(arc.Evaluate(1f, out _));
        Assert.True(arc.Evaluate(2f, out var end));
        Assert.Equal(Vector3.One, end);
    }

    /// <summary>
    /// The apex is the midpoint raised by the height. In the first row it lies at (2, 0), so the
    /// length is 2 * 7 / 3 = 4.6667. In the last row the midpoint (0, 1) raised by 1 is the start
    /// itself, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 0f, 0f, 4.6667f)]
    [InlineData(0f, 0f, 0f, 0f, 3f, 7f)]
    [InlineData(0f, 0f, 0f, 2f, 1f, 4.6667f)]
    [InlineData(0f, 2f, 0f, 0f, 1f, 0f)]
    public void CalculateLength_is_seven_thirds_of_the_start_to_apex_distance(
        float startX, float startY, float endX, float endY, float height, float expected) =>
        Assert.Equal(expected, ArcTrajectory.CalculateLength(new Vector3(startX, startY, 0f), new Vector3(endX, endY, 0f), height), 4);

    private static void AssertWithin(Vector3 v, Vector3 min, Vector3 max)
    {
        // Clamp returns the vector unchanged only when each component already lies within its
        // bounds.
        Assert.Equal(v, Vector3.Clamp(v, min, max));
    }
}
