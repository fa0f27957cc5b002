using System.Numerics;

namespace Glimmora.Platform.Navigation;

/// <summary>
/// One built surface as a raster of square samples on x-z at one height. Each sample holds the area bits
/// that may stand there, after shrinking by the agent radius and carving obstacles. The walkable region is
/// the union of the walkable samples' squares, so its edges are axis-aligned and moves slide along them.
/// </summary>
internal sealed class NavGrid
{
    private const float Inset = 1e-4f;

    /// <summary>How far beside a blocked step an opening is still slid into: half a room cell.</summary>
    private const float CornerReach = 0.5f;

    private static readonly float[] Sides = [1f, -1f];
    private static readonly float[] ReversedSides = [-1f, 1f];

    private readonly byte[] shrunk;
    private readonly byte[] cells;
    private readonly NavRegionGraph?[] regions = new NavRegionGraph?[1 << NavAreas.Count];

    public NavGrid(Vector2 origin, int width, int depth, float sampleSize, float height, byte[] shrunk)
    {
        (Origin, Width, Depth, SampleSize, Height) = (origin, width, depth, sampleSize, height);
        this.shrunk = shrunk;
        cells = (byte[])shrunk.Clone();
    }

    public Vector2 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public float SampleSize { get; }

    public float Height { get; }

    public int Count => Width * Depth;

    public bool Walkable(int x, int z, int mask) => x >= 0 && z >= 0 && x < Width && z < Depth && (cells[x + z * Width] & mask) != 0;

    public bool Walkable(int index, int mask) => (cells[index] & mask) != 0;

    public bool Contains(Vector3 point, int mask) => Walkable(SampleX(point.X), SampleZ(point.Z), mask);

    public int SampleX(float x) => (int)MathF.Floor(Math.Clamp((x - Origin.X) / SampleSize, -1f, Width));

    public int SampleZ(float z) => (int)MathF.Floor(Math.Clamp((z - Origin.Y) / SampleSize, -1f, Depth));

    public Vector3 CenterOf(int index) =>
        new(Origin.X + (index % Width + 0.5f) * SampleSize, Height, Origin.Y + (index / Width + 0.5f) * SampleSize);

    /// <summary>The region graph of the walkable samples for <paramref name="mask"/>, built on first use after a change.</summary>
    public NavRegionGraph Regions(int mask)
    {
        var key = mask & (regions.Length - 1);
        return regions[key] ??= new NavRegionGraph(this, key);
    }

    /// <summary>Restores the shrunk raster, then clears every sample whose centre lies in one of the rectangles.</summary>
    public void Carve(List<(Vector2 Min, Vector2 Max)> rectangles)
    {
        Array.Clear(regions);
        Array.Copy(shrunk, cells, cells.Length);
        foreach (var (min, max) in rectangles)
        {
            var (x0, z0, x1, z1) = SampleRange(Origin, Width, Depth, SampleSize, min, max);
            for (var z = z0; z <= z1; z++)
                Array.Clear(cells, x0 + z * Width, Math.Max(0, x1 - x0 + 1));
        }
    }

    /// <summary>The samples whose centres lie in the rectangle from <paramref name="min"/> to <paramref name="max"/>, clipped to the raster.</summary>
    public static (int X0, int Z0, int X1, int Z1) SampleRange(Vector2 origin, int width, int depth, float sampleSize, Vector2 min, Vector2 max)
    {
        var x0 = (int)MathF.Ceiling((min.X - origin.X) / sampleSize - 0.5f);
        var z0 = (int)MathF.Ceiling((min.Y - origin.Y) / sampleSize - 0.5f);
        var x1 = (int)MathF.Floor((max.X - origin.X) / sampleSize - 0.5f);
        var z1 = (int)MathF.Floor((max.Y - origin.Y) / sampleSize - 0.5f);
        return (Math.Max(x0, 0), Math.Max(z0, 0), Math.Min(x1, width - 1), Math.Min(z1, depth - 1));
    }

    /// <summary>The nearest walkable point within <paramref name="radius"/>: the point itself when it stands on the surface.</summary>
    public bool Nearest(Vector3 point, float radius, int mask, out Vector3 found, out float distance)
    {
        var dy = point.Y - Height;
        if (Contains(point, mask) && MathF.Abs(dy) <= radius)
        {
            (found, distance) = (point, MathF.Abs(dy));
            return true;
        }
        (found, distance) = (point, float.PositiveInfinity);
        var reach = (int)MathF.Ceiling(radius / SampleSize) + 1;
        var (cx, cz) = (SampleX(point.X), SampleZ(point.Z));
        for (var z = cz - reach; z <= cz + reach; z++)
            for (var x = cx - reach; x <= cx + reach; x++)
                if (Walkable(x, z, mask))
                    TakeNearer(point, ClosestInSample(x, z, point), ref found, ref distance);
        return distance <= radius;
    }

    /// <summary>Walks the samples from <paramref name="from"/> toward <paramref name="to"/>; true and the stop when blocked first.</summary>
    public bool Raycast(Vector3 from, Vector3 to, int mask, out NavHit hit)
    {
        hit = new NavHit { Position = from, Hit = true };
        var (x, z) = (SampleX(from.X), SampleZ(from.Z));
        if (!Walkable(x, z, mask))
            return true;
        var d = new Vector2(to.X - from.X, to.Z - from.Z);
        var (stepX, stepZ) = (Math.Sign(d.X), Math.Sign(d.Y));
        var nextX = Boundary(from.X - Origin.X, d.X, x);
        var nextZ = Boundary(from.Z - Origin.Y, d.Y, z);
        var (deltaX, deltaZ) = (d.X == 0f ? float.PositiveInfinity : SampleSize / MathF.Abs(d.X), d.Y == 0f ? float.PositiveInfinity : SampleSize / MathF.Abs(d.Y));
        while (MathF.Min(nextX, nextZ) <= 1f)
        {
            var alongX = nextX < nextZ;
            var t = alongX ? nextX : nextZ;
            if (alongX)
                (x, nextX) = (x + stepX, nextX + deltaX);
            else
                (z, nextZ) = (z + stepZ, nextZ + deltaZ);
            if (!Walkable(x, z, mask))
                return Blocked(from, to, t, alongX ? new Vector3(-stepX, 0, 0) : new Vector3(0, 0, -stepZ), out hit);
        }
        hit = new NavHit { Position = to, Distance = Flat(to - from), Hit = false };
        return false;
    }

    /// <summary>
    /// Moves from a point on the surface by an offset, axis by axis in steps of half a sample, stopping at
    /// edges and sliding along them. An unblocked move ends exactly at the requested point.
    /// </summary>
    public Vector3 Move(Vector3 from, Vector3 offset, int mask)
    {
        var target = from + offset;
        if (!Raycast(from, target, mask, out _))
            return target;
        var steps = Math.Max(1, (int)MathF.Ceiling(Flat(offset) / (SampleSize * 0.5f)));
        var step = offset / steps;
        var position = from;
        for (var i = 0; i < steps; i++)
        {
            var before = position;
            position.X = StepAxis(position, step.X, alongX: true, mask);
            position.Z = StepAxis(position, step.Z, alongX: false, mask);
            position = AroundCorner(before, position, step, mask);
        }
        position.Y = target.Y;
        return position;
    }

    /// <summary>
    /// A step stopped along its main axis by an edge with an opening within <see cref="CornerReach"/> to its side
    /// goes what is left of its length sideways, towards the opening: a one-cell gap or a door is met without aiming
    /// at its middle. A step into a corner with nothing open beside it stops.
    /// </summary>
    private Vector3 AroundCorner(Vector3 before, Vector3 after, Vector3 step, int mask)
    {
        var alongX = MathF.Abs(step.X) > MathF.Abs(step.Z);
        var (main, side) = alongX ? (step.X, step.Z) : (step.Z, step.X);
        var blocked = MathF.Abs(main) - MathF.Abs(alongX ? after.X - before.X : after.Z - before.Z);
        var lost = Flat(step) - Flat(after - before);
        if (main == 0f || blocked <= Inset || lost <= Inset)
            return after;
        var ahead = MathF.Sign(main) * SampleSize;
        // A slanted step slides only the way it leans; one close to the axis looks to both sides, its lean first.
        var sides = side < 0f ? ReversedSides : Sides;
        var looks = MathF.Abs(side) < 0.5f * MathF.Abs(main) ? 2 : 1;
        for (var look = 0; look < looks; look++)
        {
            if (OpeningBeside(after, alongX, sides[look], ahead, mask) is not { } reach)
                continue;
            var slid = StepAxis(after, sides[look] * MathF.Min(lost, reach), !alongX, mask);
            return alongX ? after with { Z = slid } : after with { X = slid };
        }
        return after;
    }

    // How far to the side (lean) of a step blocked along its main axis the way ahead is open, within reach of the
    // walkable floor beside it; none when a wall or nothing open comes first.
    private float? OpeningBeside(Vector3 at, bool alongX, float lean, float ahead, int mask)
    {
        for (var reach = SampleSize; reach <= CornerReach + Inset; reach += SampleSize)
        {
            var beside = Shifted(at, !alongX, lean * reach);
            if (!Contains(beside, mask))
                return null;
            if (Contains(Shifted(beside, alongX, ahead), mask))
                return reach;
        }
        return null;
    }

    private static Vector3 Shifted(Vector3 point, bool alongX, float by) =>
        alongX ? point with { X = point.X + by } : point with { Z = point.Z + by };

    private float StepAxis(Vector3 position, float delta, bool alongX, int mask)
    {
        var (value, origin) = alongX ? (position.X, Origin.X) : (position.Z, Origin.Y);
        var moved = value + delta;
        var probe = alongX ? position with { X = moved } : position with { Z = moved };
        if (delta == 0f || Contains(probe, mask))
            return moved;
        var sample = (int)MathF.Floor((value - origin) / SampleSize);
        var edge = delta > 0f ? origin + (sample + 1) * SampleSize - Inset : origin + sample * SampleSize + Inset;
        return delta > 0f ? MathF.Max(value, MathF.Min(moved, edge)) : MathF.Min(value, MathF.Max(moved, edge));
    }

    private static bool Blocked(Vector3 from, Vector3 to, float t, Vector3 normal, out NavHit hit)
    {
        var back = MathF.Max(0f, t - Inset / MathF.Max(Flat(to - from), Inset));
        var position = Vector3.Lerp(from, to, back);
        hit = new NavHit { Position = position, Normal = normal, Distance = Flat(position - from), Hit = true };
        return true;
    }

    private float Boundary(float start, float d, int sample)
    {
        if (d == 0f)
            return float.PositiveInfinity;
        var boundary = (d > 0f ? sample + 1 : sample) * SampleSize;
        return (boundary - start) / d;
    }

    private Vector3 ClosestInSample(int x, int z, Vector3 point)
    {
        var x0 = Origin.X + x * SampleSize;
        var z0 = Origin.Y + z * SampleSize;
        return new Vector3(Math.Clamp(point.X, x0 + Inset, x0 + SampleSize - Inset), Height, Math.Clamp(point.Z, z0 + Inset, z0 + SampleSize - Inset));
    }

    private static void TakeNearer(Vector3 point, Vector3 candidate, ref Vector3 found, ref float distance)
    {
        var d = Vector3.Distance(point, candidate);
        if (d < distance)
            (found, distance) = (candidate, d);
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
