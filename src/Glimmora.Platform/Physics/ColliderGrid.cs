using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>
/// The broad phase: a uniform grid over the x-z plane (rooms are flat, y is up). Each collider sits in
/// every cell its flat bounds touch, on the list of its layer there, so a query walks only the layers its
/// mask asks for (a ray at the walls never looks at the hundreds of bullets in the same cells). Very large
/// colliders are kept on a list that every query visits. A query stamp makes each collider come out once.
/// </summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 1f;
    private const int MaxCellsPerCollider = 256;

    private readonly Dictionary<long, GridCell> cells = [];
    private readonly List<Collider> oversized = [];
    private int stamp;
    private int mask;
    private int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;

    public void Place(Collider collider)
    {
        var (min, max) = collider.Shape.FlatBounds();
        var range = (Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));
        if (collider.InGrid && collider.GridRange == range)
            return;
        Remove(collider);
        collider.GridRange = range;
        collider.GridLayer = collider.Object.Layer;
        collider.InGrid = true;
        if ((long)(range.Item3 - range.Item1 + 1) * (range.Item4 - range.Item2 + 1) > MaxCellsPerCollider)
        {
            oversized.Add(collider);
            return;
        }
        for (var x = range.Item1; x <= range.Item3; x++)
            for (var z = range.Item2; z <= range.Item4; z++)
                Cell(x, z).Add(collider);
        (minX, minZ) = (Math.Min(minX, range.Item1), Math.Min(minZ, range.Item2));
        (maxX, maxZ) = (Math.Max(maxX, range.Item3), Math.Max(maxZ, range.Item4));
    }

    public void Remove(Collider collider)
    {
        if (!collider.InGrid)
            return;
        collider.InGrid = false;
        if (oversized.Remove(collider))
            return;
        var (x0, z0, x1, z1) = collider.GridRange;
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                if (cells.TryGetValue(Key(x, z), out var cell))
                    cell.Remove(collider);
    }

    /// <summary>Every collider on the mask's layers whose cells touch the flat box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Gather(Vector2 min, Vector2 max, int layerMask, List<Collider> into)
    {
        NextStamp(layerMask, into);
        var (x0, z0) = (Math.Max(Cell(min.X), minX), Math.Max(Cell(min.Y), minZ));
        var (x1, z1) = (Math.Min(Cell(max.X), maxX), Math.Min(Cell(max.Y), maxZ));
        for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
                AddCell(x, z, into);
    }

    /// <summary>Every collider on the mask's layers in the cells a ray crosses, walked cell by cell over the occupied part of the grid.</summary>
    public void GatherAlongRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<Collider> into)
    {
        NextStamp(layerMask, into);
        if (minX > maxX)
            return;
        var o = new Vector2(origin.X, origin.Z);
        var d = new Vector2(direction.X, direction.Z);
        if (!ClipToOccupied(o, d, maxDistance, out var t0, out var t1))
            return;
        WalkCells(o + d * t0, d, t1 - t0, into);
    }

    private bool ClipToOccupied(Vector2 o, Vector2 d, float maxDistance, out float t0, out float t1)
    {
        (t0, t1) = (0f, maxDistance);
        var lo = new Vector2(minX * CellSize, minZ * CellSize);
        var hi = new Vector2((maxX + 1) * CellSize, (maxZ + 1) * CellSize);
        return ClipAxis(o.X, d.X, lo.X, hi.X, ref t0, ref t1) && ClipAxis(o.Y, d.Y, lo.Y, hi.Y, ref t0, ref t1);
    }

    private static bool ClipAxis(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-12f)
            return o >= lo && o <= hi;
        var (a, b) = ((lo - o) / d, (hi - o) / d);
        if (a > b)
            (a, b) = (b, a);
        (t0, t1) = (MathF.Max(t0, a), MathF.Min(t1, b));
        return t0 <= t1;
    }

    private void WalkCells(Vector2 start, Vector2 d, float length, List<Collider> into)
    {
        var (x, z) = (Cell(start.X), Cell(start.Y));
        var (stepX, stepZ) = (Math.Sign(d.X), Math.Sign(d.Y));
        var nextX = NextBoundary(start.X, d.X, x);
        var nextZ = NextBoundary(start.Y, d.Y, z);
        var deltaX = d.X == 0f ? float.PositiveInfinity : CellSize / MathF.Abs(d.X);
        var deltaZ = d.Y == 0f ? float.PositiveInfinity : CellSize / MathF.Abs(d.Y);
        while (true)
        {
            AddCell(x, z, into);
            if (MathF.Min(nextX, nextZ) > length || (stepX == 0 && stepZ == 0))
                return;
            if (nextX < nextZ)
                (x, nextX) = (x + stepX, nextX + deltaX);
            else
                (z, nextZ) = (z + stepZ, nextZ + deltaZ);
            if (x < minX || x > maxX || z < minZ || z > maxZ)
                return;
        }
    }

    private static float NextBoundary(float start, float d, int cell)
    {
        if (d == 0f)
            return float.PositiveInfinity;
        var boundary = (d > 0f ? cell + 1 : cell) * CellSize;
        return (boundary - start) / d;
    }

    private void NextStamp(int layerMask, List<Collider> into)
    {
        into.Clear();
        stamp++;
        mask = layerMask;
        foreach (var collider in oversized)
            if (collider.OnLayers(mask))
                Take(collider, into);
    }

    private void AddCell(int x, int z, List<Collider> into)
    {
        if (!cells.TryGetValue(Key(x, z), out var cell))
            return;
        for (var layers = (uint)(cell.Layers & mask); layers != 0; layers &= layers - 1)
        {
            var list = cell.OnLayer(System.Numerics.BitOperations.TrailingZeroCount(layers));
            for (var i = 0; i < list.Count; i++)
                Take(list[i], into);
        }
    }

    private void Take(Collider collider, List<Collider> into)
    {
        if (collider.QueryStamp == stamp)
            return;
        collider.QueryStamp = stamp;
        into.Add(collider);
    }

    private GridCell Cell(int x, int z)
    {
        var key = Key(x, z);
        if (!cells.TryGetValue(key, out var cell))
            cells[key] = cell = new GridCell();
        return cell;
    }

    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v, -1e7f, 1e7f) / CellSize);

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
