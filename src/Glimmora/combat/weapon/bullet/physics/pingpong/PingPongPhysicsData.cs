namespace Weapon.Bullet.Physics.PingPong;

public sealed class PingPongPhysicsData : BulletPhysicsData<PingPongPhysics>
{
    public bool Endlessly = true;
    public float BackAngleSpeed = 30f;
    public float BackSpeedFactor = 1f;
    public float MaxDistance = 4f;

    public override PingPongPhysics BuildPhysics()
    {
        var law = base.BuildPhysics();
        (law.Endlessly, law.BackAngleSpeed, law.BackSpeedFactor, law.MaxDistance) = (Endlessly, BackAngleSpeed, BackSpeedFactor, MaxDistance);
        return law;
    }
}
