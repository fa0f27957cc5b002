using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>The narrow phase of every query, over the broad phase's candidates, with reused scratch lists.</summary>
internal sealed class PhysicsQueries(ColliderGrid grid)
{
    private const float FiniteReach = 1e6f;

    private readonly List<Collider> candidates = [];
    private readonly List<RaycastHit> hits = [];
    private readonly List<Collider> found = [];

    public bool Nearest(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, out RaycastHit hit)
    {
        hit = Nearest(grid, null, origin, direction, maxDistance, filter);
        return hit.Collider is not null;
    }

    /// <summary>A batch's ray over a grid readied by <see cref="ColliderGrid.PrepareRays"/>, from any thread with its own marks.</summary>
    public static void NearestPrepared(ColliderGrid grid, QueryMarks marks, in RaycastCommand command, out RaycastHit hit) =>
        hit = Nearest(grid, marks, command.Origin, command.Direction, command.MaxDistance, new QueryFilter(command.LayerMask, !command.IgnoreTriggers));

    // One ray's nearest hit: over layers a batch has laid out when it brings its own marks, else laying them out first.
    private static RaycastHit Nearest(ColliderGrid grid, QueryMarks? marks, Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter)
    {
        if (!Unit(direction, out var unit))
            return default;
        var nearest = new NearestRayHit(new RayProbe(origin, unit, maxDistance));
        if (marks is null)
            grid.WalkRay(origin, unit, maxDistance, filter, ref nearest);
        else
            grid.WalkPreparedRay(origin, unit, maxDistance, filter, ref nearest, marks);
        return nearest.Best;
    }

    public int All(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, RaycastHit[] results)
    {
        hits.Clear();
        if (!Unit(direction, out var unit))
            return 0;
        var all = new RayHitList(new RayProbe(origin, unit, maxDistance), hits);
        grid.WalkRay(origin, unit, maxDistance, filter, ref all);
        return CopySorted(results);
    }

    public int Overlap(in WorldShape volume, QueryFilter filter, Collider[] results)
    {
        var (min, max) = volume.FlatBounds();
        grid.Gather(min, max, filter.LayerMask, candidates);
        found.Clear();
        foreach (var collider in candidates)
            if (filter.Admits(collider) && ShapeTests.Separation(volume, collider.Shape) <= 0f && collider.Participates)
                found.Add(collider);
        found.Sort(HitOrder.Oldest);
        var count = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, count);
        return count;
    }

    public int SweepAll(in WorldShape moving, Vector3 direction, float maxDistance, QueryFilter filter, RaycastHit[] results)
    {
        hits.Clear();
        if (!Unit(direction, out var unit))
            return 0;
        var reach = MathF.Min(maxDistance, FiniteReach);
        var (startMin, startMax) = moving.FlatBounds();
        var (endMin, endMax) = moving.Moved(unit * reach).FlatBounds();
        grid.Gather(Vector2.Min(startMin, endMin), Vector2.Max(startMax, endMax), filter.LayerMask, candidates);
        foreach (var collider in candidates)
        {
            if (!filter.Admits(collider) || !Sweep.Cast(moving, unit, reach, collider.Shape, out var hit) || !collider.Participates)
                continue;
            hit.Collider = collider;
            hits.Add(hit);
        }
        return CopySorted(results);
    }

    private int CopySorted(RaycastHit[] results)
    {
        hits.Sort(HitOrder.Nearest);
        var count = Math.Min(hits.Count, results.Length);
        hits.CopyTo(0, results, 0, count);
        return count;
    }

    private static bool Unit(Vector3 direction, out Vector3 unit)
    {
        var length = direction.Length();
        unit = length > 1e-6f && float.IsFinite(length) ? direction / length : Vector3.Zero;
        return length > 1e-6f && float.IsFinite(length);
    }
}
