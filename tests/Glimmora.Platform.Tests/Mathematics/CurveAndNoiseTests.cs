/*
 * Checks the values of animation curves between, at and beyond their keys, and the range,
 * smoothness and repeatability of the noise function.
 */
using Glimmora.Platform.Mathematics;

namespace Glimmora.Platform.Tests.Mathematics;

public sealed class CurveAndNoiseTests
{
    /// <summary>
    /// The curve follows 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625. Times before the
    /// first key or after the last give that key's value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void Ease_in_out_is_smooth_and_flat_outside_its_keys(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);

    [Fact]
    public void Linear_and_tangents_shape_the_segments()
    {
        Assert.Equal(3f, AnimationCurve.Linear(0f, 2f, 2f, 4f).Evaluate(1f), 5);

        // Both keys have the value 0, so only the outgoing tangent of 4 lifts the curve. At 0.25
        // it reaches about 0.56.
        var rising = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 0f, 0f, 0f));
        Assert.True(rising.Evaluate(0.25f) > 0.4f);
    }

    [Fact]
    public void Keys_are_used_in_time_order_whatever_order_they_came_in()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 20f), new Keyframe(0f, 0f), new Keyframe(1f, 10f));

        Assert.Equal(10f, curve.Evaluate(1f), 5);
        Assert.Equal(20f, curve.Evaluate(5f));
        // A curve without keys gives 0, and one with a single key gives that key's value at any
        // time.
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(3f, 7f)).Evaluate(0f));
    }

    [Fact]
    public void Noise_is_smooth_repeatable_and_inside_zero_to_one()
    {
        // Taken before the loop and compared after it, to show that thousands of calls in between
        // leave the result unchanged.
        var previous = PerlinNoise.Noise(100000.25f, 3f);
        var min = 1f;
        var max = 0f;
        for (var i = 0; i < 5000; i++)
        {
            var x = i * 0.037f - 40f;
            var y = i * 0.011f;
            var value = PerlinNoise.Noise(x, y);
            Assert.InRange(value, 0f, 1f);
            min = MathF.Min(min, value);
            max = MathF.Max(max, value);
        }

        Assert.Equal(previous, PerlinNoise.Noise(100000.25f, 3f));
        // At whole-number coordinates the noise sits at its midpoint.
        Assert.Equal(0.5f, PerlinNoise.Noise(7f, -3f));
        Assert.True(MathF.Abs(PerlinNoise.Noise(1.5f, 2.5f) - PerlinNoise.Noise(1.501f, 2.5f)) < 0.01f);
        Assert.True(max - min > 0.5f, $"range {min}..{max}");
    }
}
