/*
 * Rolls bouncing skulls through a boss scene and checks heading, bounce count and speed after each
 * reflection. Most tests get their skull from one helper that overrides the heading chosen at the
 * start, so the expected reflection can be worked out by hand. They then step the host until the
 * reflection counter moves and compare the new direction. The freeze test and the start test spawn
 * the skull themselves, because there the wait or the chosen diagonal is what matters.
 */
using System.Numerics;
using AI.Bosses;
using AI.Monsters;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;

namespace Glimmora.Tests.Bosses;

/// <summary>The bouncing skull: its four diagonals, its bounces off walls before obstacles, its speeds after each bounce, and its freeze rules.</summary>
public sealed class SkullBossTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A skull at cell (x, z) heading along <paramref name="heading"/> at once (no wait, its turn already made).</summary>
    private AI5004 Rolling(int x, int z, Vector3 heading, float rayDistance = 0.8f, params float[] speeds)
    {
        // An empty speed list leaves the skull at its base speed, and a reach of zero keeps it
        // from bouncing.
        var skull = scene.Spawn<AI5004>(MonsterType._5004_Boss_SplitSkullLv1, x, z);
        (skull.waitDuration, skull.rayDistance, skull.speedAfterReflect) = (0f, rayDistance, [.. speeds]);
        skull.character!.LookAtDirection(heading);
        skull.StartAI();
        // StartAI picks a diagonal of its own, so the wanted heading has to be written after it;
        // set earlier, it would be overwritten.
        skull.Direction = heading;
        skull.character.LookAtDirection(heading);
        return skull;
    }

    private float Speed(AI5004 skull) => skull.character!.attributes.baseMovementSpeed.Value;

    [Fact]
    public void Every_start_sets_off_along_one_of_the_four_diagonals_forty_degrees_off_the_room_axis()
    {
        // The axis is Z: sin 40° = 0.6428 goes to X and cos 40° = 0.7660 to Z. The third direction
        // is the first one reversed.
        Near.Equal(new Vector3(0.6428f, 0f, 0.7660f), AI5004.dir1);
        Near.Equal(new Vector3(-0.6428f, 0f, -0.7660f), AI5004.dir3);
        // Two reads give two separate objects, so changing one result does not touch the next.
        Assert.NotSame(AI5004.Directions, AI5004.Directions);
        var skull = scene.Spawn<AI5004>(MonsterType._5004_Boss_SplitSkullLv1, 5, 6);
        for (var start = 0; start < 4; start++)
        {
            // The X axis is none of the diagonals, so the check below passes only if the start
            // really chose a heading anew.
            skull.Direction = Vector3.UnitX;
            skull.StartAI();
            Assert.Contains(skull.Direction, AI5004.Directions);
            skull.StopAI();
        }
    }

    [Fact]
    public void Head_on_into_a_wall_it_turns_back_and_at_forty_degrees_it_is_mirrored_by_the_wall()
    {
        var straight = Rolling(7, 6, Vector3.UnitX);
        // Heads right and down the room at (0.6428, 0, -0.7660). The right wall flips X alone,
        // which gives the (-0.6428, 0, -0.7660) expected below.
        var slanted = Rolling(7, 12, AI5004.dir1 with { Z = -AI5004.dir1.Z });

        scene.Host.StepUntil(() => straight.reflectCount > 0 && slanted.reflectCount > 0, "both skulls to reach the right wall", 300);

        Near.Equal(-Vector3.UnitX, straight.Direction);
        Near.Equal(new Vector3(-AI5004.dir1.X, 0f, -AI5004.dir1.Z), slanted.Direction);
    }

    [Fact]
    public void The_shut_door_turns_it_back_like_the_wall_around_it()
    {
        var skull = Rolling(5, 6, Vector3.UnitZ);
        Assert.False(global::Data.GameDataContainer.Stage.DoorIsOpen.Value);

        scene.Host.StepUntil(() => skull.reflectCount > 0, "the skull to reach the door", 300);

        Near.Equal(-Vector3.UnitZ, skull.Direction);
    }

    [Fact]
    public void Its_speed_follows_the_list_bounce_by_bounce_and_stays_at_the_last_entry()
    {
        var skull = Rolling(5, 6, Vector3.UnitX, 0.8f, 6f, 4f);
        var seen = new List<float>();
        for (var bounces = 1; bounces <= 3; bounces++)
        {
            scene.Host.StepUntil(() => skull.reflectCount >= bounces, $"bounce {bounces}", 600);
            seen.Add(Speed(skull));
        }
        // The third bounce is past the end of the two-entry list and keeps its last value, 4.
        Assert.Equal([6f, 4f, 4f], seen);

        var plain = Rolling(5, 14, Vector3.UnitX);
        var before = Speed(plain);
        scene.Host.StepUntil(() => plain.reflectCount >= 2, "two bounces", 600);
        Assert.Equal(before, Speed(plain));
    }

    [Fact]
    public void A_wall_within_reach_decides_the_bounce_even_behind_a_nearer_obstacle()
    {
        // With no reach the skull rolls for two seconds without bouncing; the reach is restored
        // only once the stone is in place.
        var skull = Rolling(7, 6, Vector3.UnitX, 0f);
        scene.Host.StepSeconds(2f);
        var stone = new SceneObject("stone") { Layer = PhysicsLayers.MapProps };
        var ball = stone.AddComponent<SphereCollider>();
        ball.Radius = 0.15f;
        // The stone sits 0.1 to the side of the path with a radius of 0.15, so a ray straight
        // ahead would meet it off centre and be thrown sideways. Turning straight back can
        // therefore only come from the wall.
        stone.Transform.Position = skull.character!.Transform.Position + new Vector3(0.3f, 0f, 0.1f);
        skull.rayDistance = 1.6f;

        scene.Host.StepUntil(() => skull.reflectCount > 0, "the bounce", 120);

        Near.Equal(-Vector3.UnitX, skull.Direction);
    }

    [Fact]
    public void With_no_reach_it_never_bounces_and_keeps_its_heading()
    {
        var skull = Rolling(5, 6, Vector3.UnitX, 0f);

        scene.Host.StepSeconds(3f);

        Assert.Equal((0, Vector3.UnitX), (skull.reflectCount, skull.Direction));
    }

    [Fact]
    public void A_freeze_holds_its_first_wait_but_not_its_rolling()
    {
        var skull = scene.Spawn<AI5004>(MonsterType._5004_Boss_SplitSkullLv1, 5, 6);
        (skull.waitDuration, skull.rayDistance) = (1f, 0.8f);
        var body = skull.character!;
        var at = body.Transform.Position;
        body.IsFreezed = true;
        skull.StartAI();

        // Three seconds is well past the one-second wait, so standing still here is due to the
        // freeze.
        scene.Host.StepSeconds(3f);
        Assert.Equal(at, body.Transform.Position);

        body.IsFreezed = false;
        // Long enough to finish the wait and start rolling before the second freeze.
        scene.Host.StepSeconds(2.5f);
        body.IsFreezed = true;
        var rolling = body.Transform.Position;
        Assert.NotEqual(at, rolling);
        scene.Host.StepSeconds(0.2f);
        Assert.NotEqual(rolling, body.Transform.Position);
    }
}
