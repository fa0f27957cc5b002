/*
 * Checks the vector, quaternion, integer vector and text helpers against one set of axes: +Z is
 * forward, +X is right and +Y is up, with angles in degrees. A positive turn about up takes
 * forward toward right. Rotations are mostly judged by what they do to a vector, or by the angle
 * between two of them, because one rotation can be written in more than one way. Near compares
 * vectors by distance, and exact equality is kept for results that must come back untouched.
 */
using System.Numerics;
using Glimmora.Platform.Mathematics;

namespace Glimmora.Platform.Tests.Mathematics;

public sealed class VectorAndRotationTests
{
    /// <summary>
    /// Passes when the points are closer than the tolerance. A NaN in either vector makes the
    /// comparison false, so it fails too.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Normalize_is_zero_below_the_epsilon()
    {
        // The length of 5e-6 is not zero, but it is too short to give a reliable direction, so the
        // result is exactly zero.
        Assert.Equal(Vector3.Zero, VectorMath.Normalize(new Vector3(5e-6f, 0f, 0f)));
        Assert.Equal(Vector2.Zero, VectorMath.Normalize(Vector2.Zero));
        Near(Vector3.UnitZ, VectorMath.Normalize(new Vector3(0f, 0f, 3f)));
    }

    [Fact]
    public void Move_towards_and_lerp_stop_at_the_target()
    {
        // The target is 5 away. A step of 10 stops on it, and a step of 1 covers a fifth of the
        // way, (0.6, 0, 0.8).
        Near(new Vector3(3f, 0f, 4f), VectorMath.MoveTowards(Vector3.Zero, new Vector3(3f, 0f, 4f), 10f));
        Near(new Vector3(0.6f, 0f, 0.8f), VectorMath.MoveTowards(Vector3.Zero, new Vector3(3f, 0f, 4f), 1f));
        // Start and target coincide, so there is no direction to move in. The point comes back
        // unchanged instead of as NaN.
        Assert.Equal(Vector2.One, VectorMath.MoveTowards(Vector2.One, Vector2.One, 0f));
        Near(Vector3.One, VectorMath.Lerp(Vector3.Zero, Vector3.One, 5f));
    }

    /// <summary>
    /// The inputs need not be unit vectors, as the third row shows. A zero vector has no direction
    /// and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 180f)]
    [InlineData(1f, 1f, 0f, 1f, 0f, 0f, 45f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    public void Angle_is_unsigned_degrees(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, VectorMath.Angle(new(ax, ay, az), new(bx, by, bz)), 3);

    [Fact]
    public void Positive_turn_about_up_takes_forward_toward_right_in_both_helpers()
    {
        Near(Vector3.UnitX, VectorMath.RotateAboutUp(Vector3.UnitZ, 90f));
        Near(-Vector3.UnitZ, VectorMath.RotateAboutUp(Vector3.UnitX, 90f));
        var v = new Vector3(1f, 2f, 3f);
        // An uneven vector and angle compare the two helpers with each other, where a quarter turn
        // could hide a swapped axis or sign.
        Near(VectorMath.RotateAboutUp(v, 37f), Vector3.Transform(v, QuaternionMath.Euler(0f, 37f, 0f)));
    }

    /// <summary>
    /// The order shows in the result. Were the yaw applied first, forward would become right, and a
    /// pitch about that same axis would leave it there instead of pointing down.
    /// </summary>
    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        // Pitching forward down first, the yaw then leaves it pointing down.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, QuaternionMath.Euler(90f, 90f, 0f)));
        // Rolling up to the left first, the yaw then swings it to forward.
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, QuaternionMath.Euler(0f, 90f, 90f)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 200f, 10f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 120f, 0f)]
    public void To_euler_reads_the_angles_back_in_zero_to360(float x, float y, float z)
    {
        var angles = QuaternionMath.ToEuler(QuaternionMath.Euler(x, y, z));

        Assert.All([angles.X, angles.Y, angles.Z], a => Assert.InRange(a, 0f, 359.999f));
        // With a pitch of 90 or 270, yaw and roll turn about the same line, so many pairs give the
        // same rotation. The rotations are therefore compared as a whole, and only X is compared
        // as a number.
        Assert.True(QuaternionMath.Angle(QuaternionMath.Euler(x, y, z), QuaternionMath.Euler(angles)) < 0.05f, $"read {angles}");
        Assert.Equal(x, angles.X, 0.05f);
    }

    /// <summary>
    /// A full turn is added to each negative angle: -30 reads back as 330, -90 as 270 and -10 as
    /// 350.
    /// </summary>
    [Fact]
    public void To_euler_of_negative_angles_wraps_them() =>
        Near(new Vector3(330f, 270f, 350f), QuaternionMath.ToEuler(QuaternionMath.Euler(-30f, -90f, -10f)), 0.01f);

    /// <summary>
    /// The last two rows look straight up and straight down, where the up direction alone does not
    /// settle which way is right.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, -1f, 2f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -3f, 0f)]
    public void Look_rotation_maps_forward_onto_the_direction_keeping_up_up(float x, float y, float z)
    {
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var rotation = QuaternionMath.LookRotation(direction);

        Near(direction, Vector3.Transform(Vector3.UnitZ, rotation));
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        // A right axis without height means that the rotation adds no roll.
        Assert.Equal(0f, right.Y, 4);
    }

    [Fact]
    public void Look_rotation_of_zero_is_identity() =>
        Assert.Equal(Quaternion.Identity, QuaternionMath.LookRotation(Vector3.Zero));

    [Fact]
    public void Angle_axis_angle_and_rotate_towards_agree_in_degrees()
    {
        // The axis has length 2, so this also shows that AngleAxis normalizes it.
        var turn = QuaternionMath.AngleAxis(90f, new Vector3(0f, 2f, 0f));
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, turn));
        Assert.Equal(90f, QuaternionMath.Angle(Quaternion.Identity, turn), 3);
        // A quaternion and its negation are the same rotation, so the angle between them is 0.
        Assert.Equal(0f, QuaternionMath.Angle(turn, -turn), 3);
        Assert.Equal(Quaternion.Identity, QuaternionMath.AngleAxis(45f, Vector3.Zero));

        var part = QuaternionMath.RotateTowards(Quaternion.Identity, turn, 30f);
        Assert.Equal(30f, QuaternionMath.Angle(Quaternion.Identity, part), 2);
        // The turn is only 90 degrees, so a step of 120 returns the target itself.
        Assert.Equal(turn, QuaternionMath.RotateTowards(Quaternion.Identity, turn, 120f));
        Assert.Equal(45f, QuaternionMath.Angle(Quaternion.Identity, QuaternionMath.Slerp(Quaternion.Identity, turn, 0.5f)), 2);
        // A factor of 3 is held to 1, so the result stops at the full turn.
        Assert.Equal(90f, QuaternionMath.Angle(Quaternion.Identity, QuaternionMath.Slerp(Quaternion.Identity, turn, 3f)), 2);
    }

    [Fact]
    public void Int3_rounds_halves_to_even_and_prints_like_a_vector()
    {
        Assert.Equal(new Int3(2, 0, -2), Int3.Round(new Vector3(2.5f, 0.4f, -2.5f)));
        Assert.Equal(new Int3(3, 1, 1), new Int3(1, 2, 3) + new Int3(2, -1, -2));
        Assert.Equal("(1, -2, 3)", new Int3(1, -2, 3).ToString());
        Assert.Equal(new Vector3(1f, 2f, 3f), new Int3(1, 2, 3).ToVector3());
    }

    /// <summary>
    /// -0.001 rounds to zero and is written without a minus sign. Thousands are not grouped, and
    /// the point is the decimal mark whatever the machine's culture.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 0f, -3.7289f, "(5.50, 0.00, -3.73)")]
    [InlineData(-0.001f, 1234.5f, 0.126f, "(0.00, 1234.50, 0.13)")]
    public void Vector_text_has_two_invariant_decimals(float x, float y, float z, string expected) =>
        Assert.Equal(expected, VectorText.Format(new Vector3(x, y, z)));
}
