using System.Numerics;

namespace Glimmora.Platform.Mathematics;

/// <summary>An integer vector: grid cells, sizes and rounded positions.</summary>
public readonly record struct Int3(int X, int Y, int Z)
{
    public static Int3 Zero => default;

    public static Int3 operator +(Int3 a, Int3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Int3 operator -(Int3 a, Int3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Int3 operator -(Int3 a) => new(-a.X, -a.Y, -a.Z);

    public static Int3 operator *(Int3 a, int factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    /// <summary>Each component rounded to the nearest integer, halves to the even neighbour.</summary>
    public static Int3 Round(Vector3 value) =>
        new(MathUtil.RoundToInt(value.X), MathUtil.RoundToInt(value.Y), MathUtil.RoundToInt(value.Z));

    public Vector3 ToVector3() => new(X, Y, Z);

    public override string ToString() => $"({X}, {Y}, {Z})";
}
