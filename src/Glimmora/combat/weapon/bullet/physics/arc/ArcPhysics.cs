using System.Numerics;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Nubrick.Helpers.TrajectoryGenerator;
using TileGrids.Grid;

namespace Weapon.Bullet.Physics.Arc;

/// <summary>
/// A parabola from the launch point to the aim point, flown in the time its length takes at the bullet's speed. A lobbed
/// shot flies over the walls, so an aim point beyond them is drawn back onto the room's floor: it lands where it can
/// be seen and met.
/// </summary>
public sealed class ArcPhysics : BulletPhysicsBase
{
    /// <summary>How far in from the walls an aim point beyond them is drawn.</summary>
    public const float WallInset = 0.5f;

    public float Height;
    public bool HeightDistanceBased;

    private float height;
    private float duration;
    private float distance;
    private ArcTrajectory arc;
    private float time;

    /// <summary>The apex height over the straight line, as worked out at launch.</summary>
    public float ApexHeight => height;

    /// <summary>Seconds the flight takes; infinite at speed 0.</summary>
    public float Duration => duration;

    public override void Set(Vector3 from, Vector3 to, Transform? parent, Transform? target, BulletBase bullet)
    {
        if (MapController.I is { } room && !room.IsWithinRoom(to, 0f))
            to = room.IntoRoom(to, WallInset);
        base.Set(from, to, parent, target, bullet);
        distance = Vector3.Distance(from, to);
        height = HeightDistanceBased ? distance * Height : Height;
        duration = ArcTrajectory.CalculateLength(from, to, height) / Speed;
        arc = new ArcTrajectory(from, to, height);
        time = 0f;
    }

    public override void Reset()
    {
        base.Reset();
        (Height, HeightDistanceBased, height, duration, distance, arc, time) = (0f, false, 0f, 0f, 0f, default, 0f);
    }

    protected override void Move(float delta, out bool isEnd)
    {
        OldPosition = CurPosition;
        time += delta;
        isEnd = arc.Evaluate(time / duration, out var point);
        direction = VectorMath.Normalize(point - OldPosition);
        CurPosition = point;
    }
}
