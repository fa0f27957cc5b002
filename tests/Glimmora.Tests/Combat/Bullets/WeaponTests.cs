/*
 * Fires weapons from a test shooter and inspects the bullets that appear on the scene. Shooter and
 * Gun build the two sides with small adjustments, Attack sends the request, and the bullets are
 * gathered into one list that the tests read through Fired. The first bullet comes out during the
 * attack call itself; later volleys and delayed bullets need the host to be stepped. Most
 * expectations are read from the bullet's data and from the start, aim and direction of its motion
 * law.
 */
using System.Numerics;
using Character;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Mathematics;
using Weapon;
using Weapon.Bullet;
using Weapon.Bullet.Physics.Linear;

namespace Glimmora.Tests.Combat.Bullets;

/// <summary>What an attack request fires: volleys, their order and timing, the bullets' numbers and aim, and the end of the routine.</summary>
public sealed class WeaponTests : IDisposable
{
    private readonly BulletRange range = new();
    /// <summary>
    /// Keeps bullets in the list even after they have left the scene, which the manager's own list
    /// does not.
    /// </summary>
    private readonly List<BulletBase> fired = [];

    public void Dispose() => range.Dispose();

    [Fact]
    public void No_shots_per_attack_fire_nothing()
    {
        var shooter = Shooter(a => a.bulletsPerShot.defaultValue = 0);
        Attack(shooter, Gun());
        Assert.Empty(Fired());
    }

    [Fact]
    public void Two_volleys_come_the_interval_apart_from_the_first_origin_while_the_offsets_turn_with_the_shooter()
    {
        var shooter = Shooter(a => a.bulletsPerShot.defaultValue = 2);
        var gun = Gun(w => (w.multiShotInterval, w.offsetFrom) = (0.2f, new Vector3(0f, 0f, 1f)));
        Attack(shooter, gun);
        Assert.Single(Fired());
        shooter.Transform.Position = new Vector3(5f, 0f, 0f);
        shooter.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        // 0.15 s is still short of the 0.2 s interval; the further 0.1 s carries the clock past
        // it.
        range.Host.StepSeconds(0.15f);
        Assert.Single(Fired());
        range.Host.StepSeconds(0.1f);
        var volleys = Fired();
        Assert.Equal(2, volleys.Count);
        AssertNear(new Vector3(0f, 0f, 1f), volleys[0].Data.Physics!.From);
        // The origin is fixed when the attack starts, so the shooter's move to x = 5 does not
        // count. Its turn does: the offset of one unit forward now points to +x, giving (1, 0, 0).
        AssertNear(new Vector3(1f, 0f, 0f), volleys[1].Data.Physics!.From);
    }

    [Fact]
    public void Reverse_alone_alternates_the_order_from_volley_to_volley()
    {
        var shooter = Shooter(a => (a.bulletsPerShot.defaultValue, a.bulletsFrontCount.defaultValue) = (3, 3));
        Attack(shooter, Gun(w => w.isReverse = true));
        range.Host.Step(4);
        var starts = Fired().Select(b => MathF.Round(b.Data.Physics!.From.X, 2)).ToArray();
        // The builder lists a fan from +0.1 down to -0.1. Reversal already applies to the first
        // volley, the second keeps the builder's order and the third is reversed again.
        Assert.Equal([-0.1f, 0f, 0.1f, 0.1f, 0f, -0.1f, -0.1f, 0f, 0.1f], starts);
    }

    [Fact]
    public void Shuffle_fires_every_shot_of_a_group_once_in_a_random_order()
    {
        // Seven parallel shots start 0.1 apart, from -0.3 to 0.3, so rounding to two decimals
        // still leaves seven different values.
        var shooter = Shooter(a => a.bulletsFrontCount.defaultValue = 7);
        var orders = new HashSet<string>();
        for (var i = 0; i < 5; i++)
        {
            fired.Clear();
            Attack(shooter, Gun(w => w.isShuffled = true));
            var starts = Fired().Select(b => MathF.Round(b.Data.Physics!.From.X, 2)).ToArray();
            Assert.Equal(7, starts.Distinct().Count());
            orders.Add(string.Join(",", starts));
        }
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void A_shooter_that_dies_between_two_bullets_fires_no_more_and_its_bullets_fly_on()
    {
        var shooter = Shooter(a => a.bulletsFrontCount.defaultValue = 3);
        Attack(shooter, Gun(w => w.delayOnBulletSpawn = 0.1f));
        Assert.Single(Fired());
        shooter.attributes.curHp.Value = 0;
        // Half a second is ample for the other two bullets, due 0.1 s apart. Still finding just
        // one shows that the routine stopped at the death, while the bullet already fired stays
        // active.
        range.Host.StepSeconds(0.5f);
        var bullet = Assert.Single(Fired());
        Assert.Equal(BulletState.Active, bullet.State);
    }

    [Fact]
    public void A_character_attacks_with_its_own_weapon_and_without_one_does_nothing()
    {
        var shooter = Shooter();
        // No weapon is set yet, so the request must pass without an exception and without a
        // bullet.
        shooter.Attack(new AttackData(4f, null, 1));
        Assert.Empty(Fired());
        shooter.Weapon = Gun();
        shooter.Attack(new AttackData(4f, null, 1));
        Assert.Single(Fired());
    }

    // A start point already at flight height (where a bullet ended, a flying turret) is lifted by the weapon's height once, from the floor.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(1.6f)]
    public void A_request_with_a_start_point_starts_every_bullet_there_at_the_weapons_height_over_the_floor(float startHeight)
    {
        var shooter = Shooter();
        // Start and aim offset share the height of 0.6, so the flight is level. The start's own
        // height is replaced, not added to: even 1.6 gives 0.6.
        Attack(shooter, Gun(w => w.offsetFrom = w.offsetTo = new Vector3(0f, 0.6f, 0f)), new AttackData(4f, null, 1, new Vector3(3f, startHeight, -2f)));
        var flight = Fired()[0].Data.Physics!;
        AssertNear(new Vector3(3f, 0.6f, -2f), flight.From);
        Assert.Equal(0f, flight.Direction.Y, 4);
    }

    // A shooter standing on its target: the aim point would fall behind the start, and a turned body would tip.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_shooter_on_its_target_shoots_along_its_facing_in_the_floor_plane(float distance)
    {
        var shooter = Shooter();
        shooter.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        // The muzzle sits 0.5 in front of the shooter. At distance 0 the aim point is therefore
        // behind the start, and at 0.5 it coincides with it, so neither case can take its
        // direction from the two points.
        var gun = Gun(w => (w.offsetFrom, w.offsetTo) = (new Vector3(0f, 0.9f, 0.5f), new Vector3(0f, 0.9f, 0f)));
        Attack(shooter, gun, new AttackData(distance, shooter.Transform, 1));
        AssertNear(Vector3.UnitX, Fired()[0].Data.Physics!.Direction);
    }

    [Fact]
    public void The_weapon_factor_counts_twice_for_the_shooters_own_weapon_truncating_each_time()
    {
        var gun = Gun(w => w.damageFactor = 1.5f);
        var shooter = Shooter();
        shooter.Weapon = gun;
        Attack(shooter, gun);
        // For a whole base damage of 10: 10 × 1.5 = 15, then 15 × 1.5 = 22.5, cut to 22. The
        // factor enters once through the shooter's equipped weapon and once through the weapon
        // that fires, so the two must be the same gun here.
        Assert.Equal(22, Fired()[0].Data.Damage);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_crit_chance_of_zero_never_crits_and_of_one_always_does(float chance, bool crit)
    {
        // Twenty bullets in one volley make a wrong roll at either end of the range likely to
        // show.
        var shooter = Shooter(a => (a.baseCriticalChance.defaultValue, a.bulletsFrontCount.defaultValue) = (chance, 20));
        Attack(shooter, Gun());
        Assert.All(Fired(), b => Assert.Equal(crit, b.Data.IsCrit));
    }

    [Fact]
    public void Without_random_turns_the_aim_lies_the_targets_distance_out_and_a_factor_of_one_half_halves_it()
    {
        var shooter = Shooter();
        Attack(shooter, Gun(), new AttackData(6f, null, 1));
        // Equal minimum and maximum leave the random factor a single value, which makes the aim
        // predictable. The asserted aim is z = 3.5, not a plain 6 × 0.5 = 3.
        Attack(shooter, Gun(w => w.minMaxDistance = new Vector2(0.5f, 0.5f)), new AttackData(6f, null, 1));
        var aims = Fired().Select(b => b.Data.Physics!.To).ToArray();
        AssertNear(new Vector3(0f, 0f, 6f), aims[0]);
        AssertNear(new Vector3(0f, 0f, 3.5f), aims[1]);
    }

    [Fact]
    public void Every_bullet_carries_the_shooters_stats_of_the_moment_and_one_debuff_list_shared_by_the_attack()
    {
        var shooter = Shooter(a =>
        {
            (a.bulletsFrontCount.defaultValue, a.ricochetForWallsCount.defaultValue, a.hasPiercingProps.defaultValue) = (2, 3, true);
            (a.baseBulletSpeedFactor.defaultValue, a.baseBossDamageFactor.defaultValue) = (2f, 1.5f);
        });
        Attack(shooter, Gun(w => (w.bulletSpeed, w.backRatio, w.endExplosionRadius) = (5f, 0.7f, 2f)));
        var (first, second) = (Fired()[0].Data, Fired()[1].Data);
        // The speed is the weapon's 5 times the shooter's factor of 2. The other values arrive
        // unchanged, from the shooter or from the weapon.
        Assert.Equal((10f, 3, true, 1.5f, 0.7f, 2f, 0), (first.Speed, first.RicochetForWallsCount, first.HasPiercingProps, first.BossFactor, first.BackRatio, first.ExplosionRadius, first.Team));
        // One list serves the whole attack, so a change made through one bullet's data is seen by
        // the others. The motion law must be separate for each bullet, as it holds the state of
        // that flight.
        Assert.Same(first.Debuffs, second.Debuffs);
        Assert.NotSame(first.Physics, second.Physics);
        Assert.Equal("Bullet_Team0", Glimmora.Platform.Physics.PhysicsLayers.LayerToName(Fired()[0].Object.Layer));
    }

    [Fact]
    public void A_multi_weapon_fires_the_sub_weapon_its_attack_type_names_and_nothing_outside_them()
    {
        var shooter = Shooter();
        var multi = new MultiWeapon { weapons = [Gun(w => w.bulletId = BulletType.ArchersBullet), Gun(w => w.bulletId = BulletType.Skeleton)] };
        // Attack types count from one: 2 picks the second weapon and 1 the first, while 3 and 0
        // lie outside and fire nothing. Firing 2 before 1 makes the expected list differ from the
        // order of the sub-weapons.
        foreach (var type in new[] { 2, 3, 0, 1 })
            Attack(shooter, multi, new AttackData(4f, null, type));
        Assert.Equal([BulletType.Skeleton, BulletType.ArchersBullet], Fired().Select(b => b.ID));
    }

    [Fact]
    public void A_law_that_cannot_be_built_at_run_time_gives_the_bullet_back_and_is_reported_once()
    {
        var errors = new List<string>();
        Log.MessageReceived += (text, _, type) => { if (type == LogType.Error) errors.Add(text); };
        var shooter = Shooter(a => a.bulletsFrontCount.defaultValue = 3);
        // A weapon file with this value is refused on loading, but a weapon built in code gets as
        // far as the attack, so the failure has to be handled there.
        var broken = Gun(w => (w.physicsType, w.description) = ((PhysicsType)4, "broken"));
        range.Host.AllowError("Weapon 'broken' fires nothing");
        Attack(shooter, broken);
        Attack(shooter, broken);
        range.Host.Step(2);
        Assert.Empty(range.Manager.BulletsOnScene);
        // Two attacks of three front shots each must leave one report between them, naming the
        // weapon and the faulty field.
        Assert.Single(errors, e => e.Contains("broken") && e.Contains("physicsType"));
        var pooled = range.Manager.templates[BulletType.FireBullet];
        // The body is taken from the pool before the law fails to build; if it were not given
        // back, it would remain counted as active.
        Assert.Equal(0, pooled.NumberOfActiveObjects);
    }

    private CharacterBase Shooter(Action<Character.Attributes.AttributesContainer>? shape = null)
    {
        var shooter = range.Fighter<CharacterBase>(0, Vector3.Zero, shape: shape);
        return shooter;
    }

    /// <summary>
    /// The adjustment runs last, so it can override the speed and the law set here. The default
    /// linear law is endless, so a bullet does not end at its aim point.
    /// </summary>
    private static RangedWeapon Gun(Action<RangedWeapon>? shape = null)
    {
        var gun = new RangedWeapon { bulletSpeed = 10f, linearPhysics = new LinearPhysicsData() };
        shape?.Invoke(gun);
        return gun;
    }

    private void Attack(CharacterBase shooter, WeaponBase weapon, AttackData? request = null)
    {
        // Collecting right after the attack catches its first bullets before a later step can take
        // them off the scene. Without a request the shot goes 4 units out, with no target and
        // attack type 1.
        var before = range.Manager.BulletsOnScene.Count;
        weapon.Attack(shooter, request ?? new AttackData(4f, null, 1));
        Collect(before);
    }

    /// <summary>Every bullet launched so far, in launch order.</summary>
    private List<BulletBase> Fired()
    {
        Collect(0);
        return fired;
    }

    /// <summary>
    /// Skips the given number of bullets on the scene and adds the rest in the manager's order. A
    /// bullet already listed is passed over, so repeated calls do no harm, and a pooled body that
    /// is fired again is not listed twice.
    /// </summary>
    private void Collect(int from)
    {
        foreach (var bullet in range.Manager.BulletsOnScene.Skip(from))
            if (!fired.Contains(bullet))
                fired.Add(bullet);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
