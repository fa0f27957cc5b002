namespace Weapon.Bullet.Physics.Linear;

public sealed class LinearPhysicsData : BulletPhysicsData<LinearPhysics>
{
    public bool endlessly = true;
    public float delay;
    public float liveTime;

    public override LinearPhysics BuildPhysics()
    {
        var law = base.BuildPhysics();
        (law.endlessly, law.delay, law.liveTime) = (endlessly, delay, liveTime);
        return law;
    }
}
