/*
 * Tests the bullets that circle the hero, which a CircleDebuff on him owns and moves. Circle
 * picks, a school switch and a restart for a new room all make it build a new set, and damage is
 * worked out at that moment. The tests read the set through Orbit.Bullets, place a monster on the
 * circle's path or call a bullet's enter callback by hand, and compare the hit points lost.
 */
using System.Numerics;
using Abilities;
using Character.Player;
using Debuffs;
using Glimmora.Tests.Support;
using SchoolMagic;
using Weapon;
using Weapon.Bullet;

namespace Glimmora.Tests.Combat.Abilities;

/// <summary>The hero's orbiting magic bullets in the booted game: the circle, its damage, its rebuilds and its hits.</summary>
public sealed class OrbitTests : IDisposable
{
    private readonly MainSceneHost game = RunningGame.Start();

    // The water school's hits add no damage of their own, so what a monster loses is what the orbs dealt.
    public OrbitTests() => MagicSchoolManager.Required.SetTo(MagicType.Water, Hero);

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    /// <summary>
    /// Single throws unless the hero has exactly one circle, so a pick must come first, and later
    /// picks must change that circle instead of adding a second.
    /// </summary>
    private static CircleDebuff Orbit => DebuffManager.Required.CharacterDebuffs(Hero).OfType<CircleDebuff>().Single();

    private static void Pick(AbilityType type) => AbilitiesManager.Required.ApplyTo(type, Hero, false);

    [Fact]
    public void One_pick_circles_two_bullets_of_the_heros_weapon_opposite_each_other_four_units_out_at_300_degrees_a_second()
    {
        Pick(AbilityType.MagicBulletsCirclePlusOne);
        var (a, b) = (Orbit.Bullets[0], Orbit.Bullets[1]);
        Assert.Equal(BulletType.WaterBullet, a.body!.ID);
        var start = Offset(a);
        Assert.Equal(4f, start.Length(), 3);
        // Opposite bullets have offsets that cancel out. Rotation leaves small float errors, hence
        // the comparer with a tolerance.
        Assert.Equal(-start, Offset(b), new VectorComparer(1e-3f));

        game.Host.StepSeconds(0.3f);
        var turned = MathF.Acos(Vector3.Dot(Vector3.Normalize(start), Vector3.Normalize(Offset(a)))) * 180f / MathF.PI;
        // 0.3 seconds at 300 degrees a second is 90 degrees, with 10 either way for step timing.
        // The arc cosine only gives 0 to 180 and no direction, so the time has to stay short.
        Assert.InRange(turned, 80f, 100f);

        Pick(AbilityType.MagicBulletsCirclePlusOne);
        Assert.Equal(4, Orbit.Bullets.Count);
        Assert.False(a.IsLive && a.State == BulletState.NotPhysics, "a rebuild hands the old bullets back");
    }

    [Fact]
    public void A_boost_taken_first_waits_with_no_bullets_and_the_damage_is_fixed_at_each_rebuild()
    {
        Pick(AbilityType.MagicBulletsBoost);
        Assert.Empty(Orbit.Bullets);
        Pick(AbilityType.MagicBulletsCirclePlusOne);
        // Four units ahead is right on the circle, so the bullets pass through the monster.
        var monster = StandingMonsters.At(Hero.Transform.Position + new Vector3(0f, 0f, 4f));

        game.Host.StepSeconds(0.05f);
        // One hit so far: the base 100 raised by the boost's tenth.
        Assert.Equal(110, monster.Lost());

        // Bullets already circling keep their 110, so the loss stays a multiple of 110 despite the
        // attack boost. The restart rebuilds them with 110 * 1.3 = 143, and the loss is counted
        // afresh from there.
        Pick(AbilityType.AttackBoostMajor);
        game.Host.StepSeconds(0.6f);
        Assert.Equal(0, monster.Lost() % 110);
        DebuffManager.Required.RestartFor(Hero);
        var before = monster.Lost();
        game.Host.StepSeconds(0.6f);
        Assert.Equal(0, (monster.Lost() - before) % 143);
    }

    [Fact]
    public void A_bullet_hurts_a_monster_once_per_tenth_of_a_second_and_not_at_all_while_the_hero_is_down()
    {
        Pick(AbilityType.MagicBulletsCirclePlusOne);
        var monster = StandingMonsters.At(Hero.Transform.Position + new Vector3(0f, 0f, 4f));
        var bullet = Orbit.Bullets[0];
        var trigger = monster.GetComponent<Glimmora.Platform.Physics.CapsuleCollider>()!;

        // Calling the callback directly leaves no game step between the two hits, so the second
        // falls within the same tenth of a second and is ignored. Orbit.Tick then lets the monster
        // be hit again.
        bullet.Data.OnEnterCallback!(trigger, Vector3.Zero);
        bullet.Data.OnEnterCallback!(trigger, Vector3.Zero);
        var once = monster.Lost();
        Assert.Equal(100, once);
        Orbit.Tick();
        bullet.Data.OnEnterCallback!(trigger, Vector3.Zero);
        Assert.Equal(200, monster.Lost());

        // This tick clears the wait between hits first, so the missing damage below can only come
        // from the hero having no hit points.
        Orbit.Tick();
        Hero.attributes.curHp.Value = 0;
        bullet.Data.OnEnterCallback!(trigger, Vector3.Zero);
        Assert.Equal(200, monster.Lost());
        Assert.Equal(DebuffState.Active, Orbit.State);
    }

    [Fact]
    public void A_school_switch_rebuilds_the_bullets_and_a_weapon_without_bullets_leaves_the_circle_empty_without_failing()
    {
        Pick(AbilityType.MagicBulletsCirclePlusOne);
        MagicSchoolManager.Required.SetTo(MagicType.Earth, Hero);
        Assert.All(Orbit.Bullets, static b => Assert.Equal(BulletType.EarthBullet, b.body!.ID));

        Hero.Weapon = new MeleeWeapon();
        game.Host.StepSeconds(0.3f);
        Assert.Empty(Orbit.Bullets);
        // A radius pick asks for a change of the circle while the weapon still has no bullets to
        // give; the circle must stay empty and not throw.
        Pick(AbilityType.MagicBulletsRadiusBoost);
        game.Host.StepSeconds(0.2f);
        Assert.Empty(Orbit.Bullets);
    }

    [Fact]
    public void Each_new_room_makes_the_bullets_anew_around_the_hero()
    {
        Pick(AbilityType.MagicBulletsCirclePlusOne);
        // A copy is needed, because the restart changes the circle's own list and the old bullets
        // could no longer be compared.
        var old = Orbit.Bullets.ToList();
        Hero.Warp(new Vector3(3f, 0f, -10f));

        DebuffManager.Required.RestartFor(Hero);

        Assert.Equal(2, Orbit.Bullets.Count);
        Assert.Empty(Orbit.Bullets.Intersect(old));
        Assert.All(Orbit.Bullets, b => Assert.Equal(4f, Offset(b).Length(), 3));
    }

    /// <summary>
    /// Height is dropped, so the distance is measured on the ground plane and a bullet's flying
    /// height doesn't count.
    /// </summary>
    private static Vector3 Offset(CollidedBullet bullet) => (bullet.Transform.Position - Hero.Transform.Position) with { Y = 0f };

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
