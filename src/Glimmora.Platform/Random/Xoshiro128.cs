namespace Glimmora.Platform.Random;

/// <summary>
/// A small, fast generator (xoshiro128**) with 128 bits of state, seeded through splitmix so that
/// neighbouring seeds give unrelated sequences. A mutable struct: keep it in a field, never copy it.
/// </summary>
internal struct Xoshiro128
{
    private uint s0, s1, s2, s3;

    public Xoshiro128(int seed) => Seed(seed);

    public void Seed(int seed)
    {
        var mix = (ulong)(uint)seed;
        var a = SplitMix(ref mix);
        var b = SplitMix(ref mix);
        s0 = (uint)a;
        s1 = (uint)(a >> 32);
        s2 = (uint)b;
        s3 = (uint)(b >> 32);
    }

    public uint NextUInt()
    {
        var result = uint.RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = uint.RotateLeft(s3, 11);
        return result;
    }

    public ulong NextULong() => ((ulong)NextUInt() << 32) | NextUInt();

    private static ulong SplitMix(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
