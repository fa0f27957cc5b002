/*
 * Fires real bullets through a stepped physics scene and checks which contact is acted on and what
 * it does to hit points, damage, direction and state. A test places walls, props and dummies,
 * fires with BulletRange.Fire, steps the host for a fixed time or until the bullet leaves Active,
 * then reads the results. Unless a test reshapes the data, a bullet has speed 10 and damage 10, so
 * 0.6 s of stepping is 6 units of flight, and a dummy has 1000 hit points. xUnit creates a new
 * instance for each case, so no scene carries over between them.
 */
using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Weapon.Bullet;
using Weapon.Bullet.Physics.Linear;

namespace Glimmora.Tests.Combat.Bullets;

/// <summary>One batch of rays a step and at most one contact a bullet: which contact, and what piercing and ricochets make of it.</summary>
public sealed class BulletContactTests : IDisposable
{
    /// <summary>
    /// Size of a wall lying across a flight along z. It is 0.4 thick, so its near face is 0.2
    /// before its centre: a wall at z = 4 is met at 3.8.
    /// </summary>
    private static readonly Vector3 Across = new(4f, 2f, 0.4f);

    private readonly BulletRange range = new();

    public void Dispose() => range.Dispose();

    /// <summary>A test fighter's real body: a capsule on its team's layer inside a wider touch trigger.</summary>
    private static Character.CharacterBase Body(Vector3 at)
    {
        var body = Glimmora.Content.Templates.Characters.FighterBodies.Build<Character.CharacterBase>(new SceneObject("monster").Transform, "body", "TestFighter");
        body.Init();
        body.Warp(at);
        return body;
    }

    [Theory]
    [InlineData(3f, 5f, true)]
    [InlineData(5f, 3f, false)]
    public void Of_a_wall_and_a_monster_in_one_step_only_the_nearer_is_handled(float monsterZ, float wallZ, bool monsterHit)
    {
        var monster = range.Dummy(new(0f, 0f, monsterZ));
        // The extra 0.2 is half the wall's thickness, which puts the near face exactly at wallZ.
        range.Wall(new(0f, 0f, wallZ + 0.2f), Across);
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ, data => data.Speed = 150f);
        range.Host.Step(2);
        Assert.Equal(monsterHit ? 990 : 1000, BulletRange.Hp(monster));
        Assert.Equal(BulletState.WaitForEffects, bullet.State);
        // A dummy is 0.6 deep, so one at z = 3 is met at 2.7, while a wall is met at wallZ itself.
        // The range from 0.35 before the nearer object up to its position covers both cases.
        Assert.InRange(bullet.Transform.Position.Z, MathF.Min(monsterZ, wallZ) - 0.35f, MathF.Min(monsterZ, wallZ));
    }

    [Fact]
    public void A_monster_touched_only_by_a_side_ray_is_hit_at_that_rays_point()
    {
        // The box spans x from 0.3 to 0.6, so the centre ray along x = 0 passes beside it.
        var monster = range.Dummy(new(0.45f, 0f, 3f), width: 0.3f);
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ);
        range.Host.StepUntil(() => bullet.State != BulletState.Active, "the hit");
        Assert.Equal(990, BulletRange.Hp(monster));
        // The bullet is moved to the point of contact. A hit credited to the centre ray would
        // leave X at 0.
        Assert.True(bullet.Transform.Position.X > 0.2f, $"stopped at the side ray's point, got {bullet.Transform.Position}");
    }

    [Fact]
    public void After_a_bounce_turns_it_a_quarter_the_side_rays_reach_across_the_new_way()
    {
        // Shot at 45 degrees into a wall whose face is at z = 2.8, it comes back along (1, 0, -1); the monster stands
        // 0.38 to that flight's left, beyond the centre ray's reach but not the side ray's (the bullet's half width
        // is 0.25). Side rays still set apart as before the bounce would lie along the new flight, beside nothing.
        range.Wall(new(0f, 0f, 3f), new(20f, 2f, 0.4f));
        var (back, left) = (Vector3.Normalize(new(1f, 0f, -1f)), Vector3.Normalize(new(1f, 0f, 1f)));
        // The shot meets the wall face at (-0.2, 0, 2.8), so the monster is placed from that
        // point, 2 units along the way back. Its box is 0.3 wide and turned 45 degrees to the
        // flight, so its nearest corner is about 0.38 - 0.21 = 0.17 from the centre line.
        var monster = range.Dummy(new Vector3(-0.2f, 0f, 2.8f) + 2f * back + 0.38f * left, width: 0.3f);
        var bullet = range.Fire(new(-3f, 0f, 0f), new(0f, 0f, 3f), data => data.RicochetForWallsCount = 1);
        range.Host.StepUntil(() => bullet.State != BulletState.Active, "the hit");
        Assert.Equal(990, BulletRange.Hp(monster));
    }

    [Fact]
    public void An_exact_tie_between_a_monster_and_a_wall_handles_neither()
    {
        var monster = range.Dummy(new(0f, 0f, 3.3f));
        // Both boxes are 0.6 deep and centred at z = 3.3, so both front faces are at exactly z =
        // 3. Changing the size or place of one alone breaks the tie this test depends on.
        range.Wall(new(0f, 0f, 3.3f), new(0.6f, 2f, 0.6f));
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ);
        // 8 units of flight take the bullet well past the back faces at 3.6, so Active means it
        // went through both and not that it has yet to arrive.
        range.Host.StepSeconds(0.8f);
        Assert.Equal(1000, BulletRange.Hp(monster));
        Assert.Equal(BulletState.Active, bullet.State);
    }

    [Fact]
    public void A_piercing_bullet_inside_a_monster_it_hit_handles_nothing_else_and_loses_damage_per_monster()
    {
        // Two units deep, this monster holds the bullet for several steps, and it must still lose
        // hit points only once.
        var first = range.Dummy(new(0f, 0f, 2f), width: 2f);
        var second = range.Dummy(new(0f, 0f, 5f));
        var third = range.Dummy(new(0f, 0f, 7f));
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ, data =>
        {
            (data.Damage, data.HasPiercingCharacters, data.PiercingCharactersDamageMultiplier) = (7, true, 0.5f);
        });
        range.Host.StepSeconds(1f);
        // Each monster takes the current damage, which is then halved and truncated: 7, then 3
        // (from 3.5), then 1 (from 1.5), and 0 (from 0.5) is left after the third.
        Assert.Equal([993, 997, 999], [BulletRange.Hp(first), BulletRange.Hp(second), BulletRange.Hp(third)]);
        Assert.Equal(0, bullet.Data.Damage);
        Assert.Equal(BulletState.Active, bullet.State);
    }

    [Fact]
    public void A_bullet_with_three_enemy_ricochets_passes_three_monsters_at_full_damage_and_stops_at_the_fourth()
    {
        // The monsters stand at z = 2, 3.5, 5, 6.5 and 8. The 12 units of flight would reach the
        // last one, so its full hit points show that the bullet stopped at the fourth.
        var monsters = Enumerable.Range(0, 5).Select(i => range.Dummy(new(0f, 0f, 2f + 1.5f * i))).ToArray();
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ, data => data.RicochetForEnemiesCount = 3);
        range.Host.StepSeconds(1.2f);
        Assert.Equal([990, 990, 990, 990, 1000], monsters.Select(BulletRange.Hp));
        Assert.NotEqual(BulletState.Active, bullet.State);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 5)]
    public void Two_ricochets_bounce_off_walls_or_props_twice_and_the_third_stops_the_bullet_unless_it_pierces_that_kind(bool propBeforeFarWall, int damageAtStop)
    {
        // A corridor along z with walls across both ends. A pierceable prop before the far wall takes the first
        // bounce; coming back with no bounce left, the bullet pierces it and stops on the wall behind.
        range.Wall(new(0f, 0f, 4f), Across);
        range.Wall(new(0f, 0f, -4f), Across);
        // Without the prop the bullet bounces at z = 3.8 and -3.8 and stops at 3.8 with its damage
        // still 10, as piercing is allowed for props and not for walls. With it, the bounces are
        // at 3.4 and -3.8, and the piercing on the return halves 10 to 5. The first meeting with
        // the prop shows that a bounce is used before piercing.
        if (propBeforeFarWall)
            range.Prop(new(0f, 0f, 3.5f), new(4f, 2f, 0.2f));
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ, data =>
        {
            (data.RicochetForWallsCount, data.HasPiercingProps, data.PiercingPropsDamageMultiplier) = (2, true, 0.5f);
        });
        range.Host.StepUntil(() => bullet.State != BulletState.Active, "the bullet to stop", 300);
        Assert.Equal(0, bullet.Data.RicochetForWallsCount);
        Assert.Equal(damageAtStop, bullet.Data.Damage);
        // Both end walls could stop the bullet, and the sign of Z tells which one did.
        Assert.True(bullet.Data.Physics!.Direction.Z > 0f, "it stopped on the far wall after coming back to it");
    }

    [Theory]
    [InlineData(4.3f)]
    [InlineData(4.6f)]
    [InlineData(4.9f)]
    public void A_bounce_in_a_corner_never_puts_the_bullet_inside_the_other_wall(float hitX)
    {
        // The floor of the corner is the wall along x (its face at z = 0), its side the wall along z (face at x = 5).
        range.Wall(new(0f, 0f, -1f), new(20f, 2f, 2f));
        range.Wall(new(6f, 0f, 0f), new(2f, 2f, 20f));
        var heading = Vector3.Normalize(new Vector3(0.6f, 0f, -0.8f));
        // The heading has unit length, so the shot starts 3 units before the point hitX on the
        // floor. The bounce sends it on towards x = 5: from 4.9 the side wall is only 0.1 / 0.6,
        // or about 0.17 units, further along the flight, so two contacts follow closely. Six
        // bounces leave enough for both.
        var bullet = range.Fire(new Vector3(hitX, 0f, 0f) - heading * 3f, new Vector3(hitX, 0f, 0f), data => (data.RicochetForWallsCount, data.Speed) = (6, 20f));
        for (var i = 0; i < 90; i++)
        {
            range.Host.Step();
            var at = bullet.Transform.Position;
            // Checked after each step, because a bullet could enter a wall and be out again by the
            // end. The 0.01 allows for rounding at the faces.
            Assert.True(at.X <= 5.01f && at.Z >= -0.01f, $"frame {i}: the bullet is inside a wall at {at}");
        }
    }

    [Fact]
    public void Bullets_circling_through_a_ring_of_monsters_without_a_bounce_meet_each_once_whatever_the_laps()
    {
        // Two passing shots on one circle, half a lap apart: a lap takes 2 s and passes all twelve monsters, so
        // every lap after the first asks each shot's record of twelve hits about every monster again.
        const float speed = 10f, degreesPerSecond = 180f;
        var ring = RingOnCirclePath(speed, degreesPerSecond, 12).Select(at => range.Dummy(at)).ToArray();
        var contacts = new List<(BulletBase Shot, Character.CharacterBase? Monster)>();
        BulletBase Shoot()
        {
            // Declared before the call because the callback captures it while Fire has yet to
            // return. It is assigned by the time later steps report contacts.
            BulletBase? shot = null;
            shot = range.Fire(Vector3.Zero, Vector3.UnitZ, data =>
            {
                (data.Speed, data.RicochetForEnemiesCount) = (speed, int.MaxValue);
                data.OnCharacterCollided = (monster, _) => contacts.Add((shot!, monster));
            }, new Weapon.Bullet.Physics.Circle.CirclePhysicsData { angleSpeed = degreesPerSecond }.BuildPhysics());
            return shot;
        }

        var first = Shoot();
        range.Host.StepSeconds(1f);
        var second = Shoot();
        // The first shot has now flown 8 s, or four laps, and the second 7 s, or three and a half,
        // so both have passed the whole ring more than once.
        range.Host.StepSeconds(7f);

        Assert.Equal(BulletState.Active, first.State);
        // Contacts are counted for each pair of shot and monster, so one shot's record must not
        // hide a monster from the other.
        foreach (var shot in new[] { first, second })
            Assert.Equal(Enumerable.Repeat(1, ring.Length), ring.Select(m => contacts.Count(c => c.Shot == shot && c.Monster == m)));
    }

    // Points of the circle a bullet launched from the origin along +z flies, spread over its first lap.
    private static IEnumerable<Vector3> RingOnCirclePath(float speed, float degreesPerSecond, int count)
    {
        var step = Glimmora.Platform.Loop.Time.FixedDeltaTime;
        // At 180 degrees a second a lap lasts 2 s, so this is 2 / step, truncated.
        var stepsPerLap = (int)(360f / degreesPerSecond / step);
        var (at, heading) = (Vector3.Zero, Vector3.UnitZ);
        for (var i = 1; i <= stepsPerLap; i++)
        {
            // Moves first and turns afterwards, one fixed step at a time, so the points follow a
            // stepped path and not the ideal circle.
            at += heading * (speed * step);
            heading = Glimmora.Platform.Mathematics.VectorMath.RotateAboutUp(heading, degreesPerSecond * step);
            // Takes the middle step of each stretch of stepsPerLap / count steps: with 120 steps
            // and 12 points, steps 5, 15 and so on to 115. If the division leaves a remainder
            // there can be an extra point, so callers should use the resulting length. Fewer steps
            // than points would make the divisor zero and throw.
            if (i % (stepsPerLap / count) == stepsPerLap / count / 2)
                yield return at;
        }
    }

    [Fact]
    public void A_bounce_mirrors_the_direction_and_lets_every_collider_be_hit_again()
    {
        var monster = range.Dummy(new(0f, 0f, 2f));
        range.Wall(new(0f, 0f, 4f), Across);
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ, data =>
        {
            (data.RicochetForWallsCount, data.RicochetForEnemiesCount) = (1, 2);
            data.Physics!.Direction = Vector3.UnitZ;
        });
        range.Host.StepUntil(() => bullet.Data.Physics!.Direction.Z < 0f, "the bounce");
        // 4 units of flight cover the 1.5 from the wall face at 3.8 back to the monster's rear
        // face at 2.3. The second 10 damage shows that the bounce emptied the record of hits.
        range.Host.StepSeconds(0.4f);
        Assert.Equal(980, BulletRange.Hp(monster));
    }

    [Theory]
    [InlineData(true, 0.5f, 5)]
    [InlineData(false, 0.5f, 10)]
    public void A_wall_the_bullet_may_pierce_lowers_its_damage_and_it_flies_on(bool pierce, float multiplier, int damageAfter)
    {
        range.Wall(new(0f, 0f, 2f), Across);
        // The multiplier is set in both cases, so the unchanged 10 in the second shows that it
        // counts only when piercing is allowed.
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ, data => (data.HasPiercingEdges, data.PiercingEdgesDamageMultiplier) = (pierce, multiplier));
        range.Host.StepSeconds(0.6f);
        Assert.Equal(damageAfter, bullet.Data.Damage);
        Assert.Equal(pierce ? BulletState.Active : BulletState.WaitForEffects, bullet.State);
    }

    [Fact]
    public void Laws_that_ignore_a_kind_fly_through_it()
    {
        range.Wall(new(0f, 0f, 2f), Across);
        var monster = range.Dummy(new(0f, 0f, 3f));
        // The ignore flags belong to the motion law and not to the bullet's data, so the law is
        // built here and passed to Fire.
        var law = new LinearPhysicsData { ignoreEdges = true, ignoreCharacters = true }.BuildPhysics();
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ, law: law);
        range.Host.StepSeconds(0.6f);
        Assert.Equal(BulletState.Active, bullet.State);
        Assert.Equal(1000, BulletRange.Hp(monster));
    }

    [Fact]
    public void A_bullet_meets_a_fighters_body_not_its_wider_touch_trigger()
    {
        var monster = Body(new(0f, 0f, 3f));
        var met = new List<Collider>();
        // Keeps the collider of each reported hit, so the test can tell the body's capsule from
        // the trigger around it.
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ, data => data.OnCharacterCollided = (_, hit) => met.Add(hit.Collider!));
        range.Host.StepUntil(() => bullet.State != BulletState.Active, "the hit");
        Assert.IsType<CapsuleCollider>(Assert.Single(met));
        // The bullet stops on the capsule's surface, one radius before its centre, compared to two
        // decimals. The wider trigger would have stopped it earlier.
        Assert.Equal(3f - Glimmora.Content.Templates.Characters.FighterBodies.Radius, bullet.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_collider_on_a_monster_layer_without_its_fighter_is_no_contact()
    {
        // The volume has the layer of an enemy but no character component, and it stands across
        // the path to the real monster at z = 4. A bullet that judged by layer alone would stop at
        // it.
        var helper = new SceneObject("volume") { Layer = PhysicsLayers.CharacterTeam1 };
        helper.Transform.Position = BulletRange.At(new(0f, 0f, 2f));
        helper.AddComponent<BoxCollider>().Size = Across;
        var monster = range.Dummy(new(0f, 0f, 4f));
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ);
        range.Host.StepSeconds(0.6f);
        Assert.Equal(990, BulletRange.Hp(monster));
        Assert.Equal(BulletState.WaitForEffects, bullet.State);
    }
}
