using System.Collections;
using System.Numerics;
using AI.Monsters;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Physics;
using Nubrick.Helpers;
using Utility.Extensions;

namespace AI.Bosses;

/// <summary>
/// The bouncing skull: it never shoots, it sets off along one of four diagonals and travels like a ball, mirrored by
/// every wall and obstacle it meets, at a speed that changes after each of its first bounces. It hurts by touch.
/// Its three generations of children run the same behaviour with their own template values.
/// </summary>
public class AI5004 : AIBase, ISplittingBoss
{
    public static readonly float angle = 40f;
    public static readonly Vector3 dir1 = Heading(angle);
    public static readonly Vector3 dir2 = Heading(-angle);
    public static readonly Vector3 dir3 = Heading(angle + 180f);
    public static readonly Vector3 dir4 = Heading(180f - angle);

    public float waitDuration;
    public float childrenSpawnMovingSpeed;
    public float childrenSpawnMovingDuration;
    public float rayDistance;
    public List<float> speedAfterReflect = [];

    /// <summary>Bounces so far; kept across a stop and a restart.</summary>
    public int reflectCount;

    /// <summary>The four headings, in a new array at each read.</summary>
    public static Vector3[] Directions => [dir1, dir2, dir3, dir4];

    public Vector3 Direction { get; set; }

    public float ChildrenSpawnMovingSpeed => childrenSpawnMovingSpeed;

    public float ChildrenSpawnMovingDuration => childrenSpawnMovingDuration;

    public override IEnumerator AILoop()
    {
        Direction = Directions.RandomElement();
        yield return WaitWithJitter(waitDuration);
        yield return TurnToDirection(Direction);
        while (true)
        {
            if (Obstacle(out var normal))
            {
                Direction -= 2f * Vector3.Dot(Direction, normal) * normal;
                if (reflectCount >= 0 && reflectCount < speedAfterReflect.Count)
                    character!.attributes.baseMovementSpeed.Value = speedAfterReflect[reflectCount];
                OnReflect();
                reflectCount++;
                yield return TurnToDirection(Direction);
            }
            // The travel ignores a freeze: a frozen skull keeps rolling while only its animation stops.
            character!.MoveToDirection(Direction, MovementSpeed);
            yield return null;
        }
    }

    /// <summary>After every bounce, once the speed has changed and before the count goes up.</summary>
    protected virtual void OnReflect()
    {
    }

    // A wall within reach wins over an obstacle, even a nearer one: props are looked at only when no wall is in reach.
    private bool Obstacle(out Vector3 normal)
    {
        var from = character!.Transform.Position;
        var world = PhysicsWorld.Current;
        var masks = MaskContainer.I;
        if (world.Raycast(from, Direction, out var hit, rayDistance, masks.Edges, includeTriggers: false)
            || world.Raycast(from, Direction, out hit, rayDistance, masks.Props, includeTriggers: false))
        {
            normal = hit.Normal;
            return true;
        }
        normal = Vector3.Zero;
        return false;
    }

    private static Vector3 Heading(float degrees) => VectorMath.RotateAboutUp(Vector3.UnitZ, degrees);
}
