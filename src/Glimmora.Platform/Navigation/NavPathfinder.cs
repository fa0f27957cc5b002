using System.Numerics;

namespace Glimmora.Platform.Navigation;

/// <summary>
/// A* over a grid's samples (eight neighbours, no cutting past blocked corners), then line-of-sight
/// smoothing: from each corner the path runs straight to the farthest sample still in sight. Its buffers
/// belong to one grid and are reused from query to query.
/// </summary>
internal sealed class NavPathfinder(NavGrid grid)
{
    private static readonly (int X, int Z, float Cost)[] Steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];

    private readonly float[] cost = new float[grid.Count];
    private readonly int[] parent = new int[grid.Count];
    private readonly int[] visited = new int[grid.Count];
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> trail = [];
    private readonly List<Vector3> waypoints = [];
    private int generation;

    /// <summary>Fills <paramref name="path"/> from a start on the surface toward <paramref name="end"/> (snapped, or null when off it).</summary>
    public void Find(Vector3 start, Vector3? end, Vector3 goal, int mask, NavPath path)
    {
        path.Clear();
        if (end is { } reachable && !grid.Raycast(start, reachable, mask, out _))
        {
            path.Add(start);
            path.Add(reachable);
            path.Status = NavPathStatus.Complete;
            return;
        }
        var goalIndex = end is { } e ? Index(e) : -1;
        var last = Search(Index(start), goalIndex, goal, mask);
        var complete = last == goalIndex;
        Trace(last);
        path.Add(start);
        Smooth(start, complete ? end!.Value : grid.CenterOf(last), mask, path);
        path.Status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>Runs A*; returns the goal, or when it is out of reach the sample nearest to it.</summary>
    private int Search(int from, int goalIndex, Vector3 goal, int mask)
    {
        generation++;
        open.Clear();
        Visit(from, -1, 0f);
        open.Enqueue(from, Heuristic(from, goal));
        var best = from;
        var bestDistance = Heuristic(from, goal);
        while (open.TryDequeue(out var current, out _))
        {
            if (current == goalIndex)
                return current;
            var h = Heuristic(current, goal);
            if (h < bestDistance)
                (best, bestDistance) = (current, h);
            Expand(current, goal, mask);
        }
        return best;
    }

    private void Expand(int current, Vector3 goal, int mask)
    {
        var (x, z) = (current % grid.Width, current / grid.Width);
        foreach (var (dx, dz, stepCost) in Steps)
        {
            var (nx, nz) = (x + dx, z + dz);
            if (!grid.Walkable(nx, nz, mask))
                continue;
            if (dx != 0 && dz != 0 && (!grid.Walkable(x + dx, z, mask) || !grid.Walkable(x, z + dz, mask)))
                continue;
            var next = nx + nz * grid.Width;
            var g = cost[current] + stepCost * grid.SampleSize;
            if (visited[next] == generation && cost[next] <= g)
                continue;
            Visit(next, current, g);
            open.Enqueue(next, g + Heuristic(next, goal));
        }
    }

    private void Visit(int index, int from, float g)
    {
        visited[index] = generation;
        parent[index] = from;
        cost[index] = g;
    }

    private float Heuristic(int index, Vector3 goal)
    {
        var c = grid.CenterOf(index);
        return new Vector2(c.X - goal.X, c.Z - goal.Z).Length();
    }

    private void Trace(int last)
    {
        trail.Clear();
        for (var i = last; i >= 0; i = parent[i])
            trail.Add(i);
        trail.Reverse();
    }

    /// <summary>
    /// Two passes: along the trail, a corner wherever the straight line from the last corner is lost; then
    /// over those corners, from each one straight to the farthest later corner in sight.
    /// </summary>
    private void Smooth(Vector3 start, Vector3 end, int mask, NavPath path)
    {
        waypoints.Clear();
        waypoints.Add(start);
        for (var i = 1; i < trail.Count; i++)
        {
            var next = i == trail.Count - 1 ? end : grid.CenterOf(trail[i]);
            if (grid.Raycast(waypoints[^1], next, mask, out _))
                waypoints.Add(grid.CenterOf(trail[i - 1]));
        }
        waypoints.Add(end);
        for (var i = 0; i < waypoints.Count - 1;)
        {
            var j = waypoints.Count - 1;
            while (j > i + 1 && grid.Raycast(waypoints[i], waypoints[j], mask, out _))
                j--;
            path.Add(waypoints[j]);
            i = j;
        }
    }

    private int Index(Vector3 point) => grid.SampleX(point.X) + grid.SampleZ(point.Z) * grid.Width;
}
