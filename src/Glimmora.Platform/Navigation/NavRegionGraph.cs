using System.Numerics;

namespace Glimmora.Platform.Navigation;

/// <summary>
/// The walkable samples of one grid for one area mask, merged into rectangles, with the openings (portals)
/// between rectangles that share a side. Path search runs over these few hundred rectangles instead of the
/// tens of thousands of samples; the samples still decide every edge exactly.
/// </summary>
internal sealed class NavRegionGraph
{
    private readonly NavGrid grid;
    private readonly int[] owner;
    private readonly List<(int X0, int Z0, int X1, int Z1)> rects = [];
    private readonly List<int> firstPortal = [];
    private readonly List<NavPortal> portals = [];
    private readonly List<int> component = [];

    public NavRegionGraph(NavGrid grid, int mask)
    {
        this.grid = grid;
        owner = new int[grid.Count];
        Array.Fill(owner, -1);
        Decompose(mask);
        Connect();
        LabelComponents();
    }

    public int Count => rects.Count;

    /// <summary>The rectangle holding the sample under <paramref name="point"/>, or -1 off the walkable part.</summary>
    public int RegionAt(Vector3 point)
    {
        var (x, z) = (grid.SampleX(point.X), grid.SampleZ(point.Z));
        return x < 0 || z < 0 || x >= grid.Width || z >= grid.Depth ? -1 : owner[x + z * grid.Width];
    }

    /// <summary>Regions with the same label are joined by openings; between labels there is no way.</summary>
    public int Component(int region) => component[region];

    /// <summary>The sample centre nearest to <paramref name="point"/> over the regions of one component, and its region.</summary>
    public Vector3 NearestInComponent(int label, Vector3 point, out int region)
    {
        (region, var found, var best) = (-1, point, float.PositiveInfinity);
        for (var r = 0; r < rects.Count; r++)
        {
            if (component[r] != label)
                continue;
            var centre = NearestSampleCentre(r, point, out var distance);
            if (distance < best)
                (region, found, best) = (r, centre, distance);
        }
        return found;
    }

    /// <summary>
    /// True when the straight line from <paramref name="from"/> to <paramref name="to"/> leaves the walkable
    /// samples: the sample walk of <see cref="NavGrid.Raycast"/>, taken a rectangle at a time.
    /// </summary>
    public bool Blocked(Vector3 from, Vector3 to)
    {
        var s = grid.SampleSize;
        var start = new Vector2((from.X - grid.Origin.X) / s, (from.Z - grid.Origin.Y) / s);
        var d = new Vector2((to.X - from.X) / s, (to.Z - from.Z) / s);
        var region = OwnerAt(grid.SampleX(from.X), grid.SampleZ(from.Z));
        while (region >= 0)
        {
            var (x0, z0, x1, z1) = rects[region];
            var tx = d.X > 0f ? (x1 + 1 - start.X) / d.X : d.X < 0f ? (x0 - start.X) / d.X : float.PositiveInfinity;
            var tz = d.Y > 0f ? (z1 + 1 - start.Y) / d.Y : d.Y < 0f ? (z0 - start.Y) / d.Y : float.PositiveInfinity;
            if (MathF.Min(tx, tz) > 1f)
                return false;
            region = tx < tz
                ? OwnerAt(d.X > 0f ? x1 + 1 : x0 - 1, Math.Clamp((int)MathF.Floor(start.Y + d.Y * tx), z0, z1))
                : OwnerAt(Math.Clamp((int)MathF.Floor(start.X + d.X * tz), x0, x1), d.Y > 0f ? z1 + 1 : z0 - 1);
        }
        return true;
    }

    public int FirstPortal(int region) => firstPortal[region];

    public int EndPortal(int region) => firstPortal[region + 1];

    public ref readonly NavPortal Portal(int index) => ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(portals)[index];

    /// <summary>The centre of the rectangle's sample nearest to <paramref name="point"/>, and how far that is.</summary>
    public Vector3 NearestSampleCentre(int region, Vector3 point, out float distance)
    {
        var (x0, z0, x1, z1) = rects[region];
        var x = Math.Clamp(grid.SampleX(point.X), x0, x1);
        var z = Math.Clamp(grid.SampleZ(point.Z), z0, z1);
        var centre = grid.CenterOf(x + z * grid.Width);
        distance = new Vector2(centre.X - point.X, centre.Z - point.Z).Length();
        return centre;
    }

    /// <summary>Greedy: a row's maximal free run, grown down the rows while the same run is free and walkable.</summary>
    private void Decompose(int mask)
    {
        var width = grid.Width;
        for (var z = 0; z < grid.Depth; z++)
            for (var x = 0; x < width; x++)
            {
                if (owner[x + z * width] >= 0 || !grid.Walkable(x + z * width, mask))
                    continue;
                var x1 = x;
                while (x1 + 1 < width && owner[x1 + 1 + z * width] < 0 && grid.Walkable(x1 + 1 + z * width, mask))
                    x1++;
                var z1 = z;
                while (z1 + 1 < grid.Depth && RowFree(x, x1, z1 + 1, mask))
                    z1++;
                var id = rects.Count;
                rects.Add((x, z, x1, z1));
                for (var zz = z; zz <= z1; zz++)
                    Array.Fill(owner, id, x + zz * width, x1 - x + 1);
                x = x1;
            }
    }

    private bool RowFree(int x0, int x1, int z, int mask)
    {
        var row = z * grid.Width;
        if ((x0 > 0 && Free(x0 - 1 + row, mask)) || (x1 + 1 < grid.Width && Free(x1 + 1 + row, mask)))
            return false;
        for (var x = x0; x <= x1; x++)
            if (!Free(x + row, mask))
                return false;
        return true;
    }

    private bool Free(int index, int mask) => owner[index] < 0 && grid.Walkable(index, mask);

    /// <summary>Walks each rectangle's four sides and records one portal per neighbour run along them.</summary>
    private void Connect()
    {
        for (var id = 0; id < rects.Count; id++)
        {
            firstPortal.Add(portals.Count);
            var (x0, z0, x1, z1) = rects[id];
            Side(z0, z1, x1 + 1, alongX: false, normal: 1);
            Side(z0, z1, x0 - 1, alongX: false, normal: -1);
            Side(x0, x1, z1 + 1, alongX: true, normal: 1);
            Side(x0, x1, z0 - 1, alongX: true, normal: -1);
        }
        firstPortal.Add(portals.Count);
    }

    private void LabelComponents()
    {
        var stack = new Stack<int>();
        for (var r = 0; r < rects.Count; r++)
            component.Add(-1);
        for (var seed = 0; seed < rects.Count; seed++)
        {
            if (component[seed] >= 0)
                continue;
            component[seed] = seed;
            stack.Push(seed);
            while (stack.TryPop(out var r))
                for (var p = firstPortal[r]; p < firstPortal[r + 1]; p++)
                    if (component[portals[p].To] < 0)
                    {
                        component[portals[p].To] = seed;
                        stack.Push(portals[p].To);
                    }
        }
    }

    /// <summary>Samples <paramref name="from"/>..<paramref name="to"/> along a side, in the row or column just outside it.</summary>
    private void Side(int from, int to, int outside, bool alongX, int normal)
    {
        var run = -1;
        var runStart = from;
        for (var i = from; i <= to + 1; i++)
        {
            var neighbour = i > to ? -1 : OwnerAt(alongX ? i : outside, alongX ? outside : i);
            if (neighbour == run)
                continue;
            if (run >= 0)
                portals.Add(MakePortal(run, runStart, i - 1, outside, alongX, normal));
            (run, runStart) = (neighbour, i);
        }
    }

    private int OwnerAt(int x, int z) => x < 0 || z < 0 || x >= grid.Width || z >= grid.Depth ? -1 : owner[x + z * grid.Width];

    private NavPortal MakePortal(int to, int first, int last, int outside, bool alongX, int normal)
    {
        var s = grid.SampleSize;
        var line = (normal > 0 ? outside : outside + 1) * s + (alongX ? grid.Origin.Y : grid.Origin.X);
        var along = alongX ? grid.Origin.X : grid.Origin.Y;
        var (lo, hi) = (along + (first + 0.5f) * s, along + (last + 0.5f) * s);
        return new NavPortal(to, alongX, line, lo, hi, normal * s * 0.25f);
    }
}
