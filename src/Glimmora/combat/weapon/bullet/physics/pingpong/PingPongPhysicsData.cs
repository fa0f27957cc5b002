/*
 * Gives a boomerang law its reach and its return settings.
 */
namespace Weapon.Bullet.Physics.PingPong;

public sealed class PingPongPhysicsData : BulletPhysicsData<PingPongPhysics>
{
    public bool Endlessly = true;
    public float BackAngleSpeed = 30f;
    public float BackSpeedFactor = 1f;
    /// <summary>
    /// Caps the way out even when Endlessly is true; without Endlessly, a 3-unit shot turns at 3.
    /// </summary>
    public float MaxDistance = 4f;

    protected override PingPongPhysics Configure(PingPongPhysics fresh)
    {
        var law = base.Configure(fresh);
        (law.Endlessly, law.BackAngleSpeed, law.BackSpeedFactor, law.MaxDistance) = (Endlessly, BackAngleSpeed, BackSpeedFactor, MaxDistance);
        return law;
    }
}
