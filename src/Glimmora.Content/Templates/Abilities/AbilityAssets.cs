using Abilities;
using Glimmora.Content.Art;

namespace Glimmora.Content.Templates.Abilities;

/// <summary>The ability objects the abilities manager holds: each kind's name, what it does, and its icon.</summary>
public static class AbilityAssets
{
    private static readonly (AbilityType Type, string Name, string Description)[] Entries =
    [
        (AbilityType.Multishot, "Multishot", "Every attack fires one more volley"),
        (AbilityType.Ricochet, "Ricochet", "Shots bounce on to another enemy"),
        (AbilityType.FrontArrowPlusOne, "Front Arrow +1", "One more shot straight ahead"),
        (AbilityType.PiercingShot, "Piercing Shot", "Shots pass through enemies"),
        (AbilityType.BouncyWall, "Bouncy Wall", "Shots bounce off walls"),
        (AbilityType.DiagonalArrowsPlusOne, "Diagonal Arrows +1", "Two more shots to the front corners"),
        (AbilityType.SideArrowsPlusOne, "Side Arrows +1", "Two more shots to the sides"),
        (AbilityType.BackArrowsPlusOne, "Rear Arrow +1", "One more shot behind you"),
        (AbilityType.FragMine, "Frag Mine", "Hits leave mines that burst"),
        (AbilityType.PoisonMine, "Poison Mine", "Hits leave mines that poison"),
        (AbilityType.FreezingMine, "Freezing Mine", "Hits leave mines that freeze"),
        (AbilityType.FireMine, "Fire Mine", "Hits leave mines that burn"),
        (AbilityType.MagicBulletsCirclePlusOne, "Orbiting Orb +1", "One more orb circles you"),
        (AbilityType.MagicBulletsBoost, "Orb Power", "Orbs deal more damage"),
        (AbilityType.MagicBulletsRadiusBoost, "Orb Range", "Orbs circle farther out"),
        (AbilityType.DeathBomb, "Death Bomb", "Slain enemies explode"),
        (AbilityType.AttackBoostMajor, "Attack Boost", "Much more damage"),
        (AbilityType.AttackBoostMinor, "Attack Up", "More damage"),
        (AbilityType.AttackSpeedBoostMajor, "Haste", "Attack much faster"),
        (AbilityType.AttackSpeedBoostMinor, "Quick Hands", "Attack faster"),
        (AbilityType.HpBoost, "HP Boost", "More hit points, healed at once"),
        (AbilityType.StrongHeart, "Strong Heart", "Hearts heal more"),
        (AbilityType.HealMinor, "Heal", "Heals you fully"),
        (AbilityType.Bloodthirst, "Bloodthirst", "Kills restore hit points"),
        (AbilityType.CritMasterMajor, "Crit Master", "Much more critical damage"),
        (AbilityType.CritMasterMinor, "Crit Up", "More critical hits"),
        (AbilityType.Headshot, "Headshot", "A chance to fell an enemy at once"),
        (AbilityType.Smart, "Smart", "More experience from every kill"),
        (AbilityType.ExtraLife, "Extra Life", "Come back once when you fall"),
        (AbilityType.WallWalk, "Wall Walk", "Shots pass through walls"),
        (AbilityType.WaterWalk, "Water Walk", "Walk over water"),
    ];

    public static BaseAbility[] All() =>
        [.. Entries.Select(static entry => new BaseAbility
        {
            type = entry.Type,
            name = entry.Name,
            description = entry.Description,
            icon = AbilitySprites.Prefix + entry.Type,
        })];
}
