using System.Runtime.InteropServices;

namespace Glimmora.Desktop;

/// <summary>
/// Drawing state kept per game object (a label's layout, a particle system's particles), made on first use.
/// Entries not asked for during a whole sweep period are dropped, so destroyed objects do not pile up.
/// </summary>
public sealed class FrameCache<TKey, TValue>(Func<TValue> create)
    where TKey : class
    where TValue : class
{
    private const int SweepFrames = 300;

    private readonly Dictionary<TKey, (TValue Value, int Frame)> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> stale = [];
    private int frame;

    public TValue Get(TKey key) => Get(key, out _);

    /// <summary>The entry of <paramref name="key"/>; <paramref name="missed"/> is true when the last drawn frame did not ask for it (or it is new).</summary>
    public TValue Get(TKey key, out bool missed)
    {
        // One lookup a call: the world asks for thousands of entries a frame.
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out var known);
        missed = !known || entry.Frame < frame - 1;
        if (!known)
            entry.Value = create();
        entry.Frame = frame;
        return entry.Value;
    }

    /// <summary>Call once per drawn frame.</summary>
    public void EndFrame()
    {
        if (++frame % SweepFrames != 0)
            return;
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.Frame >= SweepFrames)
                stale.Add(key);
        }
        foreach (var key in stale)
            entries.Remove(key);
        stale.Clear();
    }
}
