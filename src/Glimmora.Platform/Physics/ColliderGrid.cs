using System.Numerics;
using System.Runtime.CompilerServices;

namespace Glimmora.Platform.Physics;

/// <summary>
/// The broad phase: a uniform grid over the x-z plane (rooms are flat, y is up) on a block of cells that covers
/// the colliders. Each collider has a slot that keeps its footprint and cell range beside the
/// others'; each layer lays its colliders' footprints out cell by cell (<see cref="LayerCells"/>), so a query
/// walks only the layers its mask asks for (a ray at the walls never looks at the hundreds of bullets in the
/// same cells) and scans footprints without touching the colliders. Very large colliders, and colliders too far
/// out for the block, are kept on a list that every query visits. A query's marks (<see cref="QueryMarks"/>) make
/// each collider come out once; rays walked from other threads bring their own marks and only read the grid.
/// </summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 1f;
    private const int MaxCellsPerCollider = 256;
    private const int MaxCells = 1 << 16;
    private const int Margin = 4;

    private readonly List<Collider> oversized = [];
    private readonly List<int> gathered = [];

    // Starts above every entry's stamp, so that a new entry reads its collider first.
    private int participation = 1;
    private readonly Stack<int> freeSlots = new();
    private readonly LayerCells?[] layers = new LayerCells?[PhysicsLayers.Count];
    private Collider?[] owners = new Collider?[64];
    private GridEntry[] entries = new GridEntry[64];
    private WorldShape[] shapes = new WorldShape[64];
    private int slotCount;
    private GridBlock block;

    // The block's extent in world units, for clipping rays to it.
    private FlatBox blockArea;
    private int present;
    private readonly QueryMarks marks = new();

    public void Place(Collider collider)
    {
        var (min, max) = collider.Shape.FlatBounds();
        var range = (Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));
        if (!collider.InGrid || (collider.GridRange != range && !Refiles(collider, range)))
        {
            Remove(collider);
            File(collider, range);
        }
        var slot = collider.GridSlot;
        (entries[slot].Box, entries[slot].Range, shapes[slot]) = (new FlatBox(min, max).Widened, range, collider.Shape);
        collider.GridRange = range;
        if (entries[slot].MemberIndex >= 0)
            layers[entries[slot].Layer]!.Moved(entries, slot);
    }

    /// <summary>Follows a collider's switch between trigger and solid at once, as queries read it.</summary>
    public void TriggerChanged(Collider collider)
    {
        if (collider.InGrid)
            entries[collider.GridSlot].IsTrigger = collider.IsTrigger;
    }

    /// <summary>Follows a collider's object gaining or losing trigger and contact handlers.</summary>
    public void ListenersChanged(Collider collider)
    {
        if (collider.InGrid)
            entries[collider.GridSlot].Heard = collider.HasContactHandlers;
    }

    /// <summary>
    /// Whether the slot's collider takes part (its body, if any, detects collisions), read from the collider only
    /// the first time after something that decides it changed: hits in a crowd then cost no visit to the monsters.
    /// </summary>
    public bool Participates(int slot)
    {
        ref var entry = ref entries[slot];
        if (entry.ParticipationStamp != participation)
            (entry.Participates, entry.ParticipationStamp) = (owners[slot]!.Participates, participation);
        return entry.Participates;
    }

    /// <summary>A body came, went or switched detection: every collider is read again.</summary>
    public void ParticipationChanged() => participation++;

    /// <summary>The collider's place in the hierarchy changed, so its body may have: it is read again.</summary>
    public void ForgetParticipation(Collider collider)
    {
        if (collider.InGrid)
            entries[collider.GridSlot].ParticipationStamp = 0;
    }

    public void Remove(Collider collider)
    {
        if (!collider.InGrid)
            return;
        collider.InGrid = false;
        var slot = collider.GridSlot;
        if (entries[slot].MemberIndex >= 0)
            layers[entries[slot].Layer]!.Remove(entries, slot);
        else
            oversized.Remove(collider);
        owners[slot] = null;
        freeSlots.Push(slot);
    }

    /// <summary>How many slots have been handed out; a slot with no owner is free.</summary>
    public int SlotCount => slotCount;

    public Collider? Owner(int slot) => owners[slot];

    public ref readonly GridEntry Entry(int slot) => ref entries[slot];

    /// <summary>The volume of a filed collider as of the last sync.</summary>
    public ref readonly WorldShape ShapeOf(int slot) => ref shapes[slot];

    /// <summary>Every collider (triggers too) on the mask's layers whose bounds touch the flat box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Gather(Vector2 min, Vector2 max, int layerMask, List<Collider> into)
    {
        GatherSlots(min, max, layerMask, gathered);
        into.Clear();
        foreach (var slot in gathered)
            into.Add(owners[slot]!);
    }

    /// <summary>The slots of <see cref="Gather"/>: each once, read through <see cref="Entry"/> and <see cref="ShapeOf"/> without touching the colliders.</summary>
    public void GatherSlots(Vector2 min, Vector2 max, int layerMask, List<int> into)
    {
        var area = new FlatBox(min, max);
        marks.Begin(slotCount);
        into.Clear();
        foreach (var collider in oversized)
            if (collider.OnLayers(layerMask) && Take(collider.GridSlot, area, marks))
                into.Add(collider.GridSlot);
        var (x0, z0) = (Math.Max(Cell(min.X), block.OriginX), Math.Max(Cell(min.Y), block.OriginZ));
        var (x1, z1) = (Math.Min(Cell(max.X), block.OriginX + block.Width - 1), Math.Min(Cell(max.Y), block.OriginZ + block.Height - 1));
        for (var bits = (uint)(present & layerMask); bits != 0; bits &= bits - 1)
        {
            var cells = Prepared(BitOperations.TrailingZeroCount(bits), 1);
            foreach (var slot in cells.Pending)
                if (Take(slot, area, marks))
                    into.Add(slot);
            for (var x = x0; x <= x1; x++)
                for (var z = z0; z <= z1; z++)
                    GatherCell(cells, block.Index(x, z), area, into);
        }
    }

    /// <summary>
    /// Hands a ray's candidates (colliders on the filter's layers and kinds whose bounds its path crosses) to
    /// <paramref name="visitor"/>, cell by cell from the origin over the block, until the next cell lies
    /// beyond the visitor's reach: every hit point lies inside its shape's bounds, so nothing further can be nearer.
    /// </summary>
    public void WalkRay<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        for (var bits = (uint)(present & filter.LayerMask); bits != 0; bits &= bits - 1)
            Prepared(BitOperations.TrailingZeroCount(bits), 1);
        WalkPreparedRay(origin, direction, maxDistance, filter, ref visitor, marks);
    }

    /// <summary>
    /// Makes the grid ready for <paramref name="rays"/> rays at <paramref name="layerMask"/> walked from other threads
    /// (<see cref="WalkPreparedRay"/>): the layers are laid out and the participation of every slot on them is
    /// read, so the walks only read. Slots on other layers (a crowd's bullets) are never candidates.
    /// </summary>
    public void PrepareRays(int layerMask, int rays)
    {
        PrepareLayers(layerMask, rays);
        foreach (var collider in oversized)
            if (collider.OnLayers(layerMask))
                Participates(collider.GridSlot);
        for (var bits = (uint)(present & layerMask); bits != 0; bits &= bits - 1)
            foreach (var slot in layers[BitOperations.TrailingZeroCount(bits)]!.Members)
                Participates(slot);
    }

    /// <summary>Lays out the mask's layers for <paramref name="rays"/> rays walked on the loop thread (<see cref="WalkPreparedRay"/> with <see cref="LoopMarks"/>).</summary>
    public void PrepareLayers(int layerMask, int rays)
    {
        for (var bits = (uint)(present & layerMask); bits != 0; bits &= bits - 1)
            Prepared(BitOperations.TrailingZeroCount(bits), rays);
    }

    /// <summary>The marks of the loop thread's queries.</summary>
    public QueryMarks LoopMarks => marks;

    /// <summary>A ray's walk over layers already laid out, with the caller's <paramref name="rayMarks"/>.</summary>
    public void WalkPreparedRay<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, ref TVisitor visitor, QueryMarks rayMarks)
        where TVisitor : struct, IRayVisitor
    {
        // A ray from no finite place meets nothing: the exact tests would let every shape go.
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Z))
            return;
        var path = new FlatRay(origin, direction, maxDistance, filter.IncludeTriggers);
        rayMarks.Begin(slotCount);
        var mask = filter.LayerMask;
        if (oversized.Count != 0)
            VisitOversized(mask, path, ref visitor, rayMarks);
        var walked = (uint)(present & mask);
        for (var bits = walked; bits != 0; bits &= bits - 1)
            if (layers[BitOperations.TrailingZeroCount(bits)]!.Pending is { Count: > 0 } pending)
                VisitPending(pending, path, ref visitor, rayMarks);
        if (walked != 0 && path.Clip(blockArea, out var t0, out var t1))
            WalkCells(new Vector2(direction.X, direction.Z), t0, t1 - t0, walked, path, ref visitor, rayMarks);
    }

    private void VisitOversized<TVisitor>(int mask, in FlatRay path, ref TVisitor visitor, QueryMarks rayMarks) where TVisitor : struct, IRayVisitor
    {
        foreach (var collider in oversized)
            if (collider.OnLayers(mask) && Take(collider.GridSlot, path, rayMarks))
                visitor.Visit(this, collider.GridSlot, path);
    }

    private void VisitPending<TVisitor>(List<int> pending, in FlatRay path, ref TVisitor visitor, QueryMarks rayMarks) where TVisitor : struct, IRayVisitor
    {
        foreach (var slot in pending)
            if (Take(slot, path, rayMarks))
                visitor.Visit(this, slot, path);
    }

    /// <summary>Steps from cell to cell along the path (a digital differential analyser), from <paramref name="offset"/> for <paramref name="length"/>.</summary>
    private void WalkCells<TVisitor>(Vector2 d, float offset, float length, uint walked, in FlatRay path, ref TVisitor visitor, QueryMarks rayMarks)
        where TVisitor : struct, IRayVisitor
    {
        var start = path.Origin + d * offset;
        var (x, z) = (Math.Clamp(Cell(start.X), block.OriginX, block.OriginX + block.Width - 1), Math.Clamp(Cell(start.Y), block.OriginZ, block.OriginZ + block.Height - 1));
        var (stepX, stepZ) = (d.X >= 0f ? 1 : -1, d.Y >= 0f ? 1 : -1);
        var inverse = Vector2.Abs(path.Inverse);
        // Parallel axes have a huge inverse, so their next boundary never comes.
        var nextX = MathF.Abs((x + (stepX + 1) / 2) * CellSize - start.X) * inverse.X;
        var nextZ = MathF.Abs((z + (stepZ + 1) / 2) * CellSize - start.Y) * inverse.Y;
        var (deltaX, deltaZ) = (CellSize * inverse.X, CellSize * inverse.Y);
        var flat = d.Length();
        while (true)
        {
            var index = block.Index(x, z);
            for (var bits = walked; bits != 0; bits &= bits - 1)
                VisitCell(layers[BitOperations.TrailingZeroCount(bits)]!, index, path, ref visitor, rayMarks);
            var next = float.MinNative(nextX, nextZ);
            if (next > length || (offset + next - visitor.Reach) * flat > FlatBox.Slack)
                return;
            if (nextX < nextZ)
                (x, nextX) = (x + stepX, nextX + deltaX);
            else
                (z, nextZ) = (z + stepZ, nextZ + deltaZ);
            if (!block.Holds(x, z))
                return;
        }
    }

    private void GatherCell(LayerCells cells, int index, in FlatBox area, List<int> into)
    {
        var (start, end) = cells.Cell(index);
        for (var at = start; at < end; at += LayerCells.Group)
            for (var bits = cells.Touching(area, at) & Within(end - at); bits != 0; bits &= bits - 1)
            {
                var slot = cells.SlotAt(at + BitOperations.TrailingZeroCount(bits));
                if (TakeLaid(slot, cells.Layer, marks))
                    into.Add(slot);
            }
    }

    private void VisitCell<TVisitor>(LayerCells cells, int index, in FlatRay path, ref TVisitor visitor, QueryMarks rayMarks) where TVisitor : struct, IRayVisitor
    {
        var (start, end) = cells.Cell(index);
        for (var at = start; at < end; at += LayerCells.Group)
            for (var bits = cells.Crossed(path, at) & Within(end - at); bits != 0; bits &= bits - 1)
            {
                var slot = cells.SlotAt(at + BitOperations.TrailingZeroCount(bits));
                if (TakeLaid(slot, cells.Layer, rayMarks) && path.AdmitsKind(entries[slot]))
                    visitor.Visit(this, slot, path);
            }
    }

    /// <summary>The bits of a group of footprints that still belong to the cell, <paramref name="left"/> of them being left.</summary>
    private static uint Within(int left) => left >= LayerCells.Group ? (1u << LayerCells.Group) - 1 : (1u << left) - 1;

    private LayerCells Prepared(int layer, int queries)
    {
        var cells = layers[layer]!;
        cells.Prepare(entries, block, queries);
        return cells;
    }

    /// <summary>True the first time in this query that a pending or visited-by-all slot passes the test.</summary>
    private bool Take<TTest>(int slot, in TTest test, QueryMarks queryMarks) where TTest : struct, IFlatTest
    {
        if (queryMarks.IsMarked(slot) || !test.Admits(entries[slot]))
            return false;
        queryMarks.Mark(slot);
        return true;
    }

    /// <summary>True the first time in this query for a laid-out footprint that is still the slot's own (a freed slot may serve another layer now).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TakeLaid(int slot, int layer, QueryMarks queryMarks)
    {
        ref readonly var entry = ref entries[slot];
        if (queryMarks.IsMarked(slot) || !entry.Laid || entry.Layer != layer)
            return false;
        queryMarks.Mark(slot);
        return true;
    }

    /// <summary>Moves a filed collider to another range of cells in place; false when it must be filed anew.</summary>
    private bool Refiles(Collider collider, (int, int, int, int) range) =>
        entries[collider.GridSlot].MemberIndex >= 0 && !Oversized(range) && Cover(range);

    private void File(Collider collider, (int X0, int Z0, int X1, int Z1) range)
    {
        var slot = collider.GridSlot = NewSlot(collider);
        var layer = collider.GridLayer = collider.Object.Layer;
        collider.InGrid = true;
        entries[slot] = new GridEntry { Range = range, Layer = layer, MemberIndex = -1, PendingIndex = -1, IsTrigger = collider.IsTrigger, Heard = collider.HasContactHandlers, Order = collider.CreationOrder };
        if (Oversized(range) || !Cover(range))
        {
            oversized.Add(collider);
            return;
        }
        (layers[layer] ??= new LayerCells(layer)).Add(entries, slot);
        present |= 1 << layer;
    }

    private static bool Oversized((int X0, int Z0, int X1, int Z1) range) =>
        (long)(range.X1 - range.X0 + 1) * (range.Z1 - range.Z0 + 1) > MaxCellsPerCollider;

    /// <summary>
    /// Makes the block hold the range, grown with room to spare so that colliders drifting outward do not grow it
    /// step by step; when that would make it too large, it is fitted to the laid-out colliders and the range
    /// alone (the scene may have moved on), and false means even that is too large. A new block has every layer
    /// laid out anew.
    /// </summary>
    private bool Cover((int X0, int Z0, int X1, int Z1) range)
    {
        if (block.Holds(range))
            return true;
        var wanted = block.IsEmpty ? range : Union(range, (block.OriginX, block.OriginZ, block.OriginX + block.Width - 1, block.OriginZ + block.Height - 1));
        var grown = Padded(wanted, Math.Max(Margin, (wanted.X1 - wanted.X0) / 4), Math.Max(Margin, (wanted.Z1 - wanted.Z0) / 4));
        if (grown.Cells > MaxCells)
            grown = Padded(MembersAnd(range), Margin, Margin);
        if (grown.Cells > MaxCells)
            return false;
        block = grown;
        blockArea = new FlatBox(new Vector2(block.OriginX, block.OriginZ) * CellSize, new Vector2(block.OriginX + block.Width, block.OriginZ + block.Height) * CellSize);
        foreach (var cells in layers)
            cells?.Invalidate();
        return true;
    }

    private (int X0, int Z0, int X1, int Z1) MembersAnd((int X0, int Z0, int X1, int Z1) range)
    {
        for (var slot = 0; slot < slotCount; slot++)
            if (owners[slot] is not null && entries[slot].MemberIndex >= 0)
                range = Union(range, entries[slot].Range);
        return range;
    }

    private static (int X0, int Z0, int X1, int Z1) Union((int X0, int Z0, int X1, int Z1) a, (int X0, int Z0, int X1, int Z1) b) =>
        (Math.Min(a.X0, b.X0), Math.Min(a.Z0, b.Z0), Math.Max(a.X1, b.X1), Math.Max(a.Z1, b.Z1));

    private static GridBlock Padded((int X0, int Z0, int X1, int Z1) r, int padX, int padZ) =>
        new(r.X0 - padX, r.Z0 - padZ, r.X1 - r.X0 + 1 + 2 * padX, r.Z1 - r.Z0 + 1 + 2 * padZ);

    private int NewSlot(Collider collider)
    {
        if (!freeSlots.TryPop(out var slot))
        {
            slot = slotCount++;
            if (slot == owners.Length)
            {
                Array.Resize(ref owners, slot * 2);
                Array.Resize(ref entries, slot * 2);
                Array.Resize(ref shapes, slot * 2);
            }
        }
        owners[slot] = collider;
        return slot;
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e7f, 1e7f) / CellSize);
}
