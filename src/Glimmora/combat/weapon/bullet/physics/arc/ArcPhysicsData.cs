/*
 * Puts the height settings on an arc law before its Set reads them.
 */
namespace Weapon.Bullet.Physics.Arc;

public sealed class ArcPhysicsData : BulletPhysicsData<ArcPhysics>
{
    public bool heightDistanceBased;
    /// <summary>
    /// With heightDistanceBased, 0.5 over a 6-unit shot peaks at 3.
    /// </summary>
    public float height;

    protected override ArcPhysics Configure(ArcPhysics fresh)
    {
        var law = base.Configure(fresh);
        (law.HeightDistanceBased, law.Height) = (heightDistanceBased, height);
        return law;
    }
}
