namespace Weapon.Bullet.Physics.EarthMagic;

public sealed class EarthMagicPhysicsData : BulletPhysicsData<EarthMagicPhysics>
{
    /// <summary>Degrees a second the bullet turns towards its target.</summary>
    public float AngleSpeed;

    protected override EarthMagicPhysics Configure(EarthMagicPhysics fresh)
    {
        var law = base.Configure(fresh);
        law.AngleSpeed = AngleSpeed;
        return law;
    }
}
