using System.Numerics;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;

namespace Weapon.Bullet.Physics.PingPong;

/// <summary>
/// A boomerang: out along the line of fire to a turn point at most <see cref="MaxDistance"/> away (or to the first
/// prop or wall it touches), then back, spinning, to wherever the shooter is now. The flight ends on arrival.
/// </summary>
public sealed class PingPongPhysics : BulletPhysicsBase
{
    /// <summary>Within this of the turn point or the shooter the bullet turns or arrives.</summary>
    public const float ArriveDistance = 0.1f;

    /// <summary>How far an endless boomerang's far point lies, in shot lengths.</summary>
    private const float EndlessReach = 1000f;

    public bool Endlessly;
    public float BackAngleSpeed;
    public float BackSpeedFactor;
    public float MaxDistance;

    private bool isBacked;
    private Vector3 maxTo;
    private Vector3 newFrom;

    public bool IsBacked => isBacked;

    public Vector3 TurnPoint => maxTo;

    public override void Set(Vector3 from, Vector3 to, Transform? parent, Transform? target, BulletBase bullet)
    {
        base.Set(from, to, parent, target, bullet);
        var shot = to - from;
        var far = from + VectorMath.Normalize(shot) * (shot.Length() * (Endlessly ? EndlessReach : 1f));
        maxTo = VectorMath.MoveTowards(from, far, MaxDistance);
        newFrom = from;
        isBacked = false;
        var data = bullet.Data;
        data.OnPropCollided += TurnBack;
        data.OnEdgeCollided += TurnBack;
    }

    public override void Reset()
    {
        base.Reset();
        (Endlessly, BackAngleSpeed, BackSpeedFactor, MaxDistance) = (false, 0f, 0f, 0f);
        (isBacked, maxTo, newFrom) = (false, default, default);
    }

    protected override void Move(float delta, out bool isEnd)
    {
        OldPosition = CurPosition;
        if (!isBacked)
        {
            CurPosition = VectorMath.MoveTowards(CurPosition, maxTo, Speed * delta);
            isBacked = Vector3.Distance(CurPosition, maxTo) < ArriveDistance;
            isEnd = false;
            return;
        }
        if (Exists(parent))
            newFrom = parent!.Position;
        CurPosition = VectorMath.MoveTowards(CurPosition, newFrom, Speed * delta * BackSpeedFactor);
        direction = VectorMath.RotateAboutUp(direction, BackAngleSpeed * delta);
        isEnd = Vector3.Distance(CurPosition, newFrom) < ArriveDistance;
    }

    /// <summary>Turns the boomerang back at once.</summary>
    public void Back() => isBacked = true;

    private void TurnBack(Glimmora.Platform.Physics.RaycastHit hit) => isBacked = true;
}
