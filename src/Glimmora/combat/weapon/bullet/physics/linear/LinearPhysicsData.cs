/*
 * Gives a straight-flying law its start delay and its way of ending.
 */
namespace Weapon.Bullet.Physics.Linear;

public sealed class LinearPhysicsData : BulletPhysicsData<LinearPhysics>
{
    /// <summary>
    /// Matters only while liveTime is not positive; otherwise the time limit alone ends the flight.
    /// </summary>
    public bool endlessly = true;
    public float delay;
    public float liveTime;

    protected override LinearPhysics Configure(LinearPhysics fresh)
    {
        var law = base.Configure(fresh);
        (law.endlessly, law.delay, law.liveTime) = (endlessly, delay, liveTime);
        return law;
    }
}
