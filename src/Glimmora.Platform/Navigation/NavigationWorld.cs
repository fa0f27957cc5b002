using System.Numerics;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Navigation;

/// <summary>
/// The navigation of one engine: its surfaces, sources and obstacles, and the queries over them. A query
/// uses the first built surface (in the order they were enabled) on which its start point lies, or, for
/// sampling, the nearest point over all of them. Area masks are described on <see cref="NavAreas"/>.
/// </summary>
public sealed class NavigationWorld
{
    /// <summary>How far a path's ends may lie from the surface and still be taken onto it.</summary>
    public const float PathSnapRadius = 1f;

    private readonly List<NavigationSurface> surfaces = [];
    private readonly List<NavSource> sources = [];
    private readonly List<NavObstacle> obstacles = [];
    private readonly List<(Vector2 Min, Vector2 Max)> obstaclePlaces = [];
    private int obstacleVersion;

    private NavigationWorld()
    {
    }

    public static NavigationWorld Current => Engine.Current.Service<NavigationWorld>();

    internal IReadOnlyList<NavSource> Sources => sources;

    public static void Install(Engine engine) => engine.AddService(new NavigationWorld());

    /// <summary>The nearest surface point within <paramref name="maxDistance"/>; a point on the surface gives itself.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavHit hit)
    {
        hit = new NavHit { Position = point, Distance = float.PositiveInfinity };
        foreach (var surface in surfaces)
            if (Prepared(surface) is { } grid && grid.Nearest(point, maxDistance, areaMask, out var found, out var distance) && distance < hit.Distance)
                hit = new NavHit { Position = found, Distance = distance, Hit = true };
        if (!hit.Hit)
            hit = default;
        return hit.Hit;
    }

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/> into <paramref name="path"/>. True with a
    /// complete or partial path; false, invalid and empty when the start is not on a surface.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        path.Clear();
        if (!TrySnap(from, areaMask, out var surface, out var start))
            return false;
        Vector3? end = surface.Grid!.Nearest(to, PathSnapRadius, areaMask, out var snapped, out _) ? snapped : null;
        surface.Pathfinder.Find(start, end, to, areaMask, path);
        return true;
    }

    /// <summary>
    /// Walks the surface from <paramref name="from"/> toward <paramref name="to"/>: true when an edge stops it
    /// first (or the start is off the surface), with where it stopped; false and the end when the way is clear.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, int areaMask, out NavHit hit)
    {
        var grid = GridUnder(from, areaMask);
        if (grid is null)
        {
            hit = new NavHit { Position = from, Hit = true };
            return true;
        }
        return grid.Raycast(from, to, areaMask, out hit);
    }

    /// <summary>True when <paramref name="point"/> stands on a surface for the mask.</summary>
    public bool IsOnSurface(Vector3 point, int areaMask) => GridUnder(point, areaMask) is not null;

    /// <summary>Moves a point on the surface by an offset, sliding along edges; off the surface it does not move.</summary>
    public Vector3 Move(Vector3 from, Vector3 offset, int areaMask) =>
        GridUnder(from, areaMask) is { } grid ? grid.Move(from, offset, areaMask) : from;

    internal void Add(NavigationSurface surface) => surfaces.Add(surface);

    internal void Remove(NavigationSurface surface) => surfaces.Remove(surface);

    internal void Add(NavSource source) => sources.Add(source);

    internal void Remove(NavSource source) => sources.Remove(source);

    internal void Add(NavObstacle obstacle)
    {
        obstacles.Add(obstacle);
        obstacleVersion++;
    }

    internal void Remove(NavObstacle obstacle)
    {
        obstacles.Remove(obstacle);
        obstacleVersion++;
    }

    private bool TrySnap(Vector3 point, int mask, out NavigationSurface surface, out Vector3 snapped)
    {
        foreach (var candidate in surfaces)
        {
            if (Prepared(candidate) is { } grid && grid.Nearest(point, PathSnapRadius, mask, out snapped, out _))
            {
                surface = candidate;
                return true;
            }
        }
        (surface, snapped) = (null!, point);
        return false;
    }

    private NavGrid? GridUnder(Vector3 point, int mask)
    {
        foreach (var surface in surfaces)
            if (Prepared(surface) is { } grid && grid.Contains(point, mask))
                return grid;
        return null;
    }

    /// <summary>The surface's grid with the obstacles carved as they stand now; null when it is not built.</summary>
    private NavGrid? Prepared(NavigationSurface surface)
    {
        if (surface.Grid is null)
            return null;
        NoteMovedObstacles();
        if (surface.CarveVersion != obstacleVersion)
            surface.Carve(obstacles, obstacleVersion);
        return surface.Grid;
    }

    private void NoteMovedObstacles()
    {
        var moved = obstaclePlaces.Count != obstacles.Count;
        for (var i = 0; i < obstacles.Count && !moved; i++)
            moved = obstaclePlaces[i] != obstacles[i].Footprint();
        if (!moved)
            return;
        obstaclePlaces.Clear();
        foreach (var obstacle in obstacles)
            obstaclePlaces.Add(obstacle.Footprint());
        obstacleVersion++;
    }
}
