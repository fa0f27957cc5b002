/*
 * Gathers a fighter's stats as separate objects, so that abilities, room scaling and fight rules
 * can change each one without touching the rest. The constructor enters the field objects in a
 * named table, which serves both callers that walk all stats and the reset. Init has to be called
 * by the owner, because the constructor does not link the hit-point pair. After that, values
 * change through modifiers, which survive recalculation, or through direct writes, which do not.
 * RemoveAllModifiers takes the stats back to their defaults but leaves the Abilities list as it
 * is.
 */
using Abilities;

namespace Character.Attributes;

/// <summary>
/// The fixed set of 51 stats every fighter carries, and the abilities it has taken. Content gives every default
/// (<see cref="AttributesRecord"/>); these classes give none of their own.
/// </summary>
public sealed class AttributesContainer
{
    /// <summary>The <see cref="team"/> of the hero's side.</summary>
    public const int HeroTeam = 0;

    /// <summary>
    /// Compared with HeroTeam to tell sides apart: a killed character of team 0 gives the hero no
    /// bloodthirst heal, and only shooters of team 0 can land a headshot.
    /// </summary>
    public AttributeInt team = new();
    /// <summary>
    /// A recalculation builds a new array, so an array read earlier from Value does not follow
    /// later changes.
    /// </summary>
    public AttributeArrInt enemyTeams = new();
    public AttributeInt lives = new();
    public AttributeInt baseHp = new();
    /// <summary>
    /// Moves by direct writes during a fight; a bloodthirst heal, for example, adds the rounded
    /// amount but at least 1.
    /// </summary>
    public CurrentHpAttribute curHp = new();
    /// <summary>
    /// Changed through modifiers: HpBoostAbility adds a base factor of 0.2, so a default of 100
    /// gives 120, and a monster gets its room's modifier on top of its own default.
    /// </summary>
    public MaxHpAttribute maxHp = new();
    /// <summary>
    /// HeroStatRules.Boosted treats a negative value as 0, so a heal can shrink to nothing but
    /// cannot turn into damage.
    /// </summary>
    public AttributeFloat healFactor = new();
    /// <summary>
    /// Results are floored to whole numbers: 11 with a lone final factor of -0.2 comes to 8.8 and
    /// is stored as 8.
    /// </summary>
    public AttributeInt baseAttackDamage = new();
    public AttributeFloat baseCharacterDamageFactor = new();
    public AttributeFloat baseBossDamageFactor = new();
    public AttributeFloat baseCriticalDamageFactor = new();
    public AttributeFloat baseCriticalChance = new();
    public AttributeInt baseBodyDamage = new();
    public AttributeFloat takeDamageStep = new();
    public AttributeFloat reduceDamageFactor = new();
    public AttributeFloat baseAttackSpeed = new();
    public AttributeFloat baseAttackDelay = new();
    public AttributeFloat baseBulletSpeedFactor = new();
    public AttributeFloat baseMovementSpeed = new();
    public AttributeFloat baseRotationSpeed = new();
    public AttributeInt baseBulletDamageBlock = new();
    public AttributeInt baseCollisionDamageBlock = new();
    public AttributeFloat baseEvasionChance = new();
    /// <summary>
    /// MultishotAbility raises this with a base modifier of 1, so repeated picks add up and outlast
    /// later recalculations.
    /// </summary>
    public AttributeInt bulletsPerShot = new();
    public AttributeInt bulletsFrontCount = new();
    public AttributeInt bulletsBackCount = new();
    public AttributeInt bulletsDiagonalCount = new();
    /// <summary>
    /// SideArrowsPlusOneAbility raises this by a direct write, so adding a modifier to this stat
    /// would recompute it from the default and drop the raises.
    /// </summary>
    public AttributeInt bulletsSideCount = new();
    /// <summary>
    /// RicochetAbility writes 3 rather than adding it, so a second pick leaves the count at 3.
    /// </summary>
    public AttributeInt ricochetForEnemiesCount = new();
    public AttributeInt ricochetForWallsCount = new();
    /// <summary>
    /// Modifiers have no effect on a yes-or-no stat; an ability switches it on through Value, and
    /// any modifier change or reset brings the default back.
    /// </summary>
    public AttributeBool hasPiercingCharacters = new();
    public AttributeFloat piercingCharactersDamageMultiplier = new();
    public AttributeBool hasPiercingProps = new();
    public AttributeFloat piercingPropsDamageMultiplier = new();
    public AttributeBool hasPiercingEdges = new();
    public AttributeFloat piercingEdgesDamageMultiplier = new();
    /// <summary>
    /// Ability bonuses go into the base list and the room's bonus into the final list, which lets
    /// AttributesController swap the room's part and keep what abilities gave.
    /// </summary>
    public AttributeFloat expFactor = new();
    /// <summary>
    /// With 0.15 here and a maximum of 200, a kill heals 0.15 * 0.1 * 200 = 3 hit points.
    /// </summary>
    public AttributeFloat bloodthirstFactor = new();
    /// <summary>
    /// At 0 or below no random number is drawn, so leaving it at 0 keeps the fight's random
    /// sequence unchanged.
    /// </summary>
    public AttributeFloat headshotChance = new();
    public AttributeBool canPassThroughWalls = new();
    public AttributeBool canPassThroughWater = new();
    public AttributeFloat backRatio = new();
    public AttributeInt goldDropLevel = new();
    public AttributeInt scrollDropLevel = new();
    public AttributeInt goldDropGold1 = new();
    public AttributeInt goldDropGold2 = new();
    public AttributeInt exp = new();
    public AttributeFloat dropRadius = new();
    public AttributeInt hpDrop1 = new();
    public AttributeInt hpDrop2 = new();
    public AttributeInt hpDrop3 = new();

    /// <summary>
    /// Holds the same objects as the fields. Putting a new object into a field after construction
    /// would leave All and the reset working on the old one.
    /// </summary>
    private readonly (string Name, IAttribute Attribute)[] all;

    public AttributesContainer()
    {
        // Filled in the constructor because a field initialiser cannot refer to other instance
        // fields. A new stat needs an entry here too, or All will not list it and
        // RemoveAllModifiers will not reset it. The names come from nameof, so renaming a field
        // also changes the name that All reports.
        all =
        [
            (nameof(team), team),
            (nameof(enemyTeams), enemyTeams),
            (nameof(lives), lives),
            (nameof(baseHp), baseHp),
            (nameof(curHp), curHp),
            (nameof(maxHp), maxHp),
            (nameof(healFactor), healFactor),
            (nameof(baseAttackDamage), baseAttackDamage),
            (nameof(baseCharacterDamageFactor), baseCharacterDamageFactor),
            (nameof(baseBossDamageFactor), baseBossDamageFactor),
            (nameof(baseCriticalDamageFactor), baseCriticalDamageFactor),
            (nameof(baseCriticalChance), baseCriticalChance),
            (nameof(baseBodyDamage), baseBodyDamage),
            (nameof(takeDamageStep), takeDamageStep),
            (nameof(reduceDamageFactor), reduceDamageFactor),
            (nameof(baseAttackSpeed), baseAttackSpeed),
            (nameof(baseAttackDelay), baseAttackDelay),
            (nameof(baseBulletSpeedFactor), baseBulletSpeedFactor),
            (nameof(baseMovementSpeed), baseMovementSpeed),
            (nameof(baseRotationSpeed), baseRotationSpeed),
            (nameof(baseBulletDamageBlock), baseBulletDamageBlock),
            (nameof(baseCollisionDamageBlock), baseCollisionDamageBlock),
            (nameof(baseEvasionChance), baseEvasionChance),
            (nameof(bulletsPerShot), bulletsPerShot),
            (nameof(bulletsFrontCount), bulletsFrontCount),
            (nameof(bulletsBackCount), bulletsBackCount),
            (nameof(bulletsDiagonalCount), bulletsDiagonalCount),
            (nameof(bulletsSideCount), bulletsSideCount),
            (nameof(ricochetForEnemiesCount), ricochetForEnemiesCount),
            (nameof(ricochetForWallsCount), ricochetForWallsCount),
            (nameof(hasPiercingCharacters), hasPiercingCharacters),
            (nameof(piercingCharactersDamageMultiplier), piercingCharactersDamageMultiplier),
            (nameof(hasPiercingProps), hasPiercingProps),
            (nameof(piercingPropsDamageMultiplier), piercingPropsDamageMultiplier),
            (nameof(hasPiercingEdges), hasPiercingEdges),
            (nameof(piercingEdgesDamageMultiplier), piercingEdgesDamageMultiplier),
            (nameof(expFactor), expFactor),
            (nameof(bloodthirstFactor), bloodthirstFactor),
            (nameof(headshotChance), headshotChance),
            (nameof(canPassThroughWalls), canPassThroughWalls),
            (nameof(canPassThroughWater), canPassThroughWater),
            (nameof(backRatio), backRatio),
            (nameof(goldDropLevel), goldDropLevel),
            (nameof(scrollDropLevel), scrollDropLevel),
            (nameof(goldDropGold1), goldDropGold1),
            (nameof(goldDropGold2), goldDropGold2),
            (nameof(exp), exp),
            (nameof(dropRadius), dropRadius),
            (nameof(hpDrop1), hpDrop1),
            (nameof(hpDrop2), hpDrop2),
            (nameof(hpDrop3), hpDrop3),
        ];
    }

    /// <summary>The abilities taken, in order.</summary>
    public List<BaseAbility> Abilities { get; } = [];

    /// <summary>Every stat by its field name, in field order.</summary>
    public IReadOnlyList<(string Name, IAttribute Attribute)> All => all;

    /// <summary>
    /// This and the similar properties below return the stat object of the matching field, not its
    /// number; a modifier added through either one reaches the same stat.
    /// </summary>
    public AttributeInt Team => team;

    /// <summary>Whether a character of <paramref name="team"/> fights the hero (team 2 shows no health bar): a room is clear when none is left.</summary>
    public static bool IsHostile(int team) => team is 1 or 2;

    public AttributeArrInt EnemyTeams => enemyTeams;

    public AttributeInt Lives => lives;

    public AttributeInt BaseHp => baseHp;

    public CurrentHpAttribute CurHp => curHp;

    public MaxHpAttribute MaxHp => maxHp;

    public AttributeFloat HealFactor => healFactor;

    public AttributeInt BaseAttackDamage => baseAttackDamage;

    public AttributeFloat BaseCharacterDamageFactor => baseCharacterDamageFactor;

    public AttributeFloat BaseBossDamageFactor => baseBossDamageFactor;

    public AttributeFloat BaseCriticalDamageFactor => baseCriticalDamageFactor;

    public AttributeFloat BaseCriticalChance => baseCriticalChance;

    public AttributeInt BaseBodyDamage => baseBodyDamage;

    public AttributeFloat TakeDamageStep => takeDamageStep;

    public AttributeFloat BaseAttackSpeed => baseAttackSpeed;

    public AttributeFloat BaseAttackDelay => baseAttackDelay;

    public AttributeFloat BaseBulletSpeedFactor => baseBulletSpeedFactor;

    public AttributeFloat BaseMovementSpeed => baseMovementSpeed;

    public AttributeFloat BaseRotationSpeed => baseRotationSpeed;

    public AttributeInt BaseBulletDamageBlock => baseBulletDamageBlock;

    public AttributeInt BaseCollisionDamageBlock => baseCollisionDamageBlock;

    public AttributeFloat BaseEvasionChance => baseEvasionChance;

    public AttributeInt BulletsPerShot => bulletsPerShot;

    public AttributeInt BulletsFrontCount => bulletsFrontCount;

    public AttributeInt BulletsBackCount => bulletsBackCount;

    public AttributeInt BulletsDiagonalCount => bulletsDiagonalCount;

    public AttributeInt BulletsSideCount => bulletsSideCount;

    public AttributeInt RicochetForEnemiesCount => ricochetForEnemiesCount;

    public AttributeInt RicochetForWallsCount => ricochetForWallsCount;

    public AttributeBool HasPiercingCharacters => hasPiercingCharacters;

    public AttributeFloat PiercingCharactersDamageMultiplier => piercingCharactersDamageMultiplier;

    public AttributeBool HasPiercingProps => hasPiercingProps;

    public AttributeFloat PiercingPropsDamageMultiplier => piercingPropsDamageMultiplier;

    public AttributeBool HasPiercingEdges => hasPiercingEdges;

    public AttributeFloat PiercingEdgesDamageMultiplier => piercingEdgesDamageMultiplier;

    public AttributeFloat ExpFactor => expFactor;

    public AttributeFloat BloodthirstFactor => bloodthirstFactor;

    public AttributeFloat HeadshotChance => headshotChance;

    public AttributeBool CanPassThroughWalls => canPassThroughWalls;

    public AttributeBool CanPassThroughWater => canPassThroughWater;

    public AttributeFloat BackRatio => backRatio;

    public AttributeInt GoldDropLevel => goldDropLevel;

    public AttributeInt ScrollDropLevel => scrollDropLevel;

    public AttributeInt GoldDropGold1 => goldDropGold1;

    public AttributeInt GoldDropGold2 => goldDropGold2;

    public AttributeInt Exp => exp;

    public AttributeFloat DropRadius => dropRadius;

    public AttributeInt HpDrop1 => hpDrop1;

    public AttributeInt HpDrop2 => hpDrop2;

    public AttributeInt HpDrop3 => hpDrop3;

    /// <summary>Links the hit-point pair; must come before anything sets either of them.</summary>
    public void Init()
    {
        // The link runs both ways, so both calls are needed: the current hit points get the
        // maximum they clamp to, and the maximum gets the current hit points.
        curHp.AddMaxHpAttributeDependency(maxHp);
        maxHp.AddCurHpAttributeDependency(curHp);
    }

    /// <summary>Every stat back to its default, the maximum before the current hit points so they clamp to it.</summary>
    public void RemoveAllModifiers()
    {
        foreach (var (_, attribute) in all)
        {
            // The table lists curHp just before maxHp, so resetting it in its turn would set it
            // while the old, still modified maximum applies.
            if (ReferenceEquals(attribute, curHp))
                continue;
            // Empties the stat's three modifier lists and sets the value again from its default,
            // which also wipes direct writes. Listeners are called even for a stat whose value
            // stays the same.
            attribute.RemoveAllModifiers();
            // The maximum is back at its default by now, so the current hit points are set against
            // the right limit. This is the only place in the loop that resets them, so it depends
            // on maxHp being in the table.
            if (ReferenceEquals(attribute, maxHp))
                curHp.RemoveAllModifiers();
        }
    }
}
