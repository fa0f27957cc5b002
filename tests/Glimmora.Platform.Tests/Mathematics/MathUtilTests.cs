/*
 * Pins the scalar helpers at the inputs where common implementations differ: halves, negative
 * values, wrap points and empty ranges.
 */
using Glimmora.Platform.Mathematics;

namespace Glimmora.Platform.Tests.Mathematics;

public sealed class MathUtilTests
{
    /// <summary>
    /// A half goes to the even neighbour, so 1.5 and 2.5 both give 2, and -2.5 gives -2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(2.51f, 3)]
    [InlineData(-0.49f, 0)]
    public void Round_to_int_sends_halves_to_even(float value, int expected) =>
        Assert.Equal(expected, MathUtil.RoundToInt(value));

    /// <summary>
    /// Negative values tell flooring from cutting off the fraction: -1.5 floors to -2, not -1.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, -2, -1)]
    [InlineData(1.5f, 1, 2)]
    [InlineData(3f, 3, 3)]
    public void Floor_and_ceil_go_down_and_up(float value, int floor, int ceil)
    {
        Assert.Equal(floor, MathUtil.FloorToInt(value));
        Assert.Equal(ceil, MathUtil.CeilToInt(value));
    }

    /// <summary>
    /// The result lies above -180 and up to 180. From 10 to 350 is 340, less a full turn, so -20.
    /// An exact half turn comes out as +180 from either side.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 30f, 30f)]
    [InlineData(0f, 190f, -170f)]
    public void Delta_angle_takes_the_shortest_turn(float current, float target, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(current, target), 4);

    /// <summary>
    /// The result is at least 0 and below the length: -1 wraps to 2, and 6, a multiple of 3, wraps
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 2f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(6f, 3f, 0f)]
    [InlineData(-0f, 3f, 0f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) =>
        Assert.Equal(expected, MathUtil.Repeat(t, length), 5);

    [Fact]
    public void Interpolation_clamps_only_where_it_should()
    {
        Assert.Equal(10f, MathUtil.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, MathUtil.LerpUnclamped(0f, 10f, 2f));
        // 3 lies one quarter of the way from 2 to 6. When both ends are equal, as below, the
        // result is 0 and not a division by zero.
        Assert.Equal(0.25f, MathUtil.InverseLerp(2f, 6f, 3f));
        Assert.Equal(1f, MathUtil.InverseLerp(2f, 6f, 9f));
        Assert.Equal(0f, MathUtil.InverseLerp(4f, 4f, 9f));
        Assert.Equal(1f, MathUtil.Clamp01(3f));
        Assert.Equal(-2, MathUtil.Clamp(-5, -2, 2));
    }

    /// <summary>
    /// The step is a distance, so it is given as positive even when the target lies below, as in
    /// the third row.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 2f, 3f, 2f)]
    [InlineData(0f, -10f, 3f, -3f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void Move_towards_never_overshoots(float current, float target, float step, float expected) =>
        Assert.Equal(expected, MathUtil.MoveTowards(current, target, step));

    [Fact]
    public void Sign_and_approximately_follow_the_engine_rules()
    {
        Assert.Equal(1f, MathUtil.Sign(0f));
        Assert.Equal(-1f, MathUtil.Sign(-0.1f));
        Assert.True(MathUtil.Approximately(1f, 1.0000001f));
        Assert.True(MathUtil.Approximately(0f, 0f));
        Assert.False(MathUtil.Approximately(1f, 1.001f));
        // The tolerance grows with the values: a gap of 0.5 passes at a million, while 0.001 fails
        // at one.
        Assert.True(MathUtil.Approximately(1e6f, 1e6f + 0.5f));
    }
}
