using System.Numerics;
using Abilities;
using AI.Monsters;
using Character;
using Character.Attributes;
using Game;
using Glimmora.Platform.Loop;
using Utility;
using Weapon.Bullet;

namespace Weapon.Damage;

/// <summary>
/// The single door of every hit. A cleared room is safe from everything but its traps, the damage mode spares
/// whom it names, and a target takes at most one hit per its step; what a hit does is the target's own rule.
/// </summary>
public static class DamageCalculator
{
    public static void ApplyTo(IDamageable target, int damage, bool isCrit, DamageType type)
    {
        if (damage == 0)
            return;
        if (type is not (DamageType.Spikes or DamageType.Timbers) && MonsterManager.I is { IsAllMonstersKilled.Value: true })
            return;
        if (target is CharacterBase character && !ModeHurts(CurrentMode, character.attributes.team.Value))
            return;
        var now = Time.TimeSinceStart;
        if (now - target.LastTakeDamageTime < target.TakeDamageStep)
            return;
        target.TakeDamage(damage, isCrit, type);
        target.LastTakeDamageTime = now;
    }

    /// <summary>
    /// A bullet's hit: its boss or character factor, then its critical factor (which also shakes the camera and
    /// strengthens the knock-back), each product truncated; a headshot takes every hit point left. The knock-back
    /// along the flight lands whatever the hit did.
    /// </summary>
    public static void ApplyTo(IDamageable target, BulletBase bullet)
    {
        var data = bullet.Data;
        var boss = target is MonsterCharacter { IsBoss: true };
        var damage = (int)((boss ? data.BossFactor : data.CharacterFactor) * data.Damage);
        var back = data.BackRatio;
        if (data.IsCrit)
        {
            CameraMover.I?.Shake();
            damage = (int)(data.CritFactor * damage);
            back *= data.CritFactor;
        }
        if (target is MonsterCharacter monster && damage > 0 && HeroStatRules.IsHeadshot(data.Team, monster))
            damage = Math.Max(damage, monster.attributes.curHp.Value);
        ApplyTo(target, damage, data.IsCrit, DamageType.Default);
        target.ApplyBack((data.Physics?.Direction ?? Vector3.Zero) * back);
    }

    /// <summary>The weapon's damage factor times the base attack damage, truncated.</summary>
    public static int CalculateAttackDamage(CharacterBase character) =>
        (int)((character.Weapon?.damageFactor ?? 1f) * character.attributes.baseAttackDamage.Value);

    public static int CalculateBodyDamage(AttributesContainer attributes) => attributes.baseBodyDamage.Value;

    private static DamageMode CurrentMode => GameManager.I?.DamageMode ?? DamageMode.All;

    private static bool ModeHurts(DamageMode mode, int team) => mode switch
    {
        DamageMode.All => true,
        DamageMode.OnlyPlayer => team != 0,
        DamageMode.OnlyMonsters => team == 0,
        DamageMode.Nobody => false,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown damage mode."),
    };
}
