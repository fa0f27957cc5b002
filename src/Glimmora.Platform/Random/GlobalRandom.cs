namespace Glimmora.Platform.Random;

/// <summary>
/// Stand-in for the engine's global random until the real one lands: a seedable xorshift generator.
/// </summary>
public static class GlobalRandom
{
    private static uint state = 2463534242u;

    public static void Seed(int seed) => state = seed == 0 ? 2463534242u : unchecked((uint)seed);

    /// <summary>A value in [0, 1]; both ends possible.</summary>
    public static float Value => (Next() >> 8) / 16777215f;

    /// <summary>A value between <paramref name="a"/> and <paramref name="b"/>, both ends possible.</summary>
    public static float Range(float a, float b) => a + (b - a) * Value;

    /// <summary>An integer in [a, b); a when b is not above a.</summary>
    public static int Range(int a, int b) => b <= a ? a : (int)(a + (long)(((ulong)Next() * (ulong)((long)b - a)) >> 32));

    private static uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
