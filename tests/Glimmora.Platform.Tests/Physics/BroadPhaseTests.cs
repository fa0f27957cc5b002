/*
 * Checks that physics queries stay right while colliders change layer, place, parent or trigger
 * flag between them. Tests build colliders with the Box and Sphere helpers imported from
 * PhysicsQueryTests, run a query, alter the scene, and query again without stepping the host.
 * Overlap results land in the reused found buffer, which Found cuts to the returned count. World
 * looks up the current physics world, so the host field must exist first.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Physics;
using static Glimmora.Platform.Tests.Physics.PhysicsQueryTests;

namespace Glimmora.Platform.Tests.Physics;

/// <summary>The broad phase's own bookkeeping: reused slots, a block that grows, pending moves and many movers.</summary>
public sealed class BroadPhaseTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Collider[] found = new Collider[64];

    private static PhysicsWorld World => PhysicsWorld.Current;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_slot_given_up_on_one_layer_and_taken_on_another_answers_only_for_its_new_layer()
    {
        var old = Box("old", new Vector3(0, 0, 3), layer: 4);
        Box("anchor", new Vector3(0, 0, 8), layer: 5);
        // Enough queries that both layers lay their cells out, with the old footprint in layer 4's.
        for (var i = 0; i < 100; i++)
            Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, layerMask: 1 << 4 | 1 << 5));
        old.Object.SetActive(false);
        var fresh = Box("fresh", new Vector3(0, 0, 6), layer: 5);
        for (var i = 0; i < 100; i++)
            World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, layerMask: 1 << 5);

        Assert.False(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, layerMask: 1 << 4));
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, layerMask: 1 << 5));
        // Fresh begins at z 5.5, ahead of the anchor's 7.5, so it is the nearest box on layer 5.
        Assert.Same(fresh, hit.Collider);
        // The sphere spans z 2.4 to 3.6, where the old box stood; a leftover footprint would show
        // up here.
        Assert.Equal(0, World.OverlapSphere(new Vector3(0, 0, 3), 0.6f, found));
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(400f)]
    [InlineData(5_000_000f)]
    public void Colliders_far_out_are_found_and_those_near_keep_being_found(float far)
    {
        var near = Sphere("near", new Vector3(0, 0, 2), 0.5f);
        var away = Sphere("away", new Vector3(far, 0, -far), 0.5f);

        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.Collider);
        // Starting 3 units in front keeps the start exact even at 5,000,000, where neighbouring
        // floats are 0.5 apart.
        Assert.True(World.Raycast(new Vector3(far, 0, -far - 3), Vector3.UnitZ, out hit));
        Assert.Same(away, hit.Collider);
        Assert.Equal([away], Found(World.OverlapSphere(new Vector3(far, 0, -far), 1f, found)));
        away.Transform.Position = new Vector3(1, 0, 2);
        Assert.Equal([near, away], Found(World.OverlapSphere(new Vector3(0.5f, 0, 2), 1f, found)));
    }

    [Fact]
    public void Many_colliders_moving_between_queries_are_found_where_they_are_now()
    {
        var movers = Enumerable.Range(0, 100).Select(i => Sphere($"mover {i}", new Vector3(i % 10, 0, i / 10), 0.2f, layer: 6)).ToList();
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < movers.Count; i++)
            {
                movers[i].Transform.Position += new Vector3(0.5f, 0, 0);
                // Querying at every seventh mover leaves up to seven moves pending. The 0.1 query
                // and the 0.2 radius reach 0.3, while the next mover, not moved yet, is 0.5 away,
                // so one result is right.
                if (i % 7 == 0)
                    Assert.Equal([movers[i]], Found(World.OverlapSphere(movers[i].Transform.Position, 0.1f, found, layerMask: 1 << 6)));
            }
            var row = World.RaycastAll(new Vector3(-1, 0, 0), Vector3.UnitX, new RaycastHit[32], layerMask: 1 << 6);
            Assert.Equal(10, row);
        }
    }

    [Fact]
    public void Hundreds_of_colliders_moved_by_their_parent_and_one_by_one_are_found_where_they_are_now()
    {
        var parent = new Glimmora.Platform.Objects.SceneObject("parent");
        var children = Enumerable.Range(0, 300).Select(i => Sphere($"child {i}", new Vector3(0, 0, i), 0.2f, layer: 6)).ToList();
        children.ForEach(c => c.Transform.SetParent(parent.Transform));
        Assert.Equal(1, World.RaycastAll(new Vector3(-1, 0, 150), Vector3.UnitX, new RaycastHit[4], layerMask: 1 << 6));

        parent.Transform.Position = new Vector3(10, 0, 0);
        // Even children end at x 15 and odd ones at x 10, so one group has moved twice and the
        // other through its parent alone.
        for (var i = 0; i < children.Count; i += 2)
            children[i].Transform.Position += new Vector3(5, 0, 0);

        var hits = new RaycastHit[4];
        Assert.Equal(1, World.RaycastAll(new Vector3(9, 0, 151), Vector3.UnitX, hits, layerMask: 1 << 6));
        Assert.Same(children[151], hits[0].Collider);
        Assert.Equal(1, World.RaycastAll(new Vector3(14, 0, 150), Vector3.UnitX, hits, layerMask: 1 << 6));
        Assert.Same(children[150], hits[0].Collider);
        // The ray ends at x 4, covering the old place at x 0 and stopping short of the new one.
        Assert.Equal(0, World.RaycastAll(new Vector3(-1, 0, 150), Vector3.UnitX, hits, maxDistance: 5f, layerMask: 1 << 6));
    }

    [Fact]
    public void Switching_a_collider_between_trigger_and_solid_counts_at_once()
    {
        var zone = Box("zone", new Vector3(0, 0, 2));
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, includeTriggers: false));

        zone.IsTrigger = true;

        Assert.False(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _, includeTriggers: false));
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    /// <summary>
    /// Callers pass the query itself as the argument, so the buffer is filled before it is read
    /// here.
    /// </summary>
    private Collider[] Found(int count) => found.Take(count).ToArray();
}
