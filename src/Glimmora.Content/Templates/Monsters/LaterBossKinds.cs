using System.Numerics;
using AI.Bosses;
using AI.Monsters;
using Glimmora.Content.Art;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Effects;
using Glimmora.Platform.Assets;
using Glimmora.Platform.Rendering;
using Weapon;
using Weapon.Bullet;
using static AI.Monsters.MonsterType;

namespace Glimmora.Content.Templates.Monsters;

/// <summary>
/// The bosses that end the stretches of chapters 2 to 7, each a giant of a family the player has met, standing
/// two to two and a half cells tall with the enemies' red pointer; the frost and shadow golems borrow the red and
/// blue golems' fighting under looks and numbers of their own. Timings follow the bosses' recommended pacing:
/// about a second's pause after each attack, aims of about a second, jumps of three units high.
/// </summary>
public static class LaterBossKinds
{
    public const string TurretWeapon = "Weapon5029Turret";

    private static readonly Color BossPointer = Palette.Ruby;
    private static readonly Color AimLineColor = Color.Red.WithAlpha(0.5f);
    private const float AimLineWidth = 6f;

    public static IReadOnlyList<MonsterKind> All { get; } =
    [
        Boss(_5006_GiantArcher, Look("boss_archer", 2.4f) with { AimsThroughAttack = true }, static () => new AI5006
        {
            waitDuration = 1f, aimingDuration = 0.9f, movingDuration = 0.5f, jumpDuration = 0.7f, jumpHeight = 2.5f, landingRadius = 1.6f,
            // The archer aims at the hero, so its line runs over the hero and the hero's shots: see-through, they stay in sight.
            lineColor = AimLineColor, lineWidth = AimLineWidth,
        }),
        Boss(_5015_GiantRedRockGolem, Look("boss_red_golem", 2.5f), static () => new AI5015 { waitDuration = 1f, moveDuration = 1.2f, waitAfterAttack = 1f }),
        // The snow chapter's golem fights like the red one, a little quicker between attacks, spacing its shots on the march.
        Boss(_5019_, Look("boss_frost_golem", 2.6f), static () => new AI5015
        {
            waitDuration = 1f, moveDuration = 1.1f, waitAfterAttack = 0.9f, bulletShotStepDuration = 0.25f,
        }),
        // The night chapter's golem fights like the blue one with longer chains and a faster charge; its summons stay
        // the small golems, the only minion the blue golem's behaviour calls up.
        Boss(_5030_, Look("boss_shadow_golem", 2.6f), static () => new AI5003
        {
            waitDuration = 1f, cooldownAfterAttack = 0.8f, moveDuration = 0.8f, moveSpeed = 7f,
            exitFromMovement = [0.25f, 0.5f, 1f], exitFromAttack = [0.25f, 0.5f, 1f], exitFromSpawn = [0.4f, 0.7f, 1f],
            attackEffectFX = EffectTemplates.Element("shadow_charge"),
        }),
        Boss(_5017_GiantFireballMage, Look("boss_fireball_mage", 2.3f), static () => new AI5017
        {
            waitDuration = 1f, moveDuration = 0.8f, waitAfterAttack = 1f, height = 6f, speed = 8f, diameter = 1.6f, offsetSpells = 2.5f,
        }),
        Boss(_5020_, Look("boss_demon", 2.5f), static () => new AI5020 { waitDuration = 1f, jumpHeight = 3f, jumpDuration = 1f, waitAfterAttack = 0.8f }),
        Boss(_5021_DarkAngel, Look("boss_dark_angel", 2.6f), static () => new AI5021
        {
            waitDuration = 1f, waitAfterAttack = 0.9f, jumpMoveSpeed = 9f, jumpDuration = 0.4f, moveDuration = 0.6f, waitBetweenFanAttack = 0.6f,
        }),
        Boss(_5023_GiantFireDragon, Look("boss_fire_dragon_giant", 2.6f), static () => new AI5023 { waitDuration = 1f }),
        Boss(_5024_GiantPurplePlantWithBlueVines, Look("boss_purple_plant", 2.4f), static () => new AI5024 { waitDuration = 1f, cooldownAfterAttack = 1f }),
        Boss(_5026_GiantBat, Look("boss_bat", 2.3f), static () => new AI5026()),
        Boss(_5028_GiantGrayWolf, Look("boss_gray_wolf", 2.4f), static () => new AI5028 { waitDuration = 1f, jumpHeight = 3f, jumpDuration = 1f, attackSpeed = 8.5f }, MonsterTemplates.Melee),
        Boss(_5029_GiantBrownScarecrow, Look("boss_scarecrow", 2.5f), static () => new AI5029
        {
            waitDuration = 1f, waitAfterAttack = 1f, turretHeight = 1f, turretWeapon = AssetRegistry.Load<WeaponBase>(WeaponAssets.PathOf(TurretWeapon)) as RangedWeapon,
            turretBullet = BulletType.OrbElemental, mTurretSpeed = 3f, mTurretAttackMaxShots = 5, mTurretAttackInterval = 0.8f,
            sTurretMinMaxSpawnRadius = new Vector2(2f, 4f), sTurretAttackMaxShots = 5, sTurretAttackInterval = 0.8f,
        }) with { Carries = [TurretWeapon] },
    ];

    private static MonsterKind Boss(MonsterType type, FighterLook look, Func<AIBase> behaviour, string? weapon = null) =>
        new(type, look, weapon ?? "Monster" + (int)type, behaviour) { IsBoss = true };

    private static FighterLook Look(string sprite, float size) => new(sprite, Color.White, size, BossPointer);
}
