/*
 * Follows debuffs from the shot that carries them to the damage, freeze or blast they cause on a
 * target. A BulletRange supplies the fighters, the school manager, the debuff manager and a host
 * whose clock is stepped by hand. Some tests go through a weapon or DebuffFactory, while the
 * others apply a hand-built debuff so that its chance or damage is known. Effects are read from
 * hit points and from the list of debuffs still on the character, so time must be stepped between
 * applying a timed debuff and checking it.
 */
using System.Numerics;
using Character;
using Debuffs;
using Glimmora.Tests.Combat.Bullets;
using SchoolMagic;
using Weapon;

namespace Glimmora.Tests.Combat.Schools;

/// <summary>What a school's hits leave behind: burns, poison, freezes, and the death bomb, through the real debuff pass.</summary>
public sealed class SchoolDebuffTests : IDisposable
{
    private readonly BulletRange range = new();

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(MagicType.Fire, typeof(FireDebuff))]
    [InlineData(MagicType.Water, typeof(FreezeDebuff))]
    [InlineData(MagicType.Earth, typeof(EarthDebuff))]
    public void A_schools_shot_carries_its_debuff_and_the_hit_puts_it_on_the_monster(MagicType school, Type kind)
    {
        var shooter = Shooter(100);
        range.Schools.SetTo(school, shooter);
        var monster = range.Dummy(new(0f, 0f, 3f));
        shooter.Weapon!.Attack(shooter, new AttackData(3f, monster.Transform, 1));
        var shot = Assert.Single(range.Manager.BulletsOnScene);
        Assert.IsType(kind, Assert.Single(shot.Data.Debuffs!));
        // The dummy starts at 1000 hit points, so any value below that means the shot has landed.
        range.Host.StepUntil(() => BulletRange.Hp(monster) < 1000, "the hit", 120);
        // A freeze roll that fails leaves nothing behind, so only the lasting kinds are sure to be found.
        if (school != MagicType.Water)
            Assert.IsType(kind, range.Debuffs.CharacterDebuffs(monster).First());
    }

    [Fact]
    public void The_factory_gives_the_school_debuff_with_its_tick_damage_fixed_at_the_attack_then_the_shooters_own_templates_and_no_list_for_none()
    {
        var shooter = Shooter(100);
        var bomb = new ExplosionAtDeathDebuff { Radius = 4f, Damage = 66 };
        shooter.OutDebuffs.Add(bomb);
        range.Schools.SetTo(MagicType.Fire, shooter);
        var fire = DebuffFactory.GetDebuffs(shooter)!;
        // The shooter's attack is 100, which gives a burn tick of 5 here and a poison tick of 7
        // below. The school's debuff sits at index 0, and the shooter's own entry follows as the
        // very same object, not a copy.
        Assert.Equal(5, Assert.IsType<FireDebuff>(fire[0]).TickDamage);
        Assert.Same(bomb, fire[1]);

        range.Schools.SetTo(MagicType.Earth, shooter);
        var earth = Assert.IsType<EarthDebuff>(DebuffFactory.GetDebuffs(shooter)![0]);
        Assert.Equal((7, 1.99f), (earth.TickDamage, earth.TickStep));

        // A weapon outside the schools contributes nothing, so only the shooter's own bomb
        // remains. Once that is cleared too the factory returns null rather than an empty list,
        // and callers must allow for it.
        shooter.Weapon = new MeleeWeapon();
        Assert.Equal([bomb], DebuffFactory.GetDebuffs(shooter));
        shooter.OutDebuffs.Clear();
        Assert.Null(DebuffFactory.GetDebuffs(shooter));
    }

    [Fact]
    public void A_full_burn_ticks_twenty_one_times_and_a_new_fire_hit_starts_it_over_with_the_first_hits_damage()
    {
        var monster = range.Dummy(Vector3.Zero, hp: 10_000);
        range.Debuffs.ApplyTo(monster, Burn(5));
        // Six seconds outlast the burn, so the loss is the full 21 ticks of 5, or 105, leaving
        // 9,895.
        range.Host.StepSeconds(6f);
        Assert.Equal(10_000 - 21 * 5, BulletRange.Hp(monster));
        Assert.Empty(range.Debuffs.CharacterDebuffs(monster));

        range.Debuffs.ApplyTo(monster, Burn(5));
        range.Host.StepSeconds(2f);
        // The second hit lands after 8 ticks. It resets the time and tick count of the burn
        // already there but does not bring in its own 50, so the total loss is 105 + (8 + 21) * 5
        // = 250 and 9,750 remain.
        range.Debuffs.ApplyTo(monster, Burn(50));
        var burn = Assert.Single(range.Debuffs.CharacterDebuffs(monster).OfType<FireDebuff>());
        Assert.Equal((0f, 0, 5), (burn.Time, burn.TickCount, burn.TickDamage));
        range.Host.StepSeconds(6f);
        Assert.Equal(10_000 - 21 * 5 - (8 + 21) * 5, BulletRange.Hp(monster));
    }

    [Fact]
    public void Poison_ticks_every_one_ninety_nine_seconds_until_its_carrier_dies()
    {
        var monster = range.Dummy(Vector3.Zero, hp: 22);
        range.Debuffs.ApplyTo(monster, new EarthDebuff { TickDamage = 7, TickStep = 1.99f });
        // Three ticks fit into five seconds because the first comes at the start: about 0, 1.99
        // and 3.98 s. They take 21 of the 22 hit points; the fourth, near 5.97 s, falls inside the
        // next 1.2 s and kills.
        range.Host.StepSeconds(5f);
        Assert.Equal(22 - 3 * 7, BulletRange.Hp(monster));
        Assert.Single(range.Debuffs.CharacterDebuffs(monster));
        range.Host.StepSeconds(1.2f);
        Assert.Equal(0, BulletRange.Hp(monster));
        Assert.Empty(range.Debuffs.CharacterDebuffs(monster));
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 1.2f)]
    public void A_freeze_that_takes_hold_lasts_its_monster_or_boss_time_and_then_thaws(bool boss, float seconds)
    {
        var monster = range.Fighter<MonsterCharacter>(1, Vector3.Zero);
        // The flag decides which chance and duration the freeze reads: 2 s for a monster and 1.2 s
        // for a boss by default.
        monster.isBoss = boss;
        range.Debuffs.ApplyTo(monster, new FreezeDebuff { MonsterChance = 1f, BossChance = 1f });
        range.Host.Step();
        Assert.True(monster.IsFreezed);
        // A second freeze on a frozen monster must not extend it. Had its 60 s been taken over,
        // the thaw expected 0.1 s after the normal end would not come.
        range.Debuffs.ApplyTo(monster, new FreezeDebuff { MonsterChance = 1f, BossChance = 1f, MonsterDuration = 60f, BossDuration = 60f });
        range.Host.StepSeconds(seconds - 0.1f);
        Assert.True(monster.IsFreezed);
        range.Host.StepSeconds(0.2f);
        Assert.False(monster.IsFreezed);
        Assert.Empty(range.Debuffs.CharacterDebuffs(monster));
    }

    [Fact]
    public void A_failed_freeze_roll_is_retired_at_once_so_the_next_water_hit_rolls_again()
    {
        var monster = range.Dummy(Vector3.Zero);
        range.Debuffs.ApplyTo(monster, new FreezeDebuff { MonsterChance = 0f });
        range.Host.Step();
        Assert.False(monster.IsFreezed);
        Assert.Empty(range.Debuffs.CharacterDebuffs(monster));

        // This one freezes within ApplyTo, with no step in between. It can do so only because the
        // failed debuff has left the monster; one still attached would stand in the way, as in the
        // test of the lasting freeze.
        range.Debuffs.ApplyTo(monster, new FreezeDebuff { MonsterChance = 1f });
        Assert.True(monster.IsFreezed);
    }

    [Fact]
    public void A_dying_monster_with_a_death_bomb_hurts_its_own_side_around_it_and_a_removed_bomb_does_not_go_off()
    {
        var carrier = range.Dummy(Vector3.Zero, hp: 10);
        var near = range.Dummy(new(2f, 0f, 0f));
        var far = range.Dummy(new(7f, 0f, 0f));
        var hero = range.Fighter<CharacterBase>(0, new(-1f, 0f, 0f));
        var quiet = range.Dummy(new(0f, 0f, 9f), hp: 10);
        // With a radius of 4 around the origin, the dummy at 2 drops from 1000 to 934 and the one
        // at 7 is out of reach. The hero at 1 is well inside but on the other side, so the blast
        // passes over it.
        range.Debuffs.ApplyTo(carrier, new ExplosionAtDeathDebuff { Radius = 4f, Damage = 66 });
        range.Debuffs.ApplyTo(quiet, new ExplosionAtDeathDebuff { Radius = 4f, Damage = 66 });
        range.Host.Step();

        range.Debuffs.RemoveFor(quiet);
        carrier.attributes.curHp.Value = 0;
        range.Host.Step(2);
        Assert.Equal([934, 1000, 1000], [BulletRange.Hp(near), BulletRange.Hp(far), BulletRange.Hp(hero)]);
        Assert.Equal(0, range.Debuffs.Count);
    }

    /// <summary>
    /// The attack value is set while the fighter is being shaped, as the default of its base
    /// damage; the factory's tick damages are worked out from it.
    /// </summary>
    private CharacterBase Shooter(int attack) =>
        range.Fighter<CharacterBase>(0, Vector3.Zero, shape: a => a.baseAttackDamage.defaultValue = attack);

    /// <summary>
    /// Duration, cooldown and step come from the shared fire settings, so changing those settings
    /// changes the tick counts of 21 and 8 that the burn test expects. Only the damage per tick is
    /// free.
    /// </summary>
    private static FireDebuff Burn(int tick) => new()
    {
        Duration = DebuffsDataContainer.Fire.Duration, Cooldown = DebuffsDataContainer.Fire.Cooldown,
        TickStep = DebuffsDataContainer.Fire.TickStep, TickDamage = tick,
    };
}
