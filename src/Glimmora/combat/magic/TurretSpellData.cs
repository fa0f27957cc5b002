using System.Numerics;
using Character;
using Weapon;
using Weapon.Bullet;

namespace Magic;

/// <summary>
/// A drifting turret to launch: its caster (whose stats give its team and damage, and who fires through it), the
/// bullet kind it shows, the weapon it fires, where it starts, its velocity, how many volleys and how far apart.
/// </summary>
public record struct TurretSpellData(
    CharacterBase ParentCharacter, BulletType BulletId, RangedWeapon Weapon, Vector3 Position, Vector3 Speed, int MaxShoots, float ShotTimeInterval);
