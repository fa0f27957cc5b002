/*
 * Creates the ability objects and stores each in its own member of the AbilitiesManager passed in.
 * Fill is the table, one ability per row, and the generic helper Ability turns a row into an
 * object, deriving the icon from the type. The manager's ability members have to be filled before
 * anything reads them. The copy counts are the balance of the choice pools, and a count of 0 keeps
 * an ability out of that pool.
 */
using Abilities;
using Glimmora.Content.Art;

namespace Glimmora.Content.Templates.Abilities;

/// <summary>
/// The abilities manager's 31 ability objects: each one's name, what it does, its icon, how many copies it has in
/// the level-up, run-start, angel and devil pools, and the abilities it needs before the level-up and run-start
/// choices offer it (the orb upgrades need an orb). Every pool holds abilities that need nothing, so none ever
/// comes up empty.
/// </summary>
public static class AbilityAssets
{
    /// <summary>
    /// Each call assigns new objects, so a second call replaces the abilities together with any
    /// state they hold, while code that kept a reference goes on using the old ones.
    /// </summary>
    public static void Fill(AbilitiesManager manager)
    {
        // The four numbers are the copies for level-up, run-start, angel and devil, in that order:
        // 2, 1, 0, 1 leaves Multishot out of the angel pool only. They are all ints, so the
        // compiler does not notice two swapped counts. Nor does it check that the type argument
        // and the AbilityType name the same ability.
        manager.multishotAbility = Ability<MultishotAbility>(AbilityType.Multishot, "Multishot", "One more volley every attack; each shot hits a little softer and attacks come a little slower", 2, 1, 0, 1);
        manager.ricochetAbility = Ability<RicochetAbility>(AbilityType.Ricochet, "Ricochet", "Shots fly on at full strength through the first three enemies they hit", 1, 1, 0, 1);
        manager.frontArrowPlusOneAbility = Ability<FrontArrowPlusOneAbility>(AbilityType.FrontArrowPlusOne, "Front Arrow +1", "One more shot straight ahead; shots hit a little softer", 2, 1, 0, 1);
        manager.piercingShotAbility = Ability<PiercingShotAbility>(AbilityType.PiercingShot, "Piercing Shot", "Shots fly on through the enemies they hit", 1, 1, 0, 1);
        manager.bouncyWallAbility = Ability<BouncyWallAbility>(AbilityType.BouncyWall, "Bouncy Wall", "Shots bounce off a wall once", 1, 0, 0, 1);
        manager.diagonalArrowsPlusOneAbility = Ability<DiagonalArrowsPlusOneAbility>(AbilityType.DiagonalArrowsPlusOne, "Diagonal Arrows +1", "Two more shots towards the front corners", 2, 1, 0, 1);
        // The side and rear shots have no copies in either the angel or the devil pool, unlike the
        // front and diagonal ones, which the devil offers.
        manager.sideArrowsPlusOneAbility = Ability<SideArrowsPlusOneAbility>(AbilityType.SideArrowsPlusOne, "Side Arrows +1", "Two more shots to the left and right", 2, 1, 0, 0);
        manager.backArrowsPlusOneAbility = Ability<BackArrowsPlusOneAbility>(AbilityType.BackArrowsPlusOne, "Rear Arrow +1", "One more shot behind you", 2, 1, 0, 0);
        // The four mines each have one angel copy and no devil copy. Only this one is also in the
        // run-start pool.
        manager.fragMineAbility = Ability<FragMineAbility>(AbilityType.FragMine, "Frag Mine", "You lay a mine at your feet; it bursts under the first enemy on it", 1, 1, 1, 0);
        manager.poisonMineAbility = Ability<PoisonMineAbility>(AbilityType.PoisonMine, "Poison Mine", "You lay mines at your feet that poison the enemies they burst on", 1, 0, 1, 0);
        manager.freezingMineAbility = Ability<FreezingMineAbility>(AbilityType.FreezingMine, "Freezing Mine", "You lay mines at your feet that may freeze the enemies they burst on", 1, 0, 1, 0);
        manager.fireMineAbility = Ability<FireMineAbility>(AbilityType.FireMine, "Fire Mine", "You lay mines at your feet that set the enemies they burst on alight", 1, 0, 1, 0);
        manager.magicBulletsCirclePlusOneAbility = Ability<MagicBulletsCirclePlusOneAbility>(AbilityType.MagicBulletsCirclePlusOne, "Orbiting Orb +1", "Two more orbs circle you and hurt every enemy they touch", 2, 1, 1, 1);
        // The two orb upgrades have copies in the level-up pool alone. Before giving them angel or
        // devil copies, check how those pools treat requirements, since the requirement is
        // described as holding for the level-up and run-start choices.
        manager.magicBulletsBoostAbility = Ability<MagicBulletsBoostAbility>(AbilityType.MagicBulletsBoost, "Orb Power", "Your orbs hurt more", 1, 0, 0, 0, AbilityType.MagicBulletsCirclePlusOne);
        manager.magicBulletsRadiusBoostAbility = Ability<MagicBulletsRadiusBoostAbility>(AbilityType.MagicBulletsRadiusBoost, "Orb Range", "Your orbs circle farther out", 1, 0, 0, 0, AbilityType.MagicBulletsCirclePlusOne);
        manager.deathBombAbility = Ability<DeathBombAbility>(AbilityType.DeathBomb, "Death Bomb", "Enemies you hit explode when they die, hurting those around them", 1, 1, 0, 1);
        // Strong and weak versions share out the pools: the major forms of attack, attack speed
        // and crit have two devil copies and the minor forms none. At level-up the minor form is
        // the more plentiful, with 3 copies to 1 for attack and attack speed and 2 to 1 for crit.
        manager.attackBoostMajorAbility = Ability<AttackBoostMajorAbility>(AbilityType.AttackBoostMajor, "Attack Boost", "Your attacks hurt much more", 1, 1, 1, 2);
        manager.attackBoostMinorAbility = Ability<AttackBoostMinorAbility>(AbilityType.AttackBoostMinor, "Attack Up", "Your attacks hurt more", 3, 1, 2, 0);
        manager.attackSpeedBoostMajorAbility = Ability<AttackSpeedBoostMajorAbility>(AbilityType.AttackSpeedBoostMajor, "Haste", "You attack much faster", 1, 1, 1, 2);
        manager.attackSpeedBoostMinorAbility = Ability<AttackSpeedBoostMinorAbility>(AbilityType.AttackSpeedBoostMinor, "Quick Hands", "You attack faster", 3, 1, 2, 0);
        manager.hpBoostAbility = Ability<HpBoostAbility>(AbilityType.HpBoost, "HP Boost", "A fifth more hit points, gained at once", 2, 1, 2, 0);
        manager.strongHeartAbility = Ability<StrongHeartAbility>(AbilityType.StrongHeart, "Strong Heart", "Hearts heal you more", 1, 0, 1, 0);
        manager.healMinorAbility = Ability<HealMinorAbility>(AbilityType.HealMinor, "Heal", "Heals you fully", 1, 0, 2, 0);
        manager.bloodthirstAbility = Ability<BloodthirstAbility>(AbilityType.Bloodthirst, "Bloodthirst", "Every kill gives you back hit points", 1, 0, 1, 0);
        manager.critMasterMajorAbility = Ability<CritMasterMajorAbility>(AbilityType.CritMasterMajor, "Crit Master", "Many more critical hits, and harder ones", 1, 1, 0, 2);
        manager.critMasterMinorAbility = Ability<CritMasterMinorAbility>(AbilityType.CritMasterMinor, "Crit Up", "More critical hits, and harder ones", 2, 1, 1, 0);
        manager.headshotAbility = Ability<HeadshotAbility>(AbilityType.Headshot, "Headshot", "A chance to fell an enemy with a single shot", 1, 0, 0, 1);
        manager.smartAbility = Ability<SmartAbility>(AbilityType.Smart, "Smart", "More experience from every kill", 1, 1, 1, 0);
        manager.extraLifeAbility = Ability<ExtraLifeAbility>(AbilityType.ExtraLife, "Extra Life", "One more life: you rise again once when you fall", 1, 0, 1, 1);
        manager.wallWalkAbility = Ability<WallWalkAbility>(AbilityType.WallWalk, "Wall Walk", "You walk through stones, barrels and fences", 1, 0, 0, 1);
        manager.waterWalkAbility = Ability<WaterWalkAbility>(AbilityType.WaterWalk, "Water Walk", "You walk over water", 1, 0, 0, 1);
    }

    /// <summary>
    /// Works for any BaseAbility with a parameterless constructor, because it sets only members
    /// that the base type offers. A row that names no requirement passes an empty array, which
    /// gives an ability without preconditions.
    /// </summary>
    private static T Ability<T>(AbilityType type, string name, string description, int select, int goodSelect, int angel, int devil,
        params AbilityType[] requires) where T : BaseAbility, new() => new()
    {
        // The enum member's name also becomes the end of the icon's sprite name, so renaming a
        // member means renaming its sprite too.
        type = type,
        name = name,
        description = description,
        icon = AbilitySprites.Prefix + type,
        countInSelectDialog = select,
        countInGoodSelectDialog = goodSelect,
        countInAngelDialog = angel,
        countInDevilDialog = devil,
        requireAbilities = [.. requires],
    };
}
