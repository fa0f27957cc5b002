namespace Weapon;

/// <summary>The weapon of fighters that hurt by touch: an attack request does nothing.</summary>
public sealed class MeleeWeapon : WeaponBase;
