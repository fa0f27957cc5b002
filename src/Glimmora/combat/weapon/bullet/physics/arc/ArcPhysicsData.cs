namespace Weapon.Bullet.Physics.Arc;

public sealed class ArcPhysicsData : BulletPhysicsData<ArcPhysics>
{
    public bool heightDistanceBased;
    public float height;

    public override ArcPhysics BuildPhysics()
    {
        var law = base.BuildPhysics();
        (law.HeightDistanceBased, law.Height) = (heightDistanceBased, height);
        return law;
    }
}
