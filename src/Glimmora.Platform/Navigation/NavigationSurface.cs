using System.Numerics;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Navigation;

/// <summary>
/// A navigation surface built from the enabled <see cref="NavSource"/>s whose centres lie in the box its
/// transform sets (position is the centre, scale the size). Built by <see cref="Build"/> only, at once;
/// enabled obstacles carve it. It answers queries while enabled on an active object and built.
/// </summary>
public sealed class NavigationSurface : Behaviour
{
    private readonly List<(Vector2 Min, Vector2 Max)> carved = [];
    private NavPathfinder? pathfinder;

    /// <summary>How far agents keep from edges, props and water they may not cross.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    /// <summary>The side of one sample of the raster, in world units.</summary>
    public float SampleSize { get; set; } = 0.1f;

    public bool IsBuilt => Grid is not null;

    internal NavGrid? Grid { get; private set; }

    internal int CarveVersion { get; set; } = -1;

    /// <summary>Rebuilds the surface from the sources now in its region.</summary>
    public void Build()
    {
        if (SampleSize <= 0f || !float.IsFinite(SampleSize))
            throw new InvalidOperationException($"Navigation surface '{Name}' needs a positive sample size, not {SampleSize}.");
        var world = NavigationWorld.Current;
        Grid = NavGridBuilder.Build(world.Sources, Transform.Position, Transform.LossyScale, MathF.Max(0f, AgentRadius), SampleSize);
        pathfinder = new NavPathfinder(Grid);
        CarveVersion = -1;
    }

    internal NavPathfinder Pathfinder => pathfinder!;

    /// <summary>Carves the given obstacles into the grid, each widened by the agent radius.</summary>
    internal void Carve(IReadOnlyList<NavObstacle> obstacles, int version)
    {
        carved.Clear();
        var widen = new Vector2(MathF.Max(0f, AgentRadius));
        foreach (var obstacle in obstacles)
        {
            var (min, max) = obstacle.Footprint();
            carved.Add((min - widen, max + widen));
        }
        Grid!.Carve(carved);
        CarveVersion = version;
    }

    protected internal override void OnEnable() => NavigationWorld.Current.Add(this);

    protected internal override void OnDisable() => NavigationWorld.Current.Remove(this);
}
