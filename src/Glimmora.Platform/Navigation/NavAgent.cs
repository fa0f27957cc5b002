using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Navigation;

/// <summary>
/// Moves its object on the navigation surfaces. Enabling places it on the nearest surface point within
/// <see cref="PlacementRadius"/>; it is on the surface only while enabled, placed and standing on a surface
/// of its area. With a destination it steers each frame toward the path's next corner at its speed, and
/// stops within the stopping distance of the end.
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>How near the requested point a move must end to count as the whole step.</summary>
    public const float WholeStepTolerance = 0.001f;

    private readonly NavPath path = new();
    private bool placed;
    private int nextCorner;

    public int AreaMask { get; set; } = NavAreas.AllAreas;

    public float Speed { get; set; } = 3.5f;

    public float StoppingDistance { get; set; }

    /// <summary>How far from the surface enabling and warping may still place the agent.</summary>
    public float PlacementRadius { get; set; } = 1f;

    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    public bool HasPath => path.CornerCount > 1 && nextCorner < path.CornerCount;

    /// <summary>The current path; its corners start where the agent stood when it was computed.</summary>
    public NavPath Path => path;

    public bool IsOnNavMesh => placed && IsActiveAndEnabled && NavigationWorld.Current.IsOnSurface(Transform.Position, AreaMask);

    /// <summary>Puts the agent on the nearest surface point within the placement radius; false, and no move, when there is none.</summary>
    public bool Warp(Vector3 position)
    {
        if (!IsActiveAndEnabled || !NavigationWorld.Current.SamplePosition(position, PlacementRadius, AreaMask, out var hit))
            return false;
        Transform.Position = hit.Position;
        placed = true;
        ResetPath();
        return true;
    }

    /// <summary>Computes a path to <paramref name="target"/> and starts following it; false when the agent is off the surface.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavMesh)
            return false;
        Destination = target;
        IsStopped = false;
        nextCorner = 1;
        return NavigationWorld.Current.CalculatePath(Transform.Position, target, AreaMask, path);
    }

    /// <summary>
    /// A path from where the agent stands to <paramref name="target"/> over its areas, into <paramref name="result"/>
    /// (corners from the agent's position; a steering user heads for the second). False when the agent is off the surface.
    /// </summary>
    public bool CalculatePath(Vector3 target, NavPath result)
    {
        if (IsOnNavMesh)
            return NavigationWorld.Current.CalculatePath(Transform.Position, target, AreaMask, result);
        result.Clear();
        return false;
    }

    /// <summary>Stops steering; the path is kept until a new destination or a warp.</summary>
    public void Stop() => IsStopped = true;

    public void ResetPath()
    {
        path.Clear();
        nextCorner = 0;
    }

    /// <summary>Moves the object by <paramref name="offset"/> on the surface at once, sliding along edges; returns where it ended.</summary>
    public Vector3 Move(Vector3 offset)
    {
        var position = Transform.Position;
        if (!IsOnNavMesh)
            return position;
        var end = NavigationWorld.Current.Move(position, offset, AreaMask);
        Transform.Position = end;
        return end;
    }

    /// <summary>
    /// <see cref="Move(Vector3)"/>, telling whether the whole step was made: false when an edge cut it short or the
    /// agent is off the surface (where it does not move); a zero offset is a whole step.
    /// </summary>
    public bool Move(Vector3 offset, out Vector3 end)
    {
        var asked = Transform.Position + offset;
        end = Move(offset);
        return Vector3.Distance(asked, end) < WholeStepTolerance;
    }

    protected internal override void OnEnable()
    {
        placed = NavigationWorld.Current.SamplePosition(Transform.Position, PlacementRadius, AreaMask, out var hit);
        if (placed)
            Transform.Position = hit.Position;
    }

    protected internal override void OnDisable()
    {
        placed = false;
        ResetPath();
    }

    protected internal override void Update()
    {
        if (!HasPath || IsStopped || !IsOnNavMesh)
            return;
        var position = Transform.Position;
        var corner = path.Corners[nextCorner];
        var toCorner = new Vector3(corner.X - position.X, 0f, corner.Z - position.Z);
        var distance = toCorner.Length();
        var last = nextCorner == path.CornerCount - 1;
        if (last && distance <= StoppingDistance)
        {
            ResetPath();
            return;
        }
        var step = Speed * Time.DeltaTime;
        Move(distance <= step ? toCorner : toCorner * (step / distance));
        if (distance <= step)
            nextCorner++;
    }
}
