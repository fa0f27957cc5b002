using System.Numerics;

namespace Glimmora.Platform.Navigation;

/// <summary>
/// A* over the rectangles of a grid's region graph for the query's mask, entering each rectangle at the point
/// of its opening nearest to where the search came from; then line-of-sight smoothing over the crossing points:
/// from each corner the path runs straight to the farthest point still in sight. The search visits each
/// rectangle a bounded number of times; its buffers are reused from query to query.
/// </summary>
internal sealed class NavPathfinder(NavGrid grid)
{
    /// <summary>How many times the search may take up one rectangle on average before it settles for the nearest.</summary>
    private const int ExpansionsPerRegion = 4;

    private readonly PriorityQueue<int, float> open = new();
    private readonly List<Vector3> trail = [];
    private readonly List<Vector3> waypoints = [];
    private readonly List<int> chain = [];
    private float[] cost = [];
    private int[] parent = [];
    private int[] parentPortal = [];
    private int[] visited = [];
    private Vector3[] entry = [];
    private int generation;

    /// <summary>Fills <paramref name="path"/> from a start on the surface toward <paramref name="end"/> (snapped, or null when off it).</summary>
    public void Find(Vector3 start, Vector3? end, Vector3 goal, int mask, NavPath path)
    {
        path.Clear();
        var graph = grid.Regions(mask);
        if (end is { } straight && !graph.Blocked(start, straight))
        {
            path.Add(start);
            path.Add(straight);
            path.Status = NavPathStatus.Complete;
            return;
        }
        Prepare(graph.Count);
        var from = graph.RegionAt(start);
        var goalRegion = end is { } e ? graph.RegionAt(e) : -1;
        var reachable = goalRegion >= 0 && graph.Component(goalRegion) == graph.Component(from);
        // An end off the surface or out of reach gives way to the nearest point that can be reached, so the
        // search always runs toward a goal it can find.
        var finish = reachable ? end!.Value : graph.NearestInComponent(graph.Component(from), end ?? goal, out goalRegion);
        var last = Search(graph, from, start, goalRegion, finish);
        var complete = reachable && last == goalRegion;
        if (last != goalRegion)
            finish = graph.NearestSampleCentre(last, finish, out _);
        Trace(graph, last, start, finish);
        Smooth(graph, path);
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    private void Prepare(int regions)
    {
        if (cost.Length >= regions)
            return;
        (cost, parent, parentPortal, visited, entry) = (new float[regions], new int[regions], new int[regions], new int[regions], new Vector3[regions]);
        generation = 0;
    }

    /// <summary>Runs A*; returns the goal region, or when it is out of reach (or the bound is hit) the region nearest to it.</summary>
    private int Search(NavRegionGraph graph, int from, Vector3 start, int goalRegion, Vector3 target)
    {
        generation++;
        open.Clear();
        Visit(from, -1, -1, start, 0f);
        open.Enqueue(from, Flat(start - target));
        var best = from;
        graph.NearestSampleCentre(from, target, out var bestDistance);
        var budget = graph.Count * ExpansionsPerRegion;
        while (budget-- > 0 && open.TryDequeue(out var current, out var priority))
        {
            if (current == goalRegion)
                return current;
            if (priority > cost[current] + Flat(entry[current] - target) + 1e-4f)
                continue;
            graph.NearestSampleCentre(current, target, out var distance);
            if (distance < bestDistance)
                (best, bestDistance) = (current, distance);
            Expand(graph, current, target);
        }
        return best;
    }

    private void Expand(NavRegionGraph graph, int current, Vector3 target)
    {
        var here = entry[current];
        for (var p = graph.FirstPortal(current); p < graph.EndPortal(current); p++)
        {
            ref readonly var portal = ref graph.Portal(p);
            var point = portal.Nearest(here, grid.Height);
            var g = cost[current] + Flat(point - here);
            if (visited[portal.To] == generation && cost[portal.To] <= g)
                continue;
            Visit(portal.To, current, p, point, g);
            open.Enqueue(portal.To, g + Flat(point - target));
        }
    }

    private void Visit(int region, int from, int portal, Vector3 point, float g)
    {
        visited[region] = generation;
        parent[region] = from;
        parentPortal[region] = portal;
        entry[region] = point;
        cost[region] = g;
    }

    /// <summary>The start, each crossing as a point just before and just after the opening, and the finish.</summary>
    private void Trace(NavRegionGraph graph, int last, Vector3 start, Vector3 finish)
    {
        chain.Clear();
        for (var r = last; parent[r] >= 0; r = parent[r])
            chain.Add(r);
        trail.Clear();
        trail.Add(start);
        for (var i = chain.Count - 1; i >= 0; i--)
        {
            var across = graph.Portal(parentPortal[chain[i]]).Across;
            trail.Add(entry[chain[i]] - across);
            trail.Add(entry[chain[i]] + across);
        }
        trail.Add(finish);
    }

    /// <summary>
    /// Two passes: along the trail, a corner wherever the straight line from the last corner is lost; then
    /// over those corners, from each one straight to the farthest later corner in sight.
    /// </summary>
    private void Smooth(NavRegionGraph graph, NavPath path)
    {
        waypoints.Clear();
        waypoints.Add(trail[0]);
        for (var i = 1; i < trail.Count; i++)
            if (graph.Blocked(waypoints[^1], trail[i]))
                waypoints.Add(trail[i - 1]);
        waypoints.Add(trail[^1]);
        path.Add(waypoints[0]);
        for (var i = 0; i < waypoints.Count - 1;)
        {
            var j = waypoints.Count - 1;
            while (j > i + 1 && graph.Blocked(waypoints[i], waypoints[j]))
                j--;
            path.Add(waypoints[j]);
            i = j;
        }
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
