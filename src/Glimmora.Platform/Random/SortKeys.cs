
namespace Glimmora.Platform.Random;

/// <summary>
/// Random 128-bit keys for shuffling by sorting (order items by a fresh key each), in place of new
/// GUIDs so that shuffles are reproducible. Its own generator, so drawing keys never moves the
/// global random's sequence. Main thread only.
/// </summary>
public static class SortKeys
{
    public static void Seed(int seed) => RandomState.Current.SortKeys.Seed(seed);

    public static UInt128 Next()
    {
        var state = RandomState.Current;
        return new(state.SortKeys.NextULong(), state.SortKeys.NextULong());
    }
}
