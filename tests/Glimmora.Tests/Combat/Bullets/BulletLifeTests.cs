/*
 * Follows bullets from launch through release to reuse, by way of BulletsManager and its
 * BulletsOnScene list. A release with false starts a fade of one second before the body leaves the
 * list, and one with true skips the fade; a later Fire may then get the same object again. Several
 * tests build a CollidedBullet carrier by hand: take it from the manager, reset it, give it data
 * and then a body through SetBody. Timing matters throughout, since list changes are checked only
 * after the host has stepped.
 */
using System.Numerics;
using Glimmora.Platform.Physics;
using Weapon.Bullet;
using Weapon.Bullet.Physics.Linear;
using Weapon.Bullet.Utility;

namespace Glimmora.Tests.Combat.Bullets;

/// <summary>A bullet's life from the pool and back: the end of its flight, the one-second fade, room clears, shadows, carriers.</summary>
public sealed class BulletLifeTests : IDisposable
{
    private readonly BulletRange range = new();

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData(1.5f, 990)]
    [InlineData(0f, 1000)]
    public void A_flight_ended_by_its_law_blasts_the_other_team_calls_back_and_fades_for_a_second_before_its_pool_takes_it(float radius, int nearHp)
    {
        // The near dummy's side is 0.7 from the flight line and the far one's 3.7. The bullet
        // touches neither, and a blast of radius 1.5 at z = 2 reaches only the first.
        var near = range.Dummy(new(1f, 0f, 2f));
        var far = range.Dummy(new(4f, 0f, 2f));
        var ended = new List<Vector3>();
        // With endlessly off, the law ends the flight by itself and no contact is needed.
        var law = new LinearPhysicsData { endlessly = false }.BuildPhysics();
        var bullet = range.Fire(Vector3.Zero, new(0f, 0f, 2f), data => (data.ExplosionRadius, data.OnExploded) = (radius, ended.Add), law);
        range.Host.StepUntil(() => bullet.State != BulletState.Active, "the end of the flight");
        Assert.Equal(BulletState.WaitForEffects, bullet.State);
        Assert.Equal([nearHp, 1000], [BulletRange.Hp(near), BulletRange.Hp(far)]);
        // The end callback runs once in both cases, even with a radius of 0 and so no blast.
        Assert.Single(ended);

        range.Host.StepSeconds(0.9f);
        Assert.Contains(bullet, range.Manager.BulletsOnScene);
        // 1.1 s after the stop, so the fade of one second is over, while the check at 0.9 s was
        // still inside it.
        range.Host.StepSeconds(0.2f);
        Assert.DoesNotContain(bullet, range.Manager.BulletsOnScene);
        Assert.False(bullet.Object.ActiveSelf);
        Assert.False(bullet.IsLive);
    }

    [Fact]
    public void A_cleared_record_keeps_nothing_of_its_last_shot()
    {
        var record = new BulletData();
        // Reflection brings in new writable properties without a change here, though one of a new
        // type makes Filled throw until it gets a case. HitRecord is left out because it is
        // checked by its count below.
        foreach (var property in typeof(BulletData).GetProperties().Where(p => p.CanWrite && p.PropertyType != typeof(HitRecord)))
            property.SetValue(record, Filled(property.PropertyType));
        record.HittedCharacters.Add(range.Dummy(Vector3.Zero).GetComponent<Collider>()!);

        record.Clear();

        var fresh = new BulletData();
        Assert.All(typeof(BulletData).GetProperties().Where(p => p.PropertyType != typeof(HitRecord)),
            p => Assert.Equal(p.GetValue(fresh), p.GetValue(record)));
        Assert.Equal(0, record.HittedCharacters.Count);
    }

    /// <summary>
    /// Gives a value meant to differ from that of a fresh record; an equal one would pass even if
    /// Clear skipped the property. For a delegate it compiles an empty lambda with matching
    /// parameters, which works only for delegates that return void.
    /// </summary>
    private static object Filled(Type type) => type switch
    {
        _ when type == typeof(int) => 7,
        _ when type == typeof(float) => 0.5f,
        _ when type == typeof(bool) => true,
        _ when type == typeof(List<Debuffs.IDebuff>) => new List<Debuffs.IDebuff>(),
        _ when type == typeof(Weapon.Bullet.Physics.BulletPhysicsBase) => new LinearPhysicsData().BuildPhysics(),
        _ when typeof(Delegate).IsAssignableFrom(type) => System.Linq.Expressions.Expression.Lambda(type, System.Linq.Expressions.Expression.Empty(),
            type.GetMethod("Invoke")!.GetParameters().Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType))).Compile(),
        _ => throw new NotSupportedException(type.Name),
    };

    [Fact]
    public void A_bullet_stopped_by_a_contact_does_not_blast_or_call_its_end_callback()
    {
        range.Wall(new(0f, 0f, 2f), new(4f, 2f, 0.4f));
        // Stands beside the path, with its near side at x = 0.8, but well within the blast radius
        // of 3 around the wall's face at z = 1.8. Its full hit points therefore show that there
        // was no blast.
        var bystander = range.Dummy(new(0.9f, 0f, 1.4f), width: 0.2f);
        var ended = 0;
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ, data => (data.ExplosionRadius, data.OnExploded) = (3f, _ => ended++));
        range.Host.StepUntil(() => bullet.State != BulletState.Active, "the wall");
        Assert.Equal(0, ended);
        Assert.Equal(1000, BulletRange.Hp(bystander));
    }

    [Fact]
    public void Two_releases_in_a_row_start_one_fade_and_an_immediate_release_cancels_it_so_a_reused_body_flies_on()
    {
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ);
        range.Manager.Release(bullet, false);
        range.Host.StepSeconds(0.5f);
        // Comes halfway through the first fade. If it started the second again, the bullet would
        // still be listed at 1.1 s.
        range.Manager.Release(bullet, false);
        range.Host.StepSeconds(0.6f);
        Assert.DoesNotContain(bullet, range.Manager.BulletsOnScene);

        var again = range.Fire(Vector3.Zero, Vector3.UnitZ);
        Assert.Same(bullet, again);
        range.Manager.Release(again, false);
        // The immediate release must also cancel the fade begun just before. Otherwise that fade
        // would run on and release the same object during its next flight.
        range.Manager.Release(again, true);
        range.Host.Step(2);
        var third = range.Fire(Vector3.Zero, Vector3.UnitZ);
        Assert.Same(bullet, third);
        // Longer than the fade of one second, so a fade left over from the earlier use would have
        // ended this flight by now.
        range.Host.StepSeconds(1.5f);
        Assert.Equal(BulletState.Active, third.State);
    }

    [Fact]
    public void A_room_clear_makes_launched_bullets_vanish_next_frame_while_carried_ones_stay()
    {
        var flying = range.Fire(Vector3.Zero, Vector3.UnitZ);
        var carrier = (CollidedBullet)range.Manager.Get(BulletType.CollidedBullet).Reset();
        carrier.Data = new BulletData { Team = 0 };
        // NotPhysics marks a bullet that is carried and not launched, and this is what Clear
        // spares. The carrier never goes through Launch, so the test adds it to the manager's list
        // itself.
        carrier.State = BulletState.NotPhysics;
        range.Manager.Add(carrier);
        carrier.SetBody(BulletType.OrbElemental);
        range.Host.Step();

        range.Manager.Clear();
        // Clear takes effect on the next step, so the list is read only after it.
        range.Host.Step();
        Assert.DoesNotContain(flying, range.Manager.BulletsOnScene);
        Assert.Contains(carrier, range.Manager.BulletsOnScene);
        Assert.Contains(carrier.body!, range.Manager.BulletsOnScene);
    }

    [Fact]
    public void A_stopped_bullet_keeps_no_shadow_from_the_next_frame_while_a_flying_one_has_one_under_it()
    {
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ);
        range.Host.Step(10);
        Assert.Equal(1, ShadowManager.Count);
        var shadow = Assert.Single(Shadows());
        // The shadow lies on the floor at y = 0, straight below the bullet.
        Assert.Equal(new Vector3(bullet.Transform.Position.X, 0f, bullet.Transform.Position.Z), shadow.Transform.Position);
        // The scale is a diameter, twice the shadow radius, on all three axes.
        Assert.Equal(new Vector3(2f * bullet.shadowRadius), shadow.Transform.LocalScale);

        range.Manager.Release(bullet, false);
        range.Host.Step();
        Assert.Equal(0, ShadowManager.Count);
        Assert.Empty(Shadows());
    }

    [Fact]
    public void A_template_without_particles_still_goes_back_to_its_pool_a_second_after_it_stops()
    {
        var carrier = range.Manager.Get(BulletType.CollidedBullet).Reset();
        carrier.Data = new BulletData { Team = 1, Physics = new LinearPhysicsData().BuildPhysics(), Speed = 1f };
        range.Manager.Launch(carrier, Vector3.Zero, Vector3.UnitX, null, null);
        range.Manager.Release(carrier, false);
        // Fails if the carrier is still on the manager's list after 70 frames.
        range.StepUntilGone(carrier, 70);
    }

    [Fact]
    public void A_carrier_given_a_new_body_releases_the_old_one_and_its_own_release_takes_the_body_too()
    {
        var carrier = (CollidedBullet)range.Manager.Get(BulletType.CollidedBullet).Reset();
        carrier.Data = new BulletData { Team = 0 };
        carrier.SetBody(BulletType.WaterBullet);
        // Kept in a local because the next SetBody replaces carrier.body, and the old body's state
        // is checked after that.
        var first = carrier.body!;
        // The carrier's sphere collider takes over the radius of the body it carries.
        Assert.Equal(first.radius, carrier.sCollider!.Radius);
        carrier.SetBody(BulletType.EarthBullet);
        Assert.Equal(BulletState.WaitForRelease, first.State);
        var second = carrier.body!;
        Assert.Equal(BulletState.NotPhysics, second.State);

        range.Manager.Release(carrier, true);
        // Releasing the carrier passes on to its body and clears the reference, so the carrier
        // does not hold on to a pooled object.
        Assert.Equal(BulletState.WaitForRelease, second.State);
        Assert.Null(carrier.body);
    }

    [Fact]
    public void A_carried_body_never_makes_a_ray_contact_and_the_carrier_tells_its_owner_what_it_touched()
    {
        var monster = range.Dummy(new(0f, 0f, 0f));
        var touched = new List<Collider>();
        var carrier = (CollidedBullet)range.Manager.Get(BulletType.CollidedBullet).Reset();
        carrier.Data = new BulletData { Team = 0, OnEnterCallback = (collider, _) => touched.Add(collider) };
        carrier.State = BulletState.NotPhysics;
        carrier.Transform.Position = BulletRange.At(new(0f, 0f, 3f));
        range.Manager.Add(carrier);
        carrier.SetBody(BulletType.OrbElemental);
        // Makes a wrong contact visible: if the body itself hit the monster, the monster would
        // lose hit points.
        carrier.body!.Data.Damage = 50;
        range.Host.Step(5);
        Assert.Empty(touched);

        // Moved through its rigid body, so the physics steps that follow find the overlap with the
        // monster.
        carrier.rb!.MovePosition(BulletRange.At(Vector3.Zero));
        range.Host.Step(3);
        // One entry after three steps means the callback runs on entering and not on each step of
        // contact. The carrier only reports the touch, and the monster keeps its hit points.
        Assert.Equal([monster.GetComponent<BoxCollider>()!], touched);
        Assert.Equal(1000, BulletRange.Hp(monster));
    }

    [Fact]
    public void The_layer_of_a_pooled_body_follows_the_team_of_its_latest_data()
    {
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal("Bullet_Team0", PhysicsLayers.LayerToName(bullet.Object.Layer));
        range.Manager.Release(bullet, true);
        // Lets the pool take the body back, so that the next Fire gets the same object.
        range.Host.Step();
        var again = range.Fire(Vector3.Zero, Vector3.UnitZ, data => data.Team = 1);
        Assert.Same(bullet, again);
        Assert.Equal("Bullet_Team1", PhysicsLayers.LayerToName(again.Object.Layer));
    }

    [Fact]
    public void Writing_a_state_outside_the_five_is_refused()
    {
        var bullet = range.Fire(Vector3.Zero, Vector3.UnitZ);
        // C# lets any integer be cast to an enum, so the check has to be made by the State setter.
        Assert.Throws<ArgumentOutOfRangeException>(() => bullet.State = (BulletState)9);
    }

    /// <summary>
    /// Active children of the shadow parent in the current scene. Inactive ones are filtered out,
    /// so a hidden shadow does not count. Single throws unless exactly one root has the parent's
    /// name.
    /// </summary>
    private static IEnumerable<Glimmora.Platform.Objects.SceneObject> Shadows() =>
        Glimmora.Platform.Loop.Engine.Current.Scenes.ActiveScene.Roots
            .Single(o => o.Name == ShadowManager.ParentName).Transform.Children.Select(c => c.Object).Where(o => o.ActiveSelf);
}
