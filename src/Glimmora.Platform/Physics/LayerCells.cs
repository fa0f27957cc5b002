using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Glimmora.Platform.Physics;

/// <summary>
/// The colliders of one layer, laid out cell by cell over the broad phase's block: each cell's footprints and
/// slots sit side by side, the footprints' four bounds in four arrays, so a query tests four footprints at a
/// time without touching the colliders. Moving a collider only notes
/// it as pending (queries test pending ones one by one); once enough are pending, or the block changed, the
/// next query lays the whole layer out again in one pass, which costs about as much as moving them did.
/// </summary>
internal sealed class LayerCells(int layer)
{
    private const int MaxPending = 32;

    /// <summary>How many footprints one test takes.</summary>
    public const int Group = 4;

    private readonly List<int> members = [];
    private readonly List<int> pending = [];
    private int[] starts = [];
    private int[] fill = [];
    // Each array runs at least four past the last footprint, so four can always be read from any footprint.
    private float[] minX = new float[Group];
    private float[] minZ = new float[Group];
    private float[] maxX = new float[Group];
    private float[] maxZ = new float[Group];
    private int[] slots = [];
    private bool stale = true;
    private int pendingTests;

    public int Layer => layer;

    public List<int> Pending => pending;

    /// <summary>Every slot filed on the layer, laid out or pending.</summary>
    public List<int> Members => members;

    public void Add(GridEntry[] entries, int slot)
    {
        entries[slot].MemberIndex = members.Count;
        members.Add(slot);
        Moved(entries, slot);
    }

    public void Remove(GridEntry[] entries, int slot)
    {
        ref var entry = ref entries[slot];
        RemoveSwapped(members, entries, entry.MemberIndex, static (ref GridEntry e, int i) => e.MemberIndex = i);
        if (entry.PendingIndex >= 0)
            RemoveSwapped(pending, entries, entry.PendingIndex, static (ref GridEntry e, int i) => e.PendingIndex = i);
        (entry.MemberIndex, entry.PendingIndex, entry.Laid) = (-1, -1, false);
    }

    /// <summary>The slot's footprint changed: its laid-out copy no longer counts, and queries test it among the pending.</summary>
    public void Moved(GridEntry[] entries, int slot)
    {
        ref var entry = ref entries[slot];
        entry.Laid = false;
        if (entry.PendingIndex >= 0)
            return;
        entry.PendingIndex = pending.Count;
        pending.Add(slot);
    }

    /// <summary>The block moved or grew: the next query lays the layer out anew.</summary>
    public void Invalidate() => stale = true;

    /// <summary>
    /// Lays the layer out again when the block changed, too many colliders are pending, or testing the pending
    /// one by one has cost, since the last layout, about what a new layout would; <paramref name="queries"/> is
    /// how many queries are about to test them.
    /// </summary>
    public void Prepare(GridEntry[] entries, in GridBlock block, int queries)
    {
        pendingTests += pending.Count * queries;
        if (stale || pending.Count > MaxPending || pendingTests > members.Count * 4 + 64)
            Lay(entries, block);
    }

    /// <summary>Where the laid-out footprints of cell <paramref name="index"/> lie: from <c>Start</c> up to <c>End</c>.</summary>
    public (int Start, int End) Cell(int index) => (starts[index], starts[index + 1]);

    public int SlotAt(int at) => slots[at];

    /// <summary>Bit k is set when the path crosses footprint <c>at + k</c>, for the four from <paramref name="at"/> (past the cell's end too).</summary>
    public uint Crossed(in FlatRay path, int at) => path.Crosses(Load(minX, at), Load(minZ, at), Load(maxX, at), Load(maxZ, at));

    /// <summary>Bit k is set when the area touches footprint <c>at + k</c>, for the four from <paramref name="at"/> (past the cell's end too).</summary>
    public uint Touching(in FlatBox area, int at) => area.Touches(Load(minX, at), Load(minZ, at), Load(maxX, at), Load(maxZ, at));

    private void Lay(GridEntry[] entries, in GridBlock block)
    {
        var cells = block.Width * block.Height;
        if (starts.Length < cells + 1)
            (starts, fill) = (new int[cells + 1], new int[cells + 1]);
        Array.Clear(starts, 0, cells + 1);
        var total = 0;
        foreach (var slot in members)
            total += CountCells(entries[slot].Range, block);
        for (var i = 1; i <= cells; i++)
            starts[i] += starts[i - 1];
        if (slots.Length < total)
        {
            slots = new int[total * 2];
            (minX, minZ, maxX, maxZ) = (new float[total * 2 + Group], new float[total * 2 + Group], new float[total * 2 + Group], new float[total * 2 + Group]);
        }
        Array.Copy(starts, fill, cells + 1);
        foreach (var slot in members)
            Fill(ref entries[slot], slot, block);
        foreach (var slot in pending)
            entries[slot].PendingIndex = -1;
        pending.Clear();
        (stale, pendingTests) = (false, 0);
    }

    private int CountCells((int X0, int Z0, int X1, int Z1) range, in GridBlock block)
    {
        for (var x = range.X0; x <= range.X1; x++)
            for (var z = range.Z0; z <= range.Z1; z++)
                starts[block.Index(x, z) + 1]++;
        return (range.X1 - range.X0 + 1) * (range.Z1 - range.Z0 + 1);
    }

    private void Fill(ref GridEntry entry, int slot, in GridBlock block)
    {
        for (var x = entry.Range.X0; x <= entry.Range.X1; x++)
            for (var z = entry.Range.Z0; z <= entry.Range.Z1; z++)
            {
                var at = fill[block.Index(x, z)]++;
                (minX[at], minZ[at], maxX[at], maxZ[at], slots[at]) = (entry.Box.Min.X, entry.Box.Min.Y, entry.Box.Max.X, entry.Box.Max.Y, slot);
            }
        entry.Laid = true;
    }

    private static Vector128<float> Load(float[] values, int at) =>
        Vector128.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(values), (nuint)at);

    private delegate void IndexSetter(ref GridEntry entry, int index);

    private static void RemoveSwapped(List<int> list, GridEntry[] entries, int index, IndexSetter setIndex)
    {
        var last = list[^1];
        list[index] = last;
        setIndex(ref entries[last], index);
        list.RemoveAt(list.Count - 1);
    }
}
