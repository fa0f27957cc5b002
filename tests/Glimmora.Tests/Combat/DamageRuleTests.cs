/*
 * Checks the rules a hit passes in DamageCalculator before it reaches the body. Each test sets up
 * one condition, such as the time since the last hit, a cleared room, the damage mode or the
 * factors of a bullet, applies the damage and compares hit points, texts, the time stamp or the
 * distance pushed. Target builds the victim, Mode puts a game manager with a damage mode into the
 * scene, and Bullet makes a projectile that holds data but is not fired. Tests that leave Mode out
 * run without setting any damage mode.
 */
using System.Numerics;
using Character;
using Game;
using Glimmora.Platform.Objects;
using Weapon;
using Weapon.Bullet;
using Weapon.Damage;

namespace Glimmora.Tests.Combat;

/// <summary>The single door of every hit: zero, cleared room, damage mode, the per-target step.</summary>
public sealed class DamageRuleTests : IDisposable
{
    private readonly FighterRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>The scene's damage mode, on a game manager that does not boot.</summary>
    private static void Mode(DamageMode mode)
    {
        var game = new SceneObject("game").AddComponent<GameManager>();
        game.Enabled = false;
        game.damageMode = mode;
    }

    private MonsterCharacter Target(float step = 0.5f)
    {
        var target = rig.Spawn<MonsterCharacter>(FighterRig.Fighter, Vector3.Zero);
        // A step of 0 lets hits follow one another freely, so tests of the other rules pass it to
        // keep this one out of the way.
        target.attributes.takeDamageStep.Value = step;
        return target;
    }

    [Fact]
    public void Zero_damage_does_nothing_and_leaves_the_time_stamp()
    {
        var target = Target();
        // A full second is more than the step of 0.5 s, so the hit below is ignored for its zero
        // damage and not for its timing.
        rig.Host.StepSeconds(1f);
        DamageCalculator.ApplyTo(target, 0, false, DamageType.Default);
        Assert.Equal(0f, target.LastTakeDamageTime);
        Assert.Empty(rig.Texts);
    }

    [Fact]
    public void Within_the_step_a_hit_is_dropped_and_a_miss_stamps_the_time_too()
    {
        var target = Target();
        var hp = target.attributes.curHp.Value;
        rig.Host.StepSeconds(1f);
        target.attributes.baseEvasionChance.Value = 1f;
        // This miss lands at 1 s and stamps the time. The hit at 1.3 s is 0.3 s later and dropped;
        // the one at 1.6 s is 0.6 s later and takes the 10 points.
        DamageCalculator.ApplyTo(target, 10, false, DamageType.Default);
        target.attributes.baseEvasionChance.Value = 0f;
        rig.Host.StepSeconds(0.3f);
        DamageCalculator.ApplyTo(target, 10, false, DamageType.Default);
        rig.Host.StepSeconds(0.3f);
        DamageCalculator.ApplyTo(target, 10, false, DamageType.Default);

        Assert.Equal(["Miss", "-10"], rig.Texts);
        Assert.Equal(hp - 10, target.attributes.curHp.Value);
    }

    [Theory]
    [InlineData(DamageType.Default, false)]
    [InlineData(DamageType.Collision, false)]
    [InlineData(DamageType.Spikes, true)]
    [InlineData(DamageType.Timbers, true)]
    public void A_cleared_room_is_safe_from_everything_but_its_traps(DamageType type, bool hurts)
    {
        var target = Target(0f);
        var hp = target.attributes.curHp.Value;
        // The flag is set by hand, so no monsters have to be killed; Spikes and Timbers are the
        // types here that still hurt afterwards.
        rig.Monsters.IsAllMonstersKilled.Value = true;
        DamageCalculator.ApplyTo(target, 10, false, type);
        Assert.Equal(hurts ? hp - 10 : hp, target.attributes.curHp.Value);
    }

    [Theory]
    [InlineData(DamageMode.All, 0, true)]
    [InlineData(DamageMode.All, 1, true)]
    [InlineData(DamageMode.OnlyPlayer, 0, false)]
    [InlineData(DamageMode.OnlyPlayer, 1, true)]
    [InlineData(DamageMode.OnlyMonsters, 0, true)]
    [InlineData(DamageMode.OnlyMonsters, 1, false)]
    [InlineData(DamageMode.Nobody, 0, false)]
    [InlineData(DamageMode.Nobody, 1, false)]
    public void The_damage_mode_spares_whom_it_names(DamageMode mode, int team, bool hurts)
    {
        Mode(mode);
        var target = Target(0f);
        // The mode names the side that can be hurt: OnlyPlayer lets hits on team 1 through and
        // OnlyMonsters those on team 0.
        target.attributes.team.Value = team;
        var hp = target.attributes.curHp.Value;
        DamageCalculator.ApplyTo(target, 10, false, DamageType.Default);
        Assert.Equal(hurts ? hp - 10 : hp, target.attributes.curHp.Value);
        // A hit dropped by the mode leaves no time stamp, unlike a miss.
        Assert.Equal(hurts, target.LastTakeDamageTime > 0f);
    }

    [Fact]
    public void A_mode_outside_the_four_is_an_error_for_that_hit()
    {
        // The cast makes a value that is none of the four modes, and the hit throws instead of
        // falling back to one of them.
        Mode((DamageMode)3);
        var target = Target(0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => DamageCalculator.ApplyTo(target, 10, false, DamageType.Default));
    }

    [Theory]
    [InlineData(10, 0.99f, 1f, false, false, 9, 1f)]
    [InlineData(10, 1f, 2f, false, true, 20, 1f)]
    [InlineData(10, 1f, 1f, true, false, 15, 3f)]
    public void A_bullet_hit_takes_the_target_factor_and_the_critical_factor_truncated_and_pushes_along_its_flight(
        int damage, float characterFactor, float bossFactor, bool crit, bool boss, int taken, float push)
    {
        var target = Target(0f);
        // A boss takes BossFactor in place of CharacterFactor: 10 * 2 = 20. For others 10 * 0.99 =
        // 9.9 is cut to 9, and a critical hit gives 10 * 1 * 1.5 = 15.
        target.isBoss = boss;
        target.attributes.backRatio.Value = 1f;
        var hp = target.attributes.curHp.Value;
        rig.Host.Step();
        // The position is read after the first step, so the push is measured from where the body
        // stands by then.
        var start = target.Transform.Position;

        // The critical factor enlarges the push as well: 2 * 1.5 = 3 units, against 1 unit for the
        // plain hits.
        DamageCalculator.ApplyTo(target, Bullet(damage, characterFactor, bossFactor, crit, backRatio: crit ? 2f : 1f));
        // Half a second outlasts the knock-back, which covers 3 units in about 0.15 s at 20 a
        // second.
        rig.Host.StepSeconds(0.5f);

        Assert.Equal(hp - taken, target.attributes.curHp.Value);
        Assert.Equal(push, target.Transform.Position.X - start.X, 1);
    }

    [Fact]
    public void A_bullet_dropped_by_the_damage_mode_still_pushes()
    {
        Mode(DamageMode.Nobody);
        var target = Target(0f);
        target.attributes.backRatio.Value = 1f;
        var hp = target.attributes.curHp.Value;
        rig.Host.Step();
        var start = target.Transform.Position.X;
        // Damage and push are decided apart: the mode takes away the 50 points, but the 2 units of
        // push remain.
        DamageCalculator.ApplyTo(target, Bullet(50, 1f, 1f, crit: false, backRatio: 2f));
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(hp, target.attributes.curHp.Value);
        Assert.Equal(2f, target.Transform.Position.X - start, 1);
    }

    private static BulletBase Bullet(int damage, float characterFactor, float bossFactor, bool crit, float backRatio)
    {
        var bullet = new SceneObject("bullet").AddComponent<BulletBase>();
        // CritFactor is filled in for plain bullets too and counts only when IsCrit is set. The
        // flight is along +X, so the tests read the push from X alone.
        bullet.Data = new BulletData
        {
            Damage = damage,
            CharacterFactor = characterFactor,
            BossFactor = bossFactor,
            IsCrit = crit,
            CritFactor = 1.5f,
            BackRatio = backRatio,
            Team = 0,
            Physics = new global::Weapon.Bullet.Physics.BulletPhysicsBase { Direction = Vector3.UnitX },
        };
        return bullet;
    }

    [Fact]
    public void Attack_damage_is_the_weapon_factor_times_the_base_damage_truncated()
    {
        var fighter = Target();
        fighter.attributes.baseAttackDamage.Value = 7;
        fighter.Weapon = new MeleeWeapon { damageFactor = 1.5f };
        // 7 * 1.5 = 10.5, cut to 10 and not rounded up.
        Assert.Equal(10, DamageCalculator.CalculateAttackDamage(fighter));
        // Body damage takes no weapon factor, although the fighter carries a weapon here.
        Assert.Equal(fighter.attributes.baseBodyDamage.Value, DamageCalculator.CalculateBodyDamage(fighter.attributes));
    }
}
