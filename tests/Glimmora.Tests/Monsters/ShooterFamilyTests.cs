/*
 * Most tests swap the monster's weapon for a RecordingWeapon through Recorded, step the clock
 * until enough requests have come, and then check their attack types, times and distances. Moving
 * the hero or the shooter between measurement and shot shows which moment a distance was taken at.
 * The hero stands at the origin, so a monster's starting z is its first distance. The bolt imp
 * keeps its real weapon, because its test watches live bullets.
 */
using System.Numerics;
using AI.Monsters;
using Glimmora.Platform.Loop;
using Weapon.Bullet;

namespace Glimmora.Tests.Monsters;

/// <summary>The shooters and ground turrets on the fake clock: their volleys by attack type, the distances they shoot at, charges and reloads.</summary>
public sealed class ShooterFamilyTests : IDisposable
{
    private readonly MonsterRig rig = new();

    public void Dispose() => rig.Dispose();

    private static Vector3 At(AIBase monster) => monster.character!.Transform.Position;

    /// <summary>A monster of the kind with a weapon that only notes its requests, its first pause cut to nothing.</summary>
    private (T Monster, RecordingWeapon Weapon) Recorded<T>(MonsterType type, Vector3 at, Action<T>? tune = null) where T : AIBase
    {
        // The behaviour stays off until the weapon and the tuning are in place, so that no shot
        // goes out through the template's weapon.
        var monster = rig.Spawn<T>(type, at, start: false);
        var weapon = new RecordingWeapon();
        monster.character!.Weapon = weapon;
        tune?.Invoke(monster);
        monster.StartAI();
        return (monster, weapon);
    }

    [Fact]
    public void The_orb_turret_fires_four_volleys_of_three_patterns_in_the_order_4_to_6_10_to_12_7_to_9_1_to_3_at_one_distance()
    {
        rig.Build(Vector3.Zero);
        var (_, weapon) = Recorded<AI3052>(MonsterType._3052_PurpleOrbGroundTurret, new Vector3(0f, 0f, 6f), t => (t.waitDuration, t.waitAfterAttack) = (0f, 0.5f));
        // Four volleys of three requests make a round of 12.
        rig.Host.StepUntil(() => weapon.Attacks.Count >= 12, "a full round of volleys", 300);
        // The hero walks off while the volleys go on: the round keeps its first distance.
        rig.Hero.Warp(new Vector3(3f, 0f, 0f));
        rig.Host.StepUntil(() => weapon.Attacks.Count >= 15, "the next round", 300);

        var round = weapon.Attacks.Take(12).ToList();
        Assert.Equal([4, 5, 6, 10, 11, 12, 7, 8, 9, 1, 2, 3], round.Select(static a => a.Data.AttackType));
        Assert.All(round, a => Assert.Equal(6f, a.Data.Distance, 2));
        var volleys = round.Chunk(3).ToList();
        // The three patterns of a volley go out in the same frame, so they share one time.
        Assert.All(volleys, v => Assert.Single(v.Select(static a => a.Time).Distinct()));
        Assert.All(volleys.Zip(volleys.Skip(1)), pair => Assert.InRange(pair.Second[0].Time - pair.First[0].Time, 0.34f, 0.67f));
        // The hero now stands at (3, 0, 0), about 6.7 from the turret, so the second round must
        // have measured anew.
        Assert.NotEqual(6f, weapon.Attacks[12].Data.Distance, 1);
    }

    [Fact]
    public void The_fireball_turret_fires_type_1_then_type_2_both_at_the_distance_it_measured_before_the_first()
    {
        rig.Build(Vector3.Zero);
        var (_, weapon) = Recorded<AI3099>(MonsterType._3099_FireballGroundTurret, new Vector3(0f, 0f, 5f), t => (t.waitDuration, t.waitAfterAttack) = (0f, 1f));
        rig.Host.StepUntil(() => weapon.Attacks.Count == 1, "the first volley", 120);
        // The hero moves between the two volleys of a pair, from 5 away to 9 away. The second
        // volley must still carry 5, and the next pair's first carries 9.
        rig.Hero.Warp(new Vector3(0f, 0f, -4f));
        rig.Host.StepUntil(() => weapon.Attacks.Count == 3, "the second volley and the next pair's first", 300);

        Assert.Equal([1, 2, 1], weapon.Attacks.Select(static a => a.Data.AttackType));
        Assert.Equal(5f, weapon.Attacks[1].Data.Distance, 2);
        Assert.Equal(9f, weapon.Attacks[2].Data.Distance, 2);
    }

    [Fact]
    public void The_brown_golem_shoots_every_step_of_its_charge_at_the_distance_from_where_the_charge_began()
    {
        rig.Build(Vector3.Zero);
        var (golem, weapon) = Recorded<AI3076>(MonsterType._3076_BrownRockGolem, new Vector3(0f, 0f, 10f), g =>
            (g.waitDuration, g.moveDuration, g.waitAfterAttack, g.bulletCountInMovement) = (0f, 1f, 5f, 3));
        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the first charge shot", 120);
        // This is the time of the first shot, from which the end of the one-second charge is
        // judged below.
        var start = Time.TimeSinceStart;
        rig.Host.StepSeconds(1.2f);

        // Shots about 0.2 seconds apart, at 0, 0.2, 0.4, 0.6 and 0.8, make up to five in a
        // one-second charge. The pause of 5 seconds keeps a second charge out of the 1.2 seconds
        // stepped.
        Assert.InRange(weapon.Attacks.Count, 4, 5);
        Assert.All(weapon.Attacks, a => Assert.Equal(10f, a.Data.Distance, 1));
        Assert.All(weapon.Intervals, i => Assert.InRange(i, 0.19f, 0.22f));
        // The golem has come more than 3.5 closer by now, while its requests all still say 10.
        Assert.True(At(golem).Z < 6.5f, "the charge closed in");
        Assert.Equal(3, golem.character!.attributes.bulletsPerShot.Value);
        Assert.True(weapon.Attacks[^1].Time < start + 1f, "the shots stopped with the charge");
    }

    [Fact]
    public void A_golem_charge_blocked_at_once_fires_nothing()
    {
        // The prop reaches from z = 4.5 to 5.5, so the golem at 5.9 starts right against it with
        // its way to the hero shut.
        rig.Prop(new Vector3(0f, 0f, 5f), new Vector2(8f, 1f));
        rig.Build(Vector3.Zero);
        var (_, weapon) = Recorded<AI3076>(MonsterType._3076_BrownRockGolem, new Vector3(0f, 0f, 5.9f), g =>
            (g.waitDuration, g.moveDuration, g.waitAfterAttack) = (0f, 1f, 0.2f));

        // Without a first pause and with only 0.2 seconds after an attack, three seconds leave
        // time for repeated tries, not just one.
        rig.Host.StepSeconds(3f);

        Assert.Empty(weapon.Attacks);
    }

    [Fact]
    public void The_red_spider_spits_at_the_distance_it_measured_before_its_four_legs()
    {
        rig.Build(Vector3.Zero);
        var from = new Vector3(0f, 0f, 6f);
        var (_, weapon) = Recorded<AI3043>(MonsterType._3043_RedSpider, from, s => s.waitDuration = 0f);
        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the first spit", 300);

        var spit = weapon.Attacks[0];
        Assert.Equal(6f, spit.Data.Distance, 2);
        // The request carries the distance from the starting point, 6, although the spit came from
        // elsewhere; this check makes sure the spider really had moved.
        Assert.True(Vector3.Distance(spit.From, from) > 0.5f, "the spider walked its legs before spitting");
    }

    [Fact]
    public void The_bolt_imp_lifts_its_next_bolt_once_the_shot_has_ended()
    {
        rig.Build(Vector3.Zero);
        var imp = rig.Spawn<AI3032>(MonsterType._3032_, new Vector3(0f, 0f, 7f), start: false);
        imp.waitDuration = 0f;
        imp.StartAI();
        // The bolt is the single skin object shown again after an attack; its active state tells
        // whether the imp is holding one.
        var bolt = imp.character!.Skin!.objectsAfterAttack.Single();
        rig.Hero.Warp(new Vector3(6f, 0f, 0f));
        rig.Host.StepUntil(() => !bolt.ActiveSelf, "the bolt to leave", 300);
        Assert.Contains(BulletsManager.I!.BulletsOnScene, static b => b.State == BulletState.Active);

        rig.Host.StepUntil(() => bolt.ActiveSelf, "the next bolt once the shot has ended", 180);
        // Checked in the very frame the bolt reappears: no bullet may still be active then.
        Assert.DoesNotContain(BulletsManager.I!.BulletsOnScene, static b => b.State == BulletState.Active);
    }
}
