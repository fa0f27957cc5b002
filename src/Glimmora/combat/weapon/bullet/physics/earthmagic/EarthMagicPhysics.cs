using System.Numerics;
using Glimmora.Platform.Mathematics;

namespace Weapon.Bullet.Physics.EarthMagic;

/// <summary>
/// Homing in the ground plane: each step it turns towards its target by at most <see cref="AngleSpeed"/> degrees
/// a second. Once the target is gone it flies straight on; the flight ends on the last known target position.
/// </summary>
public sealed class EarthMagicPhysics : BulletPhysicsBase
{
    /// <summary>Within this of the target's last position the flight ends.</summary>
    public const float ArriveDistance = 0.01f;

    public float AngleSpeed;

    private Vector3 targetPosition;

    public override void Reset()
    {
        base.Reset();
        (AngleSpeed, targetPosition) = (0f, default);
    }

    protected override void Move(float delta, out bool isEnd)
    {
        OldPosition = CurPosition;
        if (Exists(target))
        {
            targetPosition = target!.Position;
            var current = QuaternionMath.LookRotation(direction);
            var wanted = QuaternionMath.LookRotation(targetPosition - CurPosition);
            var turned = QuaternionMath.RotateTowards(current, wanted, AngleSpeed * delta);
            direction = VectorMath.Normalize(Vector3.Transform(Vector3.UnitZ, turned) with { Y = 0f });
        }
        CurPosition += direction * (Speed * delta);
        isEnd = Vector3.Distance(CurPosition, targetPosition) < ArriveDistance;
    }
}
