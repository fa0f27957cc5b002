using System.Numerics;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Nubrick.Helpers.TrajectoryGenerator;

namespace Weapon.Bullet.Physics.Arc;

/// <summary>A parabola from the launch point to the aim point, flown in the time its length takes at the bullet's speed.</summary>
public sealed class ArcPhysics : BulletPhysicsBase
{
    public float Height;
    public bool HeightDistanceBased;

    private float height;
    private float duration;
    private float distance;
    private ArcTrajectory? arc;
    private float time;

    /// <summary>The apex height over the straight line, as worked out at launch.</summary>
    public float ApexHeight => height;

    /// <summary>Seconds the flight takes; infinite at speed 0.</summary>
    public float Duration => duration;

    public override void Set(Vector3 from, Vector3 to, Transform? parent, Transform? target, BulletBase bullet)
    {
        base.Set(from, to, parent, target, bullet);
        distance = Vector3.Distance(from, to);
        height = HeightDistanceBased ? distance * Height : Height;
        duration = ArcTrajectory.CalculateLength(from, to, height) / Speed;
        arc = new ArcTrajectory(from, to, height);
        time = 0f;
    }

    public override void Step(float delta, out bool isEnd)
    {
        OldPosition = CurPosition;
        time += delta;
        isEnd = arc!.Evaluate(time / duration, out var point);
        direction = VectorMath.Normalize(point - OldPosition);
        CurPosition = point;
    }
}
