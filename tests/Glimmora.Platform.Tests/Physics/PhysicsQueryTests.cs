/*
 * Checks the answers of the physics queries (rays, lines, overlaps, sweeps and batched rays)
 * against small scenes whose distances can mostly be worked out by hand. A test places colliders
 * with Box, Sphere or Capsule, which go through Place, then queries World, the physics world of
 * the running host. Overlaps and sweeps write into a caller's buffer and return a count, so
 * entries are read up to that count. The larger batch tests take the single Raycast as their
 * reference and compare command by command. Changes to colliders are mostly queried without a
 * host.Step; destruction needs one.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;

namespace Glimmora.Platform.Tests.Physics;

public sealed class PhysicsQueryTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly RaycastHit[] hits = new RaycastHit[16];
    private readonly Collider[] found = new Collider[16];

    private static PhysicsWorld World => PhysicsWorld.Current;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Raycast_all_orders_hits_nearest_first_and_equal_distances_by_creation()
    {
        var far = Box("far", new Vector3(0, 0, 10));
        var twinA = Sphere("twinA", new Vector3(-0.2f, 0, 5), 0.5f);
        var near = Capsule("near", new Vector3(0, 0, 2));
        var twinB = Sphere("twinB", new Vector3(0.2f, 0, 5), 0.5f);
        // Same distance along the ray for the two twins: same x offset magnitude.
        var count = World.RaycastAll(Vector3.Zero, Vector3.UnitZ * 3f, hits);

        // The direction has length 3, yet distances are in world units: the capsule, 0.5 in radius
        // at z 2, is hit at 1.5. The twins tie at 5 - sqrt(0.25 - 0.04), about 4.54, so twinA,
        // made first, comes first.
        Assert.Equal([near, twinA, twinB, far], hits.Take(count).Select(h => h.Collider));
        Assert.Equal(1.5f, hits[0].Distance, 4);
        Assert.Equal(new Vector3(0, 0, 1.5f), hits[0].Point);
        Assert.Equal(-Vector3.UnitZ, hits[0].Normal);
        Assert.Equal(9.5f, hits[3].Distance, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0)]
    [InlineData(0f, 0f, 1f, 2)]
    public void Raycast_all_takes_unlimited_length_and_a_zero_direction_gives_none(float dx, float dy, float dz, int expected)
    {
        // From z 1 towards +z the ray meets the boxes at 3 and 5000; the one at -3 lies behind it.
        // No maximum distance is passed, so the far box must count.
        Box("a", new Vector3(0, 0, 5000));
        Box("b", new Vector3(0, 0, -3));
        Box("c", new Vector3(0, 0, 3));
        Assert.Equal(expected, World.RaycastAll(new Vector3(0, 0, 1), new Vector3(dx, dy, dz), hits));
    }

    [Fact]
    public void Masks_and_the_trigger_flag_filter_every_query()
    {
        var prop = Box("prop", new Vector3(0, 0, 2), layer: 8);
        var wall = Box("wall", new Vector3(0, 0, 4), layer: 9);
        // The trigger is nearest, starting at z 0.5, so a query that takes triggers by default
        // must return it before the prop.
        var zone = Box("zone", new Vector3(0, 0, 1), trigger: true);

        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(zone, hit.Collider);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, includeTriggers: false));
        Assert.Same(prop, hit.Collider);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, layerMask: 1 << 9));
        Assert.Same(wall, hit.Collider);
        Assert.False(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 3f, layerMask: 1 << 9));
        Assert.False(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, layerMask: 1 << 31));
        // The sphere reaches into all three boxes, so the zero result comes from the empty mask.
        Assert.Equal(0, World.OverlapSphere(new Vector3(0, 0, 2), 3f, found, layerMask: 0));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_does_not_hit_it()
    {
        Box("inside", Vector3.Zero, size: 4f);
        Sphere("ball", Vector3.Zero, 3f);
        var capsule = Capsule("capsule", Vector3.Zero);
        var beyond = Box("beyond", new Vector3(0, 0, 6));

        // The origin lies within the box, the ball and the capsule, so the first hit is the box
        // beyond them.
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(beyond, hit.Collider);
        Assert.True(World.Raycast(new Vector3(0, 0, -5), Vector3.UnitZ, out hit, layerMask: 1 << 3));
        Assert.Same(capsule, hit.Collider);
    }

    [Fact]
    public void Linecast_is_blocked_only_by_what_lies_between_the_points()
    {
        var prop = Box("prop", new Vector3(5, 0, 0));
        Assert.True(World.Linecast(Vector3.Zero, new Vector3(10, 0, 0), out var hit));
        Assert.Same(prop, hit.Collider);
        // The box spans x 4.5 to 5.5, so a line ending at 4 stops short; a line of no length hits
        // nothing.
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.False(World.Linecast(Vector3.Zero, new Vector3(4, 0, 0), out _));
        Assert.False(World.Linecast(Vector3.Zero, Vector3.Zero, out _));
    }

    [Fact]
    public void Queries_see_transforms_written_this_frame_and_turned_boxes()
    {
        var box = Box("box", new Vector3(0, 0, 5), size: 1f);
        box.Transform.Position = new Vector3(20, 0, 5);
        Assert.False(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _));

        box.Transform.Position = new Vector3(0.6f, 0, 5);
        Assert.False(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // Turned by 45 degrees, the box reaches half its diagonal, 0.7071, from its centre. At 0.6
        // off centre its half depth is 0.7071 - 0.6, so the ray enters at about 4.893.
        Assert.Equal(5f - (0.7071f - 0.6f), hit.Distance, 3);
    }

    [Fact]
    public void Colliders_follow_moves_of_their_parents_a_new_parent_and_a_new_centre()
    {
        var holder = Place("holder", new Vector3(0, 0, 5), 0);
        var child = new SceneObject("child", holder.Transform).AddComponent<BoxCollider>();
        World.SyncTransforms();
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        holder.Transform.Position = new Vector3(0, 0, 8);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(7.5f, hit.Distance, 3);
        holder.Transform.LocalScale = new Vector3(3f);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(6.5f, hit.Distance, 3);

        var other = Place("other", new Vector3(20, 0, 0), 0);
        // Keeping local values puts the child at x 20 and drops the scale of 3 it had from the
        // holder, hence 3 - 0.5 = 2.5 once the centre offset of -20 brings it back onto the ray.
        child.Transform.SetParent(other.Transform, keepWorld: false);
        Assert.False(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        child.Center = new Vector3(-20, 0, 3);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(child, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_layer_changed_at_run_time_counts_at_the_next_query()
    {
        var bullet = Sphere("bullet", new Vector3(0, 0, 3), 0.5f, layer: 5);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, layerMask: 1 << 5));

        bullet.Object.Layer = 6;
        Assert.False(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, layerMask: 1 << 5));
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, layerMask: 1 << 6));
        Assert.Same(bullet, hit.Collider);
        Assert.Equal(1, World.OverlapSphere(new Vector3(0, 0, 3), 0.1f, found, layerMask: 1 << 6));
    }

    [Fact]
    public void Overlap_sphere_returns_each_collider_once_in_creation_order_without_allocating()
    {
        var late = Box("big", new Vector3(3, 0, 3), size: 5f);
        var ball = Sphere("ball", new Vector3(1, 0, 0), 0.5f);
        Sphere("away", new Vector3(10, 0, 0), 0.5f);
        var capsule = Capsule("capsule", new Vector3(-1, 0, 0));
        // After the move the box spans 0 to 5 on x and z, so its edge touches the query centre. It
        // stays first in the results because order goes by creation, not by the last move.
        late.Transform.Position = new Vector3(2.5f, 0, 2.5f);

        Assert.Equal(3, World.OverlapSphere(Vector3.Zero, 1f, found));
        Assert.Equal([late, ball, capsule], found.Take(3));

        // With room for two, the query fills the buffer, returns 2 and keeps the earliest created.
        var small = new Collider[2];
        Assert.Equal(2, World.OverlapSphere(Vector3.Zero, 1f, small));
        Assert.Equal([late, ball], small);

        World.OverlapSphere(Vector3.Zero, 1f, found);
        var before = GC.GetAllocatedBytesForCurrentThread();
        World.OverlapSphere(Vector3.Zero, 1f, found);
        World.Raycast(Vector3.Zero, Vector3.UnitX, out _);
        // The counter covers this thread's managed allocations, so the reading is unchanged only
        // if both queries allocated nothing.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_radius_changed_at_run_time_counts_at_the_next_query()
    {
        var ball = Sphere("ball", new Vector3(3, 0, 0), 0.5f);
        Assert.Equal(0, World.OverlapSphere(Vector3.Zero, 1f, found));
        ball.Radius = 2.5f;
        Assert.Equal(1, World.OverlapSphere(Vector3.Zero, 1f, found));
    }

    [Fact]
    public void Overlap_box_respects_its_orientation()
    {
        var ball = Sphere("ball", new Vector3(1.6f, 0, 0), 0.2f);
        var flat = Quaternion.Identity;
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        // The vector holds half extents: the flat box reaches x 1 and the turned one's edge 1.414,
        // just past the ball's near side at 1.4.
        Assert.Equal(0, World.OverlapBox(Vector3.Zero, new Vector3(1, 1, 1), flat, found));
        Assert.Equal(1, World.OverlapBox(Vector3.Zero, new Vector3(1, 1, 1), turned, found));
        Assert.Same(ball, found[0]);
    }

    [Fact]
    public void Sweeps_report_every_collider_met_nearest_first_and_those_started_in_at_zero()
    {
        var start = Capsule("start", Vector3.Zero);
        var far = Box("far", new Vector3(0, 0, 8));
        var near = Sphere("near", new Vector3(0.9f, 0, 4), 0.5f);
        Box("aside", new Vector3(3, 0, 4));

        var count = World.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, hits, 20f);
        Assert.Equal([start, near, far], hits.Take(count).Select(h => h.Collider));
        Assert.Equal(0f, hits[0].Distance);
        // The swept sphere touches when its centre is 0.5 + 0.5 = 1 from the ball's centre; with
        // 0.9 sideways, sqrt(1 - 0.81) remains along z, giving about 3.564.
        Assert.Equal(4f - MathF.Sqrt(1f - 0.81f), hits[1].Distance, 3);
        Assert.Equal(7f, hits[2].Distance, 3);

        var boxCount = World.BoxCastAll(new Vector3(0, 0, -3), new Vector3(0.5f), Quaternion.Identity, Vector3.UnitZ, hits, 12f);
        Assert.Equal([start, near, far], hits.Take(boxCount).Select(h => h.Collider));
        // The box's front starts at z -2.5, so it meets the capsule at -0.5 after 2 and the far
        // box at 7.5 after 10.
        Assert.Equal(2.0f, hits[0].Distance, 3);
        Assert.Equal(10f, hits[2].Distance, 3);
    }

    [Fact]
    public void A_turned_box_swept_along_its_own_axis_meets_only_what_its_true_width_covers()
    {
        var along = Vector3.Normalize(new Vector3(1, 0, 1));
        var across = Vector3.Normalize(new Vector3(1, 0, -1));
        var ahead = Sphere("ahead", along * 4f, 0.2f);
        // Its near side is 0.62 - 0.1 = 0.52 across from the path: outside the turned box's half
        // width of 0.5, inside the unturned box's reach of 0.71.
        var beside = Sphere("beside", along * 6f + across * 0.62f, 0.1f);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);

        var count = World.BoxCastAll(Vector3.Zero, new Vector3(0.5f), turned, along, hits, 10f);
        Assert.Equal([ahead], hits.Take(count).Select(h => h.Collider));
        Assert.Equal(4f - 0.5f - 0.2f, hits[0].Distance, 2);

        // Unturned, its corners reach 0.71 across the way it moves, so it clips the sphere beside the path too.
        count = World.BoxCastAll(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity, along, hits, 10f);
        Assert.Equal([ahead, beside], hits.Take(count).Select(h => h.Collider));
    }

    [Fact]
    public void Batched_raycasts_give_each_command_its_nearest_hit_or_an_empty_slot()
    {
        var wall = Box("wall", new Vector3(0, 0, 5));
        var commands = new[]
        {
            new RaycastCommand(Vector3.Zero, Vector3.UnitZ, 10f, PhysicsWorld.AllLayers),
            new RaycastCommand(Vector3.Zero, Vector3.UnitX, 10f, PhysicsWorld.AllLayers),
            new RaycastCommand(Vector3.Zero, Vector3.UnitZ, 2f, PhysicsWorld.AllLayers),
        };
        // Result i belongs to command i; a miss leaves HasHit false in its slot. The second ray
        // goes sideways and the third stops at 2, before the wall's face at 4.5.
        var results = new RaycastHit[3];
        World.RaycastBatch(commands, results);
        Assert.Same(wall, results[0].Collider);
        Assert.False(results[1].HasHit);
        Assert.False(results[2].HasHit);
        Assert.Throws<ArgumentException>(() => World.RaycastBatch(commands, new RaycastHit[2]));
    }

    // A big batch is spread over helper threads; what each ray finds must be what it finds alone, moved
    // colliders not yet laid out in the cells and a body that stopped detecting included.
    [Fact]
    public void A_big_batch_finds_for_each_ray_what_the_ray_finds_alone()
    {
        var random = new System.Random(5);
        var crowd = Enumerable.Range(0, 600).Select(i => i % 6 == 0
            ? (Collider)Capsule($"monster {i}", Scatter(random))
            : Sphere($"bullet {i}", Scatter(random), 0.2f)).ToList();
        crowd.Add(Box("wall", new Vector3(0, 0, 12)));
        host.Step();
        var moved = crowd.Skip(1).Take(3).ToArray();
        for (var i = 0; i < moved.Length; i++)
            moved[i].Transform.Position = new Vector3(-11f + i, 0f, 10.5f);
        var resting = new SceneObject("resting");
        resting.Transform.Position = new Vector3(1, 0, 1);
        resting.AddComponent<KinematicBody>().DetectCollisions = false;
        new SceneObject("part", resting.Transform).AddComponent<SphereCollider>();
        // The first three rays start at z 10.95 and point down z at the moved spheres, whose near
        // side is at 10.7, a distance of 0.25 within the reach of 0.5. The others are random, and
        // every fourth is limited to the capsules' layer.
        var commands = Enumerable.Range(0, 600).Select(i => i < moved.Length
            ? new RaycastCommand(new Vector3(-11f + i, 0f, 10.95f), -Vector3.UnitZ, 0.5f, 1 << moved[i].Object.Layer)
            : new RaycastCommand(Scatter(random), new Vector3((float)random.NextDouble() - 0.5f, 0f, (float)random.NextDouble() - 0.5f), 4f,
                i % 4 == 0 ? 1 << 3 : PhysicsWorld.AllLayers)).ToArray();
        var batch = new RaycastHit[commands.Length];

        World.RaycastBatch(commands, batch);

        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            World.Raycast(c.Origin, c.Direction, out var alone, c.MaxDistance, c.LayerMask);
            // Distances must be identical, with no tolerance, and two misses match because both
            // colliders are null.
            Assert.True(ReferenceEquals(alone.Collider, batch[i].Collider) && alone.Distance == batch[i].Distance, $"ray {i} differs in the batch");
        }
        // Makes sure that the first three rays did hit the moved spheres, as two equal misses
        // would pass the loop above.
        Assert.Equal(moved, batch.Take(moved.Length).Select(h => h.Collider));
    }

    // A bullet's rays at characters, walls and props run along one ray with three masks, the side rays between
    // them: each must find its own nearest hit, the far one too once a near one is found, and a ray that leaves
    // triggers out is not mixed with one that takes them. 120 bullets' rays run on the helpers.
    [Theory]
    [InlineData(1)]
    [InlineData(120)]
    public void Commands_along_one_ray_with_other_masks_each_find_their_own_nearest_hit(int bullets)
    {
        var character = Box("character", new Vector3(0, 0, 3), layer: 1);
        var wall = Box("wall", new Vector3(0, 0, 6), layer: 2);
        var prop = Box("prop", new Vector3(0, 0, 8), layer: 3);
        var halo = Sphere("halo", new Vector3(0, 0, 1.5f), 0.3f, layer: 3, trigger: true);
        // At z 2 this collider would be hit before the character on the same layer; its body's
        // DetectCollisions being false keeps it out.
        var resting = Place("resting", new Vector3(0, 0, 2), 1);
        resting.AddComponent<KinematicBody>().DetectCollisions = false;
        resting.AddComponent<SphereCollider>();
        RaycastCommand Along(Vector3 origin, int mask, bool ignoreTriggers = false) =>
            new(origin, Vector3.UnitZ, 10f, mask) { IgnoreTriggers = ignoreTriggers };
        // Front faces lie at 2.5, 5.5 and 7.5, and the halo's at 1.2. The halo shares the prop's
        // layer, so the last two commands differ by the trigger flag alone and expect prop and
        // halo. The ray from x 5 meets nothing.
        RaycastCommand[] one =
        [
            Along(Vector3.Zero, 1 << 1), Along(new Vector3(5, 0, 0), 1 << 1), Along(Vector3.Zero, 1 << 2),
            Along(Vector3.Zero, 1 << 3, ignoreTriggers: true), Along(Vector3.Zero, 1 << 3),
        ];
        var commands = Enumerable.Repeat(one, bullets).SelectMany(c => c).ToArray();
        var batch = new RaycastHit[commands.Length];

        World.RaycastBatch(commands, batch);

        Assert.Equal([character, null, wall, prop, halo], batch.Take(5).Select(h => h.Collider));
        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            // Raycast takes includeTriggers, the opposite of IgnoreTriggers, hence the negation.
            World.Raycast(c.Origin, c.Direction, out var alone, c.MaxDistance, c.LayerMask, !c.IgnoreTriggers);
            Assert.True(ReferenceEquals(alone.Collider, batch[i].Collider) && alone.Distance == batch[i].Distance, $"ray {i} differs in the batch");
        }
    }

    // Rays are walked together only when origin, direction, reach and the trigger flag match bit for bit, wherever
    // they stand in the batch: a shorter reach, a negative zero, a longer direction, another place on the same x or
    // more copies than one walk takes must each still find what they find alone.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 120)]
    public void Rays_sharing_a_walk_in_any_order_each_find_what_they_find_alone(int seed, int copies)
    {
        Box("character", new Vector3(0, 0, 3), layer: 1);
        Box("wall", new Vector3(0, 0, 6), layer: 2);
        Box("prop", new Vector3(0, 0, 8), layer: 3);
        Sphere("halo", new Vector3(0, 0, 1.5f), 0.3f, layer: 3, trigger: true);
        RaycastCommand Along(Vector3 origin, int mask, float reach = 10f, bool ignoreTriggers = false, float length = 1f) =>
            new(origin, Vector3.UnitZ * length, reach, mask) { IgnoreTriggers = ignoreTriggers };
        // Reaches are set just short of faces: 2 ends before the character at 2.5 and 5.4 before
        // the wall at 5.5, so a ray that wrongly borrowed a longer reach would show a hit. -0f
        // equals 0f under == though their bits differ.
        RaycastCommand[] kinds =
        [
            Along(Vector3.Zero, 1 << 1), Along(Vector3.Zero, 1 << 2), Along(Vector3.Zero, 1 << 3, ignoreTriggers: true),
            Along(Vector3.Zero, 1 << 3), Along(Vector3.Zero, 1 << 1, reach: 2f), Along(new Vector3(-0f, 0, 0), 1 << 2, reach: 5.4f),
            Along(Vector3.Zero, PhysicsWorld.AllLayers), Along(Vector3.Zero, 1 << 1, length: 2f), Along(new Vector3(0, 0, 4f), 1 << 3),
            .. Enumerable.Repeat(Along(Vector3.Zero, 1 << 2, reach: 5.4f), 5),
        ];
        var random = new System.Random(seed);
        // Each command gets one random key, so OrderBy shuffles the list, and the seed makes the
        // order repeatable. Fourteen entries times 120 copies give 1680 commands.
        var commands = Enumerable.Repeat(kinds, copies).SelectMany(c => c).OrderBy(_ => random.Next()).ToArray();
        var batch = new RaycastHit[commands.Length];

        World.RaycastBatch(commands, batch);

        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            World.Raycast(c.Origin, c.Direction, out var alone, c.MaxDistance, c.LayerMask, !c.IgnoreTriggers);
            Assert.True(ReferenceEquals(alone.Collider, batch[i].Collider) && alone.Distance == batch[i].Distance, $"ray {i} differs in the batch");
        }
    }

    // The helpers stop when the engine quits, before the objects go: a big batch run by an object's last hook
    // still finds its hits, on the loop thread, and leaves no helper behind.
    [Fact]
    public void A_big_batch_run_while_the_engine_quits_starts_no_helpers_again()
    {
        var wall = Box("wall", new Vector3(0, 0, 5));
        // Held in a local so that HasRayHelpers can still be read after host.Dispose.
        var world = World;
        var last = new SceneObject("last").AddComponent<BatchOnDestroy>();
        last.Commands = [.. Enumerable.Repeat(new RaycastCommand(Vector3.Zero, Vector3.UnitZ, 10f, PhysicsWorld.AllLayers), 600)];
        // 600 commands are enough to start the helpers, as the next assertion requires; without it
        // the check after Dispose would prove nothing.
        world.RaycastBatch(last.Commands, new RaycastHit[600]);
        Assert.True(world.HasRayHelpers);

        host.Dispose();

        Assert.False(world.HasRayHelpers);
        Assert.All(last.Results, hit => Assert.Same(wall, hit.Collider));
    }

    /// <summary>
    /// Runs its batch from OnDestroy, the hook that host.Dispose triggers, and keeps the results so
    /// that the test can read them once the engine is gone.
    /// </summary>
    private sealed class BatchOnDestroy : Behaviour
    {
        public RaycastCommand[] Commands { get; set; } = [];

        public RaycastHit[] Results { get; private set; } = [];

        protected internal override void OnDestroy()
        {
            Results = new RaycastHit[Commands.Length];
            PhysicsWorld.Current.RaycastBatch(Commands, Results);
        }
    }

    [Fact]
    public void Disabled_inactive_destroyed_and_switched_off_colliders_leave_the_queries()
    {
        var disabled = Box("disabled", new Vector3(0, 0, 2));
        var inactive = Box("inactive", new Vector3(0, 0, 3));
        var destroyed = Box("destroyed", new Vector3(0, 0, 4));
        var character = new SceneObject("character");
        character.Transform.Position = new Vector3(0, 0, 5);
        var body = character.AddComponent<KinematicBody>();
        var part = new SceneObject("part", character.Transform).AddComponent<BoxCollider>();
        var last = Box("last", new Vector3(0, 0, 6));

        disabled.Enabled = false;
        inactive.Object.SetActive(false);
        destroyed.Object.Destroy();
        // Destroy takes effect at the end of a frame, so the step is needed before the query.
        host.Step();
        body.DetectCollisions = false;
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(last, hit.Collider);

        // Once detached, the box no longer belongs to the body and is found at its kept world
        // place, z 5; put back under the body, it disappears again.
        part.Transform.SetParent(null);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(part, hit.Collider);
        part.Transform.SetParent(character.Transform);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(last, hit.Collider);

        body.DetectCollisions = true;
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Same(part, hit.Collider);
    }

    /// <summary>
    /// Internal because BroadPhaseTests builds its scenes with it. The size is one edge length, so
    /// the default box reaches 0.5 from its centre.
    /// </summary>
    internal static BoxCollider Box(string name, Vector3 position, float size = 1f, int layer = 0, bool trigger = false)
    {
        var box = Place(name, position, layer).AddComponent<BoxCollider>();
        box.Size = new Vector3(size);
        box.IsTrigger = trigger;
        return box;
    }

    internal static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var sphere = Place(name, position, layer).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// Spreads points over x and z from -12 to just under 12, at height 0, the plane that the
    /// random rays run in.
    /// </summary>
    private static Vector3 Scatter(System.Random random) => new((float)random.NextDouble() * 24f - 12f, 0f, (float)random.NextDouble() * 24f - 12f);

    /// <summary>
    /// Capsules go on layer 3, so the mask 1 &lt;&lt; 3 picks them out from the default layer; the
    /// default radius of 0.5 is what the expected distances rely on.
    /// </summary>
    private static CapsuleCollider Capsule(string name, Vector3 position) => Place(name, position, 3).AddComponent<CapsuleCollider>();

    private static SceneObject Place(string name, Vector3 position, int layer)
    {
        // Layer and position are set before a collider is added, so the collider joins the world
        // where it belongs.
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        return o;
    }
}
