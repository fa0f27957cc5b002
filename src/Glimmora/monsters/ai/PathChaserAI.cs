using System.Collections;
using System.Numerics;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Objects;

namespace AI.Monsters;

/// <summary>
/// The steering the chasing kinds share: a routine beside the behaviour that asks the navigation surface for a path
/// to the target every so often and points <see cref="moveDirection"/> at the path's second corner, so the chaser
/// rounds props and water instead of walking into them.
/// </summary>
public abstract class PathChaserAI : AIBase
{
    public NavPath? path;

    /// <summary>The second path corner minus the own position, not normalised; kept when no path has two corners.</summary>
    public Vector3 moveDirection;

    public override void Init()
    {
        base.Init();
        path = new NavPath();
    }

    /// <summary>The next corner lies farther along x than along z; equal magnitudes count as z.</summary>
    protected bool NextCornerAlongX => MathF.Abs(moveDirection.X) > MathF.Abs(moveDirection.Z);

    /// <summary>The direction along the axis on which the next corner lies farther; equal magnitudes take z.</summary>
    protected Vector3 AxisDirection() => AxisDirection(NextCornerAlongX);

    /// <summary>The stored direction kept to the x axis (its z dropped) or to the z axis (its x dropped).</summary>
    protected Vector3 AxisDirection(bool alongX) => alongX ? moveDirection with { Z = 0f } : moveDirection with { X = 0f };

    /// <summary>A rush along the facing at the end of the turn: no jitter, so always the same length unless blocked.</summary>
    protected IEnumerator Lunge(float duration, float speed) => MoveToDirection(character!.Transform.Forward, duration, speed);

    /// <summary>Refreshes <see cref="moveDirection"/> toward <paramref name="target"/> every <paramref name="interval"/> (with jitter).</summary>
    public IEnumerator UpdateMoveDirectionRoutine(Transform target, float interval) => Steer(() => target.Position, interval);

    /// <summary>Refreshes <see cref="moveDirection"/> toward a fixed point every <paramref name="interval"/> (with jitter).</summary>
    public IEnumerator UpdateMoveDirectionRoutine(Vector3 point, float interval) => Steer(() => point, interval);

    /// <summary>
    /// Refreshes <see cref="moveDirection"/> every <paramref name="interval"/> (with jitter) to the straight vector to
    /// <paramref name="target"/>, but only while a path to it exists: for kinds that turn to the hero rather than walk to it.
    /// </summary>
    public IEnumerator UpdateStraightDirectionRoutine(Transform target, float interval) => Steer(() => target.Position, interval, straight: true);

    // Off the surface it tries again every frame; an interval of no time still gives the frame up.
    private IEnumerator Steer(Func<Vector3> target, float interval, bool straight = false)
    {
        var body = character!;
        while (true)
        {
            if (body.NavMeshAgent is not { IsOnNavMesh: true } agent)
            {
                yield return null;
                continue;
            }
            var to = target();
            agent.CalculatePath(to, path!);
            if (path!.CornerCount > 1)
                moveDirection = (straight ? to : path.Corners[1]) - body.Transform.Position;
            yield return interval > 0f ? WaitWithJitter(interval) : null;
        }
    }
}
