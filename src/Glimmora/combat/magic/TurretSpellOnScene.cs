using Weapon.Bullet;

namespace Magic;

/// <summary>A turret under way: its launch data, its body, when it was cast and last fired, and the volleys it has fired.</summary>
public sealed class TurretSpellOnScene(TurretSpellData data, CollidedBullet bullet, float now) : MagicSpellOnSceneBase
{
    public TurretSpellData TurretSpellData { get; } = data;

    public CollidedBullet Bullet { get; } = bullet;

    public float StartTimeMark { get; } = now;

    public float LastShotTimeMark { get; set; } = now;

    public int ShootsCount { get; set; }
}
