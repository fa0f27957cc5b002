using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>
/// The broad phase: a uniform grid over the x-z plane (rooms are flat, y is up), held as one dense block of
/// cells over the part of the plane in use. Each collider has a slot that keeps its flat bounds and query
/// stamp beside its neighbours', and sits in every cell its bounds touch, on the list of its layer there, so
/// a query walks only the layers its mask asks for (a ray at the walls never looks at the hundreds of bullets
/// in the same cells) and passes over entries whose bounds it misses without touching the collider. Very
/// large colliders, and colliders too far out for the block, are kept on a list that every query visits. A
/// query stamp makes each collider come out once.
/// </summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 1f;
    private const int MaxCellsPerCollider = 256;
    private const int MaxCells = 1 << 16;
    private const int Margin = 4;

    private readonly List<Collider> oversized = [];
    private readonly Stack<int> freeSlots = new();
    private Collider?[] owners = new Collider?[64];
    private GridEntry[] entries = new GridEntry[64];
    private WorldShape[] shapes = new WorldShape[64];
    private int slotCount;
    private GridCell?[] cells = [];
    private int originX, originZ, width, height;
    private int stamp;
    private int mask;

    public void Place(Collider collider)
    {
        var (min, max) = collider.Shape.FlatBounds();
        var range = (Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));
        if (collider.InGrid && collider.GridRange == range)
        {
            entries[collider.GridSlot].Box = new FlatBox(min, max).Widened;
            shapes[collider.GridSlot] = collider.Shape;
            return;
        }
        Remove(collider);
        collider.GridRange = range;
        collider.GridLayer = collider.Object.Layer;
        collider.InGrid = true;
        var slot = collider.GridSlot = NewSlot(collider);
        entries[slot] = new GridEntry { Box = new FlatBox(min, max).Widened, IsTrigger = collider.IsTrigger };
        shapes[slot] = collider.Shape;
        if ((long)(range.Item3 - range.Item1 + 1) * (range.Item4 - range.Item2 + 1) > MaxCellsPerCollider || !Cover(range))
        {
            oversized.Add(collider);
            return;
        }
        for (var x = range.Item1; x <= range.Item3; x++)
            for (var z = range.Item2; z <= range.Item4; z++)
                (cells[Index(x, z)] ??= new GridCell()).Add(collider.GridLayer, slot);
    }

    /// <summary>Follows a collider's switch between trigger and solid at once, as queries read it.</summary>
    public void TriggerChanged(Collider collider)
    {
        if (collider.InGrid)
            entries[collider.GridSlot].IsTrigger = collider.IsTrigger;
    }

    public void Remove(Collider collider)
    {
        if (!collider.InGrid)
            return;
        collider.InGrid = false;
        var slot = collider.GridSlot;
        owners[slot] = null;
        freeSlots.Push(slot);
        if (oversized.Count > 0 && oversized.Remove(collider))
            return;
        var (x0, z0, x1, z1) = collider.GridRange;
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                cells[Index(x, z)]?.Remove(collider.GridLayer, slot);
    }

    /// <summary>Every collider (triggers too) on the mask's layers whose bounds touch the flat box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Gather(Vector2 min, Vector2 max, int layerMask, List<Collider> into)
    {
        var area = new FlatBox(min, max);
        NextStamp(layerMask);
        into.Clear();
        foreach (var collider in oversized)
            if (collider.OnLayers(mask) && Take(collider.GridSlot, area))
                into.Add(collider);
        var (x0, z0) = (Math.Max(Cell(area.Min.X), originX), Math.Max(Cell(area.Min.Y), originZ));
        var (x1, z1) = (Math.Min(Cell(area.Max.X), originX + width - 1), Math.Min(Cell(area.Max.Y), originZ + height - 1));
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                AddCell(x, z, area, into);
    }

    /// <summary>
    /// Hands a ray's candidates (colliders on the mask's layers whose bounds its path crosses) to
    /// <paramref name="visitor"/>, cell by cell from the origin over the grid's block, until the next cell lies
    /// beyond the visitor's reach: every hit point lies inside its shape's bounds, so nothing further can be nearer.
    /// </summary>
    public void WalkRay<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        var path = new FlatRay(origin, direction, maxDistance, filter.IncludeTriggers);
        NextStamp(filter.LayerMask);
        foreach (var collider in oversized)
            if (collider.OnLayers(mask) && Take(collider.GridSlot, path))
                visitor.Visit(collider, shapes[collider.GridSlot]);
        var block = new FlatBox(new Vector2(originX, originZ) * CellSize, new Vector2(originX + width, originZ + height) * CellSize);
        if (width > 0 && path.Clip(block, out var t0, out var t1))
            WalkCells(new Vector2(direction.X, direction.Z), t0, t1 - t0, path, ref visitor);
    }

    /// <summary>Steps from cell to cell along the path (a digital differential analyser), from <paramref name="offset"/> for <paramref name="length"/>.</summary>
    private void WalkCells<TVisitor>(Vector2 d, float offset, float length, in FlatRay path, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        var start = path.Origin + d * offset;
        var (x, z) = (Math.Clamp(Cell(start.X), originX, originX + width - 1), Math.Clamp(Cell(start.Y), originZ, originZ + height - 1));
        var (stepX, stepZ) = (d.X >= 0f ? 1 : -1, d.Y >= 0f ? 1 : -1);
        var inverse = Vector2.Abs(path.Inverse);
        // Parallel axes have a huge inverse, so their next boundary never comes.
        var nextX = MathF.Abs((x + (stepX + 1) / 2) * CellSize - start.X) * inverse.X;
        var nextZ = MathF.Abs((z + (stepZ + 1) / 2) * CellSize - start.Y) * inverse.Y;
        var (deltaX, deltaZ) = (CellSize * inverse.X, CellSize * inverse.Y);
        var flat = d.Length();
        while (true)
        {
            VisitCell(x, z, path, ref visitor);
            var next = MathF.Min(nextX, nextZ);
            if (next > length || (offset + next - visitor.Reach) * flat > FlatBox.Slack)
                return;
            if (nextX < nextZ)
                (x, nextX) = (x + stepX, nextX + deltaX);
            else
                (z, nextZ) = (z + stepZ, nextZ + deltaZ);
            if ((uint)(x - originX) >= (uint)width || (uint)(z - originZ) >= (uint)height)
                return;
        }
    }

    private void NextStamp(int layerMask)
    {
        if (++stamp == 0)
        {
            for (var i = 0; i < slotCount; i++)
                entries[i].Stamp = 0;
            stamp = 1;
        }
        mask = layerMask;
    }

    private void AddCell(int x, int z, in FlatBox area, List<Collider> into)
    {
        if (cells[Index(x, z)] is not { } cell)
            return;
        for (var layers = (uint)(cell.Layers & mask); layers != 0; layers &= layers - 1)
            foreach (var slot in cell.OnLayer(BitOperations.TrailingZeroCount(layers)))
                if (Take(slot, area))
                    into.Add(owners[slot]!);
    }

    private void VisitCell<TVisitor>(int x, int z, in FlatRay path, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        if (cells[Index(x, z)] is not { } cell)
            return;
        for (var layers = (uint)(cell.Layers & mask); layers != 0; layers &= layers - 1)
            foreach (var slot in cell.OnLayer(BitOperations.TrailingZeroCount(layers)))
                if (Take(slot, path))
                    visitor.Visit(owners[slot]!, shapes[slot]);
    }

    /// <summary>True the first time in this query that a slot passes the test.</summary>
    private bool Take<TTest>(int slot, in TTest test) where TTest : struct, IFlatTest
    {
        ref var entry = ref entries[slot];
        if (entry.Stamp == stamp || !test.Admits(entry))
            return false;
        entry.Stamp = stamp;
        return true;
    }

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

    /// <summary>Grows the block of cells, with some room around, until it holds the range; false when that would make it too large.</summary>
    private bool Cover((int X0, int Z0, int X1, int Z1) range)
    {
        if (width > 0 && range.X0 >= originX && range.Z0 >= originZ && range.X1 < originX + width && range.Z1 < originZ + height)
            return true;
        var (x0, z0) = width == 0 ? (range.X0, range.Z0) : (Math.Min(range.X0, originX), Math.Min(range.Z0, originZ));
        var (x1, z1) = width == 0 ? (range.X1, range.Z1) : (Math.Max(range.X1, originX + width - 1), Math.Max(range.Z1, originZ + height - 1));
        (x0, z0, x1, z1) = (x0 - Margin, z0 - Margin, x1 + Margin, z1 + Margin);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCells)
            return false;
        var grown = new GridCell?[(x1 - x0 + 1) * (z1 - z0 + 1)];
        for (var x = 0; x < width; x++)
            Array.Copy(cells, x * height, grown, (originX + x - x0) * (z1 - z0 + 1) + originZ - z0, height);
        (cells, originX, originZ, width, height) = (grown, x0, z0, x1 - x0 + 1, z1 - z0 + 1);
        return true;
    }

    private int Index(int x, int z) => (x - originX) * height + (z - originZ);

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e7f, 1e7f) / CellSize);
}
