/*
 * Describes the two marksman bosses, each with a look and a factory that tunes its behaviour when
 * called. The archer takes its line colour and width from AimLineLook, shared with other aiming
 * monsters. The scarecrow also needs a second weapon for its turrets, which it both loads and
 * lists as carried.
 */
using System.Numerics;
using Glimmora.Platform.Assets;
using Weapon;
using Weapon.Bullet;
using AI.Bosses;
using static AI.Monsters.MonsterType;
using static Bosses.BossFightType;
using static Glimmora.Content.Templates.Monsters.MonsterKinds;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The marksman bosses: the giant archer with its see-through aim line, and the giant scarecrow that sets up
/// turrets.
/// </summary>
internal static class MarksmanBosses
{
    /// <summary>
    /// Used twice for the scarecrow, to load the weapon and to fill Carries, so both always name
    /// the same one.
    /// </summary>
    public const string TurretWeapon = "Weapon5029Turret";

    /// <summary>
    /// The turret weapon is loaded inside the factory, not when this list is read. The cast gives
    /// null for any other weapon type, so the asset under that name has to be a RangedWeapon.
    /// </summary>
    public static IEnumerable<MonsterKind> Kinds =>
    [
        Boss(_5006_GiantArcher, _15006_GiantArcher, Look("boss_archer", 2.4f) with { AimsThroughAttack = true }, static () => new AI5006
        {
            waitDuration = 1f, aimingDuration = 0.45f, movingDuration = 0.5f, jumpDuration = 0.7f, jumpHeight = 2.5f, landingRadius = 1.6f,
            lineColor = AimLineLook.Color, lineWidth = AimLineLook.Width,
        }),
        Boss(_5029_GiantBrownScarecrow, _15029_GiantBrownScarecrow, Look("boss_scarecrow", 2.5f), static () => new AI5029
        {
            waitDuration = 1f, waitAfterAttack = 0.6f, turretHeight = 1f, turretWeapon = AssetRegistry.Load<WeaponBase>(WeaponAssets.PathOf(TurretWeapon)) as RangedWeapon,
            turretBullet = BulletType.OrbElemental, mTurretSpeed = 3f, mTurretAttackMaxShots = 8, mTurretAttackInterval = 0.5f,
            sTurretMinMaxSpawnRadius = new Vector2(2f, 4f), sTurretAttackMaxShots = 8, sTurretAttackInterval = 0.5f,
        }) with { Carries = [TurretWeapon] },
    ];
}
