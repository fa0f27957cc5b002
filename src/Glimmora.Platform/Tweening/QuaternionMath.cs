/*
 * Supplies rotation arithmetic to value tweens: Delta and Shift both apply the change on the left,
 * so Shift(from, Delta(from, to), 1) lands on to.
 */
using System.Numerics;

namespace Glimmora.Platform.Tweening;

/// <summary>Rotations interpolate along the shorter arc; distances are in degrees, so speeds are degrees per second.</summary>
internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    public static Quaternion Delta(Quaternion from, Quaternion to) => Quaternion.Normalize(to * Quaternion.Inverse(from));

    public static Quaternion Shift(Quaternion value, Quaternion delta, int times)
    {
        var half = MathF.Acos(System.Math.Clamp(delta.W, -1f, 1f));
        var sin = MathF.Sin(half);
        // A sine near zero means no turn or a full one, which leaves no axis to divide out.
        if (sin < 1e-6f)
            return value;
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / sin;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, 2f * half * times) * value);
    }

    public static float Distance(Quaternion from, Quaternion to)
    {
        // q and -q are the same rotation, hence the absolute value; the cap keeps rounding above 1
        // from making Acos return NaN.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
