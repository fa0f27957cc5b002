using System.Numerics;

namespace Glimmora.Platform.Mathematics;

/// <summary>
/// Vector helpers the numerics library lacks or does differently. Dot, Cross, Distance, Reflect
/// (d - 2(d·n)n) and unclamped Lerp are the library's own <see cref="Vector3"/> operations.
/// </summary>
public static class VectorMath
{
    /// <summary>Vectors shorter than this normalise to zero instead of blowing up.</summary>
    public const float NormalizeEpsilon = 1e-5f;

    public static Vector3 Normalize(Vector3 value)
    {
        var length = value.Length();
        return length > NormalizeEpsilon ? value / length : Vector3.Zero;
    }

    public static Vector2 Normalize(Vector2 value)
    {
        var length = value.Length();
        return length > NormalizeEpsilon ? value / length : Vector2.Zero;
    }

    /// <summary>From a to b by t, with t clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, MathUtil.Clamp01(t));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, MathUtil.Clamp01(t));

    /// <summary>Moves current towards target by at most maxDistance, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var offset = target - current;
        var distance = offset.Length();
        return distance <= maxDistance || distance == 0f ? target : current + offset / distance * maxDistance;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var offset = target - current;
        var distance = offset.Length();
        return distance <= maxDistance || distance == 0f ? target : current + offset / distance * maxDistance;
    }

    /// <summary>The unsigned angle in degrees between two directions; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < NormalizeEpsilon * NormalizeEpsilon)
            return 0f;
        var cos = MathUtil.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        return MathF.Acos(cos) * MathUtil.Rad2Deg;
    }

    /// <summary>Turns the vector about the world up axis; a positive angle takes +z toward +x.</summary>
    public static Vector3 RotateAboutUp(Vector3 value, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathUtil.Deg2Rad);
        return new Vector3(value.X * cos + value.Z * sin, value.Y, value.Z * cos - value.X * sin);
    }
}
