namespace Weapon.Damage;

/// <summary>Who can be hurt: the damage rules consult it, the developer panel cycles it.</summary>
public enum DamageMode
{
    All = 0,
    OnlyPlayer = 1,
    OnlyMonsters = 2,
    Nobody = 4,
}
