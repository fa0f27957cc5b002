using Character;
using SchoolMagic;
using Weapon.Damage;

namespace Debuffs;

/// <summary>The debuffs one attack's shots carry: the shooter's school debuff, then the shooter's own out-debuffs.</summary>
public static class DebuffFactory
{
    public const float EarthTickStep = 1.99f;
    public const float EarthTickDamagePercent = 0.075f;

    /// <summary>A new list, or none when no debuff applies, so a plain shot carries no list; the tick damage is fixed now, at the attack, and every hit clones the templates.</summary>
    public static List<IDebuff>? GetDebuffs(CharacterBase character)
    {
        var school = MagicSchoolManager.I?.Get(character.Weapon) ?? MagicType.None;
        var debuff = SchoolDebuff(school, character);
        if (debuff is null && character.OutDebuffs.Count == 0)
            return null;
        var debuffs = new List<IDebuff>(1 + character.OutDebuffs.Count);
        if (debuff is not null)
            debuffs.Add(debuff);
        debuffs.AddRange(character.OutDebuffs);
        return debuffs;
    }

    private static IDebuff? SchoolDebuff(MagicType school, CharacterBase character) => school switch
    {
        MagicType.Fire => new FireDebuff
        {
            Duration = DebuffsDataContainer.Fire.Duration,
            Cooldown = DebuffsDataContainer.Fire.Cooldown,
            TickStep = DebuffsDataContainer.Fire.TickStep,
            TickDamage = (int)(DebuffsDataContainer.Fire.TickDamagePercent * DamageCalculator.CalculateAttackDamage(character)),
        },
        MagicType.Water => new FreezeDebuff(),
        MagicType.Earth => new EarthDebuff
        {
            TickStep = EarthTickStep,
            TickDamage = (int)(DamageCalculator.CalculateAttackDamage(character) * EarthTickDamagePercent),
        },
        _ => null,
    };
}
