namespace Weapon.Bullet.Physics.Circle;

public sealed class CirclePhysicsData : BulletPhysicsData<CirclePhysics>
{
    public float angleSpeed;

    public override CirclePhysics BuildPhysics()
    {
        var law = base.BuildPhysics();
        law.angleSpeed = angleSpeed;
        return law;
    }
}
