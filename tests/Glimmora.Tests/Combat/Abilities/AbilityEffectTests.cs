/*
 * Applies abilities to the hero of a booted game and compares text snapshots of everything they
 * can touch. A snapshot maps names to formatted values: all attributes, plus the orbit, the mines
 * and the death bombs where present. The difference of two snapshots becomes one sorted line,
 * which the table states for one pick and for two. The remaining tests cover what such a line does
 * not show: the healing text, bombs picked at different strengths, and ability types that have
 * nothing behind them.
 */
using System.Globalization;
using Abilities;
using Character;
using Character.Attributes;
using Character.Player;
using Debuffs;
using Glimmora.Tests.Support;
using SchoolMagic;

namespace Glimmora.Tests.Combat.Abilities;

/// <summary>Every ability on a fresh hero of the booted game: what one pick changes, and what a second pick of it adds.</summary>
public sealed class AbilityEffectTests : IDisposable
{
    private readonly MainSceneHost game = new();

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    /// <summary>Each ability, then what differs from a fresh hero after one pick, and after two.</summary>
    public static TheoryData<AbilityType, string, string> Table => new()
    {
        { AbilityType.Multishot, "baseAttackDamage=99 baseAttackSpeed=0.85 bulletsPerShot=2", "baseAttackDamage=98 baseAttackSpeed=0.7 bulletsPerShot=3" },
        { AbilityType.Ricochet, "ricochetForEnemiesCount=3", "ricochetForEnemiesCount=3" },
        { AbilityType.FrontArrowPlusOne, "baseAttackDamage=99 bulletsFrontCount=2", "baseAttackDamage=98 bulletsFrontCount=3" },
        { AbilityType.PiercingShot, "hasPiercingCharacters=True", "hasPiercingCharacters=True" },
        { AbilityType.BouncyWall, "ricochetForWallsCount=1", "ricochetForWallsCount=1" },
        { AbilityType.DiagonalArrowsPlusOne, "bulletsDiagonalCount=1", "bulletsDiagonalCount=2" },
        { AbilityType.SideArrowsPlusOne, "bulletsSideCount=1", "bulletsSideCount=2" },
        { AbilityType.BackArrowsPlusOne, "bulletsBackCount=1", "bulletsBackCount=2" },
        { AbilityType.FragMine, "mines=1", "mines=2" },
        { AbilityType.PoisonMine, "mines=1", "mines=2" },
        { AbilityType.FreezingMine, "mines=1", "mines=2" },
        { AbilityType.FireMine, "mines=1", "mines=2" },
        { AbilityType.MagicBulletsCirclePlusOne, "orbFactor=1 orbRadius=4 orbs=2", "orbFactor=1 orbRadius=4 orbs=4" },
        { AbilityType.MagicBulletsBoost, "orbFactor=1.1 orbRadius=4 orbs=0", "orbFactor=1.2 orbRadius=4 orbs=0" },
        { AbilityType.MagicBulletsRadiusBoost, "orbFactor=1 orbRadius=4.5 orbs=0", "orbFactor=1 orbRadius=5 orbs=0" },
        { AbilityType.DeathBomb, "deathBombs=66", "deathBombs=66,66" },
        { AbilityType.AttackBoostMajor, "baseAttackDamage=130", "baseAttackDamage=160" },
        { AbilityType.AttackBoostMinor, "baseAttackDamage=115", "baseAttackDamage=130" },
        { AbilityType.AttackSpeedBoostMajor, "baseAttackSpeed=1.25", "baseAttackSpeed=1.5" },
        { AbilityType.AttackSpeedBoostMinor, "baseAttackSpeed=1.125", "baseAttackSpeed=1.25" },
        { AbilityType.HpBoost, "curHp=720 maxHp=720", "curHp=840 maxHp=840" },
        { AbilityType.StrongHeart, "healFactor=1.2", "healFactor=1.4" },
        { AbilityType.HealMinor, "", "" },
        { AbilityType.Bloodthirst, "bloodthirstFactor=0.15", "bloodthirstFactor=0.3" },
        { AbilityType.CritMasterMajor, "baseCriticalChance=0.15 baseCriticalDamageFactor=2.4", "baseCriticalChance=0.25 baseCriticalDamageFactor=2.8" },
        { AbilityType.CritMasterMinor, "baseCriticalChance=0.1 baseCriticalDamageFactor=2.2", "baseCriticalChance=0.15 baseCriticalDamageFactor=2.4" },
        { AbilityType.Headshot, "headshotChance=0.12", "headshotChance=0.24" },
        { AbilityType.Smart, "expFactor=1.3", "expFactor=1.6" },
        { AbilityType.ExtraLife, "lives=2", "lives=3" },
        { AbilityType.WallWalk, "canPassThroughWalls=True", "canPassThroughWalls=True" },
        { AbilityType.WaterWalk, "canPassThroughWater=True", "canPassThroughWater=True" },
    };

    /// <summary>
    /// Both texts are measured against the fresh hero, so the second is a total and not a further
    /// step. Boosts add up on the fresh value instead of compounding: damage 100 becomes 130, then
    /// 160, not 169. Where the two texts are equal, as with Ricochet, the second pick changes no
    /// value, and the empty ones belong to a heal that finds the hero at full health.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void An_ability_changes_a_fresh_hero_as_its_table_says_and_a_second_pick_adds_to_it(AbilityType type, string once, string twice)
    {
        var hero = Hero;
        // The school is set before the first snapshot so that whatever it changes is part of the
        // baseline and stays out of the differences.
        MagicSchoolManager.Required.SetTo(MagicType.Fire, hero);
        var fresh = Observe(hero);
        var manager = AbilitiesManager.Required;

        manager.ApplyTo(type, hero, isShowMessage: false);
        Assert.Equal(once, Changes(fresh, Observe(hero)));
        manager.ApplyTo(type, hero, isShowMessage: false);
        Assert.Equal(twice, Changes(fresh, Observe(hero)));

        // Each pick leaves its own entry, even when the second one had no effect on any value, and
        // the entry is the manager's shared ability object.
        Assert.Equal([type, type], hero.attributes.Abilities.Select(static a => a.Type));
        Assert.Same(manager.Get(type), hero.attributes.Abilities[0]);
    }

    [Fact]
    public void Healing_from_37_of_120_fills_up_and_says_plus_83_while_at_full_health_it_says_nothing()
    {
        var hero = Hero;
        // The maximum is set first, then the lower current value, leaving 120 - 37 = 83 to fill.
        hero.attributes.maxHp.Value = 120;
        hero.attributes.curHp.Value = 37;
        var heal = AbilitiesManager.Required.Get(AbilityType.HealMinor)!;

        heal.ApplyTo(hero);
        Assert.Equal(120, hero.attributes.curHp.Value);
        // The text names the health really gained, up to the maximum.
        Assert.Contains("+83", FloatingTexts());

        heal.ApplyTo(hero);
        // One text with a plus is still the first "+83"; a second heal at full health that
        // announced itself, even as "+0", would make two.
        Assert.Single(FloatingTexts(), static text => text.StartsWith('+'));
    }

    [Fact]
    public void The_death_bomb_is_fixed_at_the_pick_and_a_monster_takes_only_the_first_bomb()
    {
        var hero = Hero;
        var manager = AbilitiesManager.Required;
        // The order matters: the first bomb is taken at damage 100, the second after the boost to
        // 130.
        manager.ApplyTo(AbilityType.DeathBomb, hero, false);
        manager.ApplyTo(AbilityType.AttackBoostMajor, hero, false);
        manager.ApplyTo(AbilityType.DeathBomb, hero, false);

        var bombs = hero.OutDebuffs.OfType<ExplosionAtDeathDebuff>().ToList();
        // The first bomb stays at 66 although damage rose later, so a bomb stores its number when
        // picked instead of reading the hero at the explosion.
        Assert.Equal([66, 86], bombs.Select(static b => b.Damage));
        Assert.All(bombs, static b => Assert.Equal(4f, b.Radius));
    }

    [Fact]
    public void None_and_the_speed_boost_have_no_ability_and_giving_them_changes_nothing()
    {
        var hero = Hero;
        var manager = AbilitiesManager.Required;
        var fresh = Observe(hero);

        manager.ApplyTo(AbilityType.NoneAbility, hero, false);
        manager.ApplyTo(AbilityType.MagicBulletsSpeedBoost, hero, false);
        // A missing character is accepted as well and must leave the hero untouched.
        manager.ApplyTo(AbilityType.Multishot, null, false);

        Assert.Empty(hero.attributes.Abilities);
        Assert.Equal("", Changes(fresh, Observe(hero)));
        // The same number as the rows of the table above, so a new ability needs both a row there
        // and a higher count here.
        Assert.Equal(31, manager.Abilities.Distinct().Count());
    }

    /// <summary>
    /// Hidden labels are left out, so only texts on screen at this moment are returned.
    /// </summary>
    private static List<string> FloatingTexts() =>
        [.. UI.Common.DynamicUI.Battle.DynamicText!.Object.GetComponentsInChildren<Glimmora.Platform.UI.Label>()
            .Where(static label => label.Object.ActiveInHierarchy).Select(static label => label.Text)];

    /// <summary>Every stat, and what the orbit, the mine layer and the death bombs hold, as text.</summary>
    private static Dictionary<string, string> Observe(CharacterBase hero)
    {
        // Names are added only for effects that are present, so an absent one has no entry at all
        // instead of a zero.
        var seen = new Dictionary<string, string>();
        // An attribute of a kind not handled here reads "?" in every snapshot, so its changes
        // would go unnoticed until it gets a case of its own.
        foreach (var (name, attribute) in hero.attributes.All)
            seen[name] = attribute switch
            {
                AttributeInt i => Text(i.Value),
                AttributeFloat f => Text(f.Value),
                AttributeBool b => b.Value.ToString(),
                AttributeArrInt a => string.Join(",", a.Value),
                _ => "?",
            };
        // SingleOrDefault throws on two matches, so this also demands that a second pick grows the
        // existing orbit or mine layer instead of adding another.
        var debuffs = DebuffManager.Required.CharacterDebuffs(hero).ToList();
        // All three values appear together once the orbit exists, which is why a boost without any
        // bullets is listed with orbs=0 and the plain radius of 4.
        if (debuffs.OfType<CircleDebuff>().SingleOrDefault() is { } circle)
            (seen["orbs"], seen["orbFactor"], seen["orbRadius"]) = (Text(circle.Bullets.Count), Text(circle.CircleDamageFactor), Text(circle.CircleRadius));
        // Matched by the base class, so mines of different kinds would have to share one layer
        // too.
        if (debuffs.OfType<MineDebuffBase>().SingleOrDefault() is { } mines)
            seen["mines"] = Text(mines.Stacked.Count);
        // Any outgoing debuff creates this entry; if none of them were a death bomb, the
        // difference would read "deathBombs=" with nothing after it.
        if (hero.OutDebuffs.Count > 0)
            seen["deathBombs"] = string.Join(",", hero.OutDebuffs.OfType<ExplosionAtDeathDebuff>().Select(static b => b.Damage));
        return seen;
    }

    /// <summary>
    /// A name new in the later snapshot is compared with null and so counts as changed, while one
    /// that vanished is not reported. Ordinal order keeps the line the same under every culture, as
    /// the comparison with the table needs.
    /// </summary>
    private static string Changes(Dictionary<string, string> before, Dictionary<string, string> after) =>
        string.Join(" ", after.Where(entry => before.GetValueOrDefault(entry.Key) != entry.Value).Select(static entry => $"{entry.Key}={entry.Value}").Order(StringComparer.Ordinal));

    /// <summary>
    /// Three decimals hide the small errors of float sums and drop trailing zeros, so 2.40 reads
    /// "2.4" and a whole number has no point. The invariant culture keeps the point from turning
    /// into a comma.
    /// </summary>
    private static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
