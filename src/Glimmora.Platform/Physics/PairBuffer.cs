namespace Glimmora.Platform.Physics;

/// <summary>
/// The overlapping pairs of one trigger step, kept beside their keys so that sorting compares plain numbers and
/// two steps' pairs can be compared in one walk. Grows once to the largest crowd and is reused after that.
/// </summary>
internal sealed class PairBuffer
{
    private long[] keys = new long[64];
    private ContactPair[] pairs = new ContactPair[64];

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
            Array.Resize(ref pairs, Count * 2);
        }
        keys[Count] = pair.Key;
        pairs[Count++] = pair;
    }

    /// <summary>Orders the pairs by key and keeps one of each.</summary>
    public void SortDistinct()
    {
        Array.Sort(keys, pairs, 0, Count);
        var kept = Math.Min(Count, 1);
        for (var i = 1; i < Count; i++)
        {
            if (keys[i] == keys[kept - 1])
                continue;
            keys[kept] = keys[i];
            pairs[kept++] = pairs[i];
        }
        Array.Clear(pairs, kept, Count - kept);
        Count = kept;
    }
}
