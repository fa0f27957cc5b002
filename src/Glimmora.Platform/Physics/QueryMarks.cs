namespace Glimmora.Platform.Physics;

/// <summary>
/// What one query of the broad phase has looked at so far: a stamp per collider slot, so that a collider spanning
/// many cells comes out once. The grid keeps one for the loop thread's queries; each thread of a parallel ray
/// batch has its own, so the grid itself is only read while they walk.
/// </summary>
internal sealed class QueryMarks
{
    private int[] stamps = new int[64];
    private int stamp;

    /// <summary>Starts a query over <paramref name="slotCount"/> slots: nothing is marked.</summary>
    public void Begin(int slotCount)
    {
        if (stamps.Length < slotCount)
            Array.Resize(ref stamps, Math.Max(slotCount, stamps.Length * 2));
        if (++stamp != 0)
            return;
        Array.Clear(stamps);
        stamp = 1;
    }

    public bool IsMarked(int slot) => stamps[slot] == stamp;

    public void Mark(int slot) => stamps[slot] = stamp;
}
