using System.Numerics;

namespace Glimmora.Platform.Random;

/// <summary>
/// The engine's global random: one seedable generator for chances, offsets and shakes.
/// Each engine has its own, seeded at start from the tick counter; tests seed it explicitly. Main thread only.
/// </summary>
public static class GlobalRandom
{
    // 2^24 - 1: the largest count of evenly spaced floats in [0, 1] that are all exact.
    private const float ValueSteps = 16777215f;

    /// <summary>Seeds the global random, and with it the looks' own generator (<see cref="LooksRandom"/>).</summary>
    public static void Seed(int seed)
    {
        RandomState.Current.Global.Seed(seed);
        LooksRandom.Seed(seed);
    }

    /// <summary>A value in [0, 1]; both 0 and 1 can come out.</summary>
    public static float Value => (RandomState.Current.Global.NextUInt() >> 8) / ValueSteps;

    /// <summary>A value between <paramref name="a"/> and <paramref name="b"/>, both ends possible (either order).</summary>
    public static float Range(float a, float b)
    {
        var t = Value;
        if (t >= 1f)
            return b;
        return System.Math.Clamp(a + (b - a) * t, MathF.Min(a, b), MathF.Max(a, b));
    }

    /// <summary>An integer in [a, b) with b excluded; a when b is not above a. Inclusive draws pass b + 1.</summary>
    public static int Range(int a, int b)
    {
        if (b <= a)
            return a;
        var span = (ulong)((long)b - a);
        return (int)(a + (long)((RandomState.Current.Global.NextUInt() * span) >> 32));
    }

    /// <summary>A point inside the unit circle (edge included), evenly spread over its area.</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            var radius = MathF.Sqrt(Value);
            var angle = Value * MathF.Tau;
            return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
    }
}
