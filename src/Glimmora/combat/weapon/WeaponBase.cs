using System.Text.Json.Serialization;
using Character;
using Glimmora.Platform.Routines;

namespace Weapon;

/// <summary>
/// What turns an attack request into what hurts. A weapon is a shared data asset: one serves every character that
/// carries it and keeps nothing of an attack; each attack runs as its own routine. Its kind is named by the
/// "kind" field of its data file.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = WeaponAssets.KindField, UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization)]
[JsonDerivedType(typeof(MeleeWeapon), nameof(MeleeWeapon))]
[JsonDerivedType(typeof(MultiWeapon), nameof(MultiWeapon))]
[JsonDerivedType(typeof(RangedWeapon), nameof(RangedWeapon))]
[JsonDerivedType(typeof(WeaponWithDelayBulletSpawn.WeaponWithDelayBulletSpawn), nameof(WeaponWithDelayBulletSpawn))]
[JsonDerivedType(typeof(WeaponWithDelayBulletSpawn.SpiritWeapon), nameof(WeaponWithDelayBulletSpawn.SpiritWeapon))]
[JsonDerivedType(typeof(FireStrike.FireStrikeWeapon), nameof(FireStrike.FireStrikeWeapon))]
[JsonDerivedType(typeof(_5001.Weapon5001), nameof(_5001.Weapon5001))]
[JsonDerivedType(typeof(Custom5038), nameof(Custom5038))]
public abstract class WeaponBase
{
    /// <summary>An editor's note; nothing reads it.</summary>
    public string description = string.Empty;

    /// <summary>Multiplies the damage of what the weapon fires.</summary>
    public float damageFactor = 1f;

    public float DamageFactor => damageFactor;

    /// <summary>Starts an attack of <paramref name="character"/>; the base does nothing.</summary>
    public virtual void Attack(CharacterBase character, AttackData attackData)
    {
    }

    /// <summary>What in this weapon's data the game cannot use, one text a fault; empty when it is sound.</summary>
    public virtual IEnumerable<string> Problems() => [];

    /// <summary>The pause of <paramref name="seconds"/> kept in <paramref name="wait"/>, made anew only when the seconds change: shots wait without allocating.</summary>
    protected static WaitSeconds Cached(ref WaitSeconds? wait, float seconds) =>
        wait is not null && wait.Seconds == seconds ? wait : wait = new WaitSeconds(seconds);
}
