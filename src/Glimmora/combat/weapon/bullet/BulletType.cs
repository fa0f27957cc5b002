namespace Weapon.Bullet;

/// <summary>Which bullet template a weapon fires; the values tie weapons to the bullet manager's templates.</summary>
public enum BulletType
{
    FireBullet = 0,
    ArchersBullet = 1,
    GolemBullet = 2,
    PlantsBullet = 3,
    RoundFireDragonBullet = 4,
    TreeStumpBullet = 5,
    WhiteLivingBombBullet = 6,
    WaterBullet = 7,
    EarthBullet = 8,
    LaserBullet = 9,
    CannonBullet = 10,
    RoundBlue = 11,
    FallDownFire = 12,
    GolemBulletSmall = 13,
    Skeleton = 14,
    OrbElemental = 15,

    /// <summary>The trigger carrier that holds another bullet as its visible body.</summary>
    CollidedBullet = 16,
}
