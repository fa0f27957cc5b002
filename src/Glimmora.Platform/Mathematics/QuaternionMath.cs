using System.Numerics;

namespace Glimmora.Platform.Mathematics;

/// <summary>
/// Rotation helpers in the game's conventions: degrees, y up, +z forward, and a positive turn about y
/// taking +z toward +x. Rotating a vector is the library's <see cref="Vector3.Transform(Vector3, Quaternion)"/>.
/// </summary>
public static class QuaternionMath
{
    // Below this the pitch is treated as straight up or down and the roll folded into the yaw.
    private const float GimbalLimit = 0.99999f;

    /// <summary>The rotation that turns about z, then about x, then about y, by the given degrees.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        AxisTurn(Vector3.UnitY, y) * AxisTurn(Vector3.UnitX, x) * AxisTurn(Vector3.UnitZ, z);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The Euler angles (x, y, z) of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var q = Quaternion.Normalize(rotation);
        var sinPitch = -2f * (q.Y * q.Z - q.W * q.X);
        if (MathF.Abs(sinPitch) >= GimbalLimit)
        {
            var yaw = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            return Wrap(new Vector3(MathF.CopySign(90f, sinPitch), yaw * MathUtil.Rad2Deg, 0f));
        }
        var pitch = MathF.Asin(sinPitch);
        var heading = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return Wrap(new Vector3(pitch, heading, roll) * MathUtil.Rad2Deg);
    }

    /// <summary>
    /// The rotation that maps +z onto <paramref name="forward"/> with its up as close to
    /// <paramref name="up"/> as possible. A zero direction gives the identity.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = VectorMath.Normalize(forward);
        if (z == Vector3.Zero)
            return Quaternion.Identity;
        var x = VectorMath.Normalize(Vector3.Cross(up, z));
        if (x == Vector3.Zero)
            x = VectorMath.Normalize(Vector3.Cross(MathF.Abs(z.Y) < GimbalLimit ? Vector3.UnitY : Vector3.UnitX, z));
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>A turn of <paramref name="degrees"/> about <paramref name="axis"/>; identity for a zero axis.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var unit = VectorMath.Normalize(axis);
        return unit == Vector3.Zero ? Quaternion.Identity : AxisTurn(unit, degrees);
    }

    /// <summary>The angle in degrees of the smallest turn from a to b, in [0, 180].</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var delta = Quaternion.Conjugate(Quaternion.Normalize(a)) * Quaternion.Normalize(b);
        var sin = new Vector3(delta.X, delta.Y, delta.Z).Length();
        return 2f * MathF.Atan2(sin, MathF.Abs(delta.W)) * MathUtil.Rad2Deg;
    }

    /// <summary>Spherical interpolation along the shorter arc, with t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Slerp(a, b, MathUtil.Clamp01(t));

    /// <summary>Turns from towards to by at most maxDegrees, never past it.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        return angle <= maxDegrees || angle == 0f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    private static Quaternion AxisTurn(Vector3 unitAxis, float degrees) =>
        Quaternion.CreateFromAxisAngle(unitAxis, degrees * MathUtil.Deg2Rad);

    private static Vector3 Wrap(Vector3 degrees) =>
        new(WrapAngle(degrees.X), WrapAngle(degrees.Y), WrapAngle(degrees.Z));

    private static float WrapAngle(float degrees)
    {
        var wrapped = MathUtil.Repeat(degrees, 360f);
        return wrapped >= 360f ? 0f : wrapped;
    }
}
