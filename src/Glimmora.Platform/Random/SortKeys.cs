namespace Glimmora.Platform.Random;

/// <summary>
/// Random 128-bit keys for shuffling by sorting (order items by a fresh key each), in place of new
/// GUIDs so that shuffles are reproducible. Its own generator, so drawing keys never moves the
/// global random's sequence. Main thread only.
/// </summary>
public static class SortKeys
{
    private static Xoshiro128 generator = new(0);

    public static void Seed(int seed) => generator.Seed(seed);

    public static UInt128 Next() => new(generator.NextULong(), generator.NextULong());
}
