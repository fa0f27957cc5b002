namespace Weapon.Bullet.Physics.EarthMagic;

public sealed class EarthMagicPhysicsData : BulletPhysicsData<EarthMagicPhysics>
{
    /// <summary>Degrees a second the bullet turns towards its target.</summary>
    public float AngleSpeed;

    public override EarthMagicPhysics BuildPhysics()
    {
        var law = base.BuildPhysics();
        law.AngleSpeed = AngleSpeed;
        return law;
    }
}
