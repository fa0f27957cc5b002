namespace Glimmora.Platform.Physics;

/// <summary>
/// The overlapping pairs of one trigger step, kept beside their keys so that sorting compares plain numbers and
/// two steps' pairs can be compared in one walk. The sort moves each key with the plain number of its pair, not
/// the pair's references, and the pairs are then copied once in order. Grows once to the largest crowd and is
/// reused after that.
/// </summary>
internal sealed class PairBuffer
{
    private long[] keys = new long[64];
    private int[] order = new int[64];
    private ContactPair[] pairs = new ContactPair[64];
    private ContactPair[] sorted = new ContactPair[64];

    public int Count { get; private set; }

    public long KeyAt(int index) => keys[index];

    public ContactPair this[int index] => pairs[index];

    public void Clear()
    {
        // Drop the references too, so colliders destroyed since stay collectable.
        Array.Clear(pairs, 0, Count);
        Count = 0;
    }

    public void Add(ContactPair pair)
    {
        if (Count == keys.Length)
        {
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref order, Count * 2);
            Array.Resize(ref pairs, Count * 2);
            sorted = new ContactPair[Count * 2];
        }
        keys[Count] = pair.Key;
        order[Count] = Count;
        pairs[Count++] = pair;
    }

    /// <summary>Orders the pairs by key and keeps one of each.</summary>
    public void SortDistinct()
    {
        Array.Sort(keys, order, 0, Count);
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (kept > 0 && keys[i] == keys[kept - 1])
                continue;
            keys[kept] = keys[i];
            sorted[kept++] = pairs[order[i]];
        }
        Array.Clear(pairs, 0, Count);
        (pairs, sorted) = (sorted, pairs);
        Count = kept;
    }
}
