namespace Glimmora.Platform.Mathematics;

/// <summary>
/// Classic two-dimensional gradient (Perlin) noise, smooth between integer lattice points, with
/// results clamped to [0, 1]. The lattice repeats every 256 units. Does not allocate.
/// </summary>
public static class PerlinNoise
{
    private const int LatticeSize = 256;
    private const int LatticeMask = LatticeSize - 1;
    private const int PermutationSeed = 0x5EED;

    // Doubled so that corner lookups never wrap the index.
    private static readonly byte[] Permutation = BuildPermutation();

    public static float Noise(float x, float y)
    {
        var cellX = MathF.Floor(x);
        var cellY = MathF.Floor(y);
        var ix = (int)((long)cellX & LatticeMask);
        var iy = (int)((long)cellY & LatticeMask);
        var fx = x - cellX;
        var fy = y - cellY;
        var u = Fade(fx);
        var v = Fade(fy);
        var a = Permutation[ix] + iy;
        var b = Permutation[ix + 1] + iy;
        var bottom = MathUtil.LerpUnclamped(Gradient(Permutation[a], fx, fy), Gradient(Permutation[b], fx - 1f, fy), u);
        var top = MathUtil.LerpUnclamped(Gradient(Permutation[a + 1], fx, fy - 1f), Gradient(Permutation[b + 1], fx - 1f, fy - 1f), u);
        return MathUtil.Clamp01(0.5f + 0.5f * MathUtil.LerpUnclamped(bottom, top, v));
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    // Eight gradient directions: the four axes and the four diagonals.
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        var order = new byte[LatticeSize];
        for (var i = 0; i < LatticeSize; i++)
            order[i] = (byte)i;
        new System.Random(PermutationSeed).Shuffle(order);
        var table = new byte[LatticeSize * 2 + 2];
        for (var i = 0; i < table.Length; i++)
            table[i] = order[i & LatticeMask];
        return table;
    }
}
