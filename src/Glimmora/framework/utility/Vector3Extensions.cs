using System.Numerics;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Random;

namespace Nubrick.Helpers.Extensions;

/// <summary>Component-wise vector helpers. Random draws use the global random, one per component in x, y, z order.</summary>
public static class Vector3Extensions
{
    public static Vector3 Divide(this Vector3 v, Vector3 d) => new(v.X / d.X, v.Y / d.Y, v.Z / d.Z);

    public static Vector3 SetX(this Vector3 v, float value) => v with { X = value };

    public static Vector3 SetY(this Vector3 v, float value) => v with { Y = value };

    public static Vector3 SetZ(this Vector3 v, float value) => v with { Z = value };

    /// <summary>Each component rounded to the nearest integer, halves to the even neighbour.</summary>
    public static Int3 RoundToInt(this Vector3 v) => new(RoundHalfEven(v.X), RoundHalfEven(v.Y), RoundHalfEven(v.Z));

    /// <summary>Each component drawn in [0, that component].</summary>
    public static Vector3 Random(this Vector3 v) => new(Draw(v.X), Draw(v.Y), Draw(v.Z));

    /// <summary>Each component drawn in [0, that component × <paramref name="value"/>].</summary>
    public static Vector3 Random(this Vector3 v, float value) => new(Draw(v.X * value), Draw(v.Y * value), Draw(v.Z * value));

    /// <summary>Each component times its own factor drawn in [range.X, range.Y].</summary>
    public static Vector3 Random(this Vector3 v, Vector2 range) =>
        new(v.X * GlobalRandom.Range(range.X, range.Y), v.Y * GlobalRandom.Range(range.X, range.Y), v.Z * GlobalRandom.Range(range.X, range.Y));

    /// <summary>Each component drawn in [−that component, that component].</summary>
    public static Vector3 RandomAll(this Vector3 v) =>
        new(GlobalRandom.Range(-v.X, v.X), GlobalRandom.Range(-v.Y, v.Y), GlobalRandom.Range(-v.Z, v.Z));

    private static float Draw(float max) => GlobalRandom.Range(0f, max);

    private static int RoundHalfEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
