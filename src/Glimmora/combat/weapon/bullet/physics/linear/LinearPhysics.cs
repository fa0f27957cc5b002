namespace Weapon.Bullet.Physics.Linear;

/// <summary>
/// Straight flight, optionally after standing still for <see cref="delay"/>: it ends <see cref="liveTime"/> seconds
/// after the delay, or near the aim point when not endless, or never.
/// </summary>
public sealed class LinearPhysics : BulletPhysicsBase
{
    /// <summary>Within this of the aim point a non-endless flight ends.</summary>
    public const float ArriveDistance = 0.1f;

    public bool endlessly;
    public float delay;
    public float liveTime;

    public override void Reset()
    {
        base.Reset();
        (endlessly, delay, liveTime) = (false, 0f, 0f);
    }

    protected override void Move(float delta, out bool isEnd)
    {
        isEnd = false;
        if (Elapsed <= delay)
            return;
        Advance(delta);
        if (liveTime > 0f)
            isEnd = Now - (delay + startTime) > liveTime;
        else if (!endlessly)
            isEnd = System.Numerics.Vector3.Distance(CurPosition, to) < ArriveDistance;
    }
}
