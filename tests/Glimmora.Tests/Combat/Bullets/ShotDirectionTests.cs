/*
 * Checks how shot counts and spread settings become start and aim points, without firing anything.
 * Recalculate works out the volley in the builder's own space and leaves it in the builder;
 * GetDirections then places it for a given shooter and hands on a separate pack holding only the
 * keys that have shots. Recalculate must therefore run first, and again after a change of counts.
 * A pack can be given back through ShotDirectionsPack.Return, after which its storage serves a
 * later volley.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Weapon;

namespace Glimmora.Tests.Combat.Bullets;

/// <summary>Volleys from the builder: fans per direction count, key order, spreads, turns and start offsets.</summary>
public sealed class ShotDirectionTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Defaults_with_one_front_shot_give_one_unit_forward_and_only_the_front_key_is_handed_on()
    {
        var builder = new ShotPointsBuilder();
        builder.Recalculate(front: 1, back: 0, diagonal: 0, side: 0);
        Assert.Equal(["front", "diagonal", "side", "back"], builder.pack.Directions!.Keys);
        Assert.Equal([new ShotDirection(Vector3.Zero, Vector3.UnitZ)], builder.pack.Directions["front"]);
        // Inside the builder all four keys exist, the unused ones with empty lists. GetDirections
        // leaves those out, so whoever fires the volley meets no empty group.
        Assert.All(builder.pack.Directions.Values.Skip(1), list => Assert.Empty(list));

        var handed = builder.GetDirections(new SceneObject().Transform);
        Assert.Equal(["front"], handed.Directions!.Keys);
    }

    [Fact]
    public void A_fan_of_three_is_parallel_and_centred_a_step_apart()
    {
        var builder = new ShotPointsBuilder();
        builder.Recalculate(front: 3, back: 0, diagonal: 0, side: 0);
        var starts = builder.pack.Directions!["front"].Select(s => s.From).ToArray();
        // The fan starts on the +x side: three shots have one step of 0.1 on either side of the
        // middle. Order matters here, because weapons fire in list order unless told to reverse or
        // shuffle.
        AssertNear([new(0.1f, 0f, 0f), Vector3.Zero, new(-0.1f, 0f, 0f)], starts);
        Assert.All(builder.pack.Directions["front"], s => AssertNear([s.From + Vector3.UnitZ], [s.To]));
    }

    /// <summary>
    /// A diagonal or side count of one yields a pair, one shot per side, while a back count of one
    /// yields a single shot. A positive turn leads from +z towards +x.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, "back", 180f)]
    [InlineData(0, 0, 1, 0, "diagonal", 45f, -45f)]
    [InlineData(0, 0, 0, 1, "side", 90f, -90f)]
    public void Each_count_fills_its_key_with_the_plus_turn_first(int front, int back, int diagonal, int side, string key, params float[] turns)
    {
        var builder = new ShotPointsBuilder();
        builder.Recalculate(front, back, diagonal, side);
        var directions = builder.GetDirections(new SceneObject().Transform).Directions!;
        Assert.Equal([key], directions.Keys);
        AssertNear([.. turns.Select(t => VectorMath.RotateAboutUp(Vector3.UnitZ, t))], [.. directions[key].Select(s => s.Direction)]);
    }

    [Fact]
    public void The_four_keys_come_in_firing_order_with_every_count_set()
    {
        var builder = new ShotPointsBuilder();
        // The parameters run front, back, diagonal, side, but the keys are fired as front,
        // diagonal, side, back. Named arguments keep the two orders from being mixed up.
        builder.Recalculate(front: 2, back: 1, diagonal: 1, side: 1);
        var directions = builder.GetDirections(new SceneObject().Transform).Directions!;
        Assert.Equal(["front", "diagonal", "side", "back"], directions.Keys);
        Assert.Equal([2, 2, 2, 1], directions.Values.Select(l => l.Count));
    }

    /// <summary>
    /// The first row asks for a front shot but has no base direction to fire it along; the second
    /// has a base direction but no shots. Both must give an empty set of keys, not null.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 0, 1)]
    public void No_base_direction_or_no_counts_give_a_pack_without_keys(int front, int back, int diagonal, int side, int count)
    {
        var builder = new ShotPointsBuilder { count = count };
        builder.Recalculate(front, back, diagonal, side);
        Assert.Empty(builder.GetDirections(new SceneObject().Transform).Directions!);
    }

    [Fact]
    public void A_spread_divides_by_the_count_and_the_offset_turns_every_base_direction_back()
    {
        // The step is the angle over the count, 90 / 3 = 30, so the last direction is at 60 and
        // the full 90 is not reached.
        var builder = new ShotPointsBuilder { angle = 90f, count = 3 };
        builder.Recalculate(1, 0, 0, 0);
        AssertNear([.. new[] { 0f, 30f, 60f }.Select(t => VectorMath.RotateAboutUp(Vector3.UnitZ, t))], builder.rawDirections);

        // The offset is subtracted from each turn: 0, 30, 60 become -30, 0, 30, which centres the
        // spread on the facing.
        var centred = new ShotPointsBuilder { angle = 90f, count = 3, offset = 30f };
        centred.Recalculate(1, 0, 0, 0);
        AssertNear([.. new[] { -30f, 0f, 30f }.Select(t => VectorMath.RotateAboutUp(Vector3.UnitZ, t))], centred.rawDirections);

        // Dividing by the count is what makes a full ring work: 360 / 4 gives 0, 90, 180 and 270,
        // with no second shot on top of the first.
        var ring = new ShotPointsBuilder { angle = 360f, count = 4 };
        ring.Recalculate(1, 0, 0, 0);
        AssertNear([Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX], ring.rawDirections);
    }

    /// <summary>
    /// The shooter faces +x after its turn of 90 degrees. A self-space shot follows it there, a
    /// world-space one keeps to +z.
    /// </summary>
    [Theory]
    [InlineData(Space.Self, 1f, 0f)]
    [InlineData(Space.World, 0f, 1f)]
    public void Self_space_turns_with_the_shooter_and_world_space_does_not(Space space, float x, float z)
    {
        var shooter = new SceneObject("shooter").Transform;
        shooter.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        var builder = new ShotPointsBuilder { space = space };
        builder.Recalculate(1, 0, 0, 0);
        AssertNear([new Vector3(x, 0f, z)], [builder.GetDirections(shooter).Directions!["front"][0].Direction]);
    }

    [Fact]
    public void A_radius_offset_starts_each_shot_out_along_its_own_direction()
    {
        var builder = new ShotPointsBuilder { radiusOffset = 1f };
        builder.Recalculate(front: 1, back: 1, diagonal: 0, side: 0);
        var directions = builder.GetDirections(new SceneObject().Transform).Directions!;
        // The radius is applied after the turn, so the back shot starts at -z and not in front of
        // the shooter.
        AssertNear([Vector3.UnitZ], [directions["front"][0].From]);
        AssertNear([-Vector3.UnitZ], [directions["back"][0].From]);
    }

    [Fact]
    public void The_handed_on_pack_is_a_copy_the_next_calculation_does_not_touch()
    {
        var builder = new ShotPointsBuilder();
        builder.Recalculate(1, 0, 0, 0);
        var first = builder.GetDirections(new SceneObject().Transform);
        builder.Recalculate(3, 0, 0, 0);
        // The builder now holds three front shots, but the pack handed out earlier must still show
        // its one.
        Assert.Single(first.Directions!["front"]);
        // With start and aim at the same point there is no direction; the result must be the zero
        // vector, where a plain normalization would give NaN.
        Assert.Equal(default, new ShotDirection(Vector3.One, Vector3.One).Direction);
    }

    [Fact]
    public void A_pack_handed_back_comes_out_again_holding_only_the_new_volley()
    {
        var builder = new ShotPointsBuilder();
        builder.Recalculate(front: 3, back: 1, diagonal: 0, side: 0);
        var first = builder.GetDirections(new SceneObject().Transform);
        // From here on the first pack must not be read as a volley of its own: its storage comes
        // out again under the second one.
        ShotDirectionsPack.Return(first);
        builder.Recalculate(front: 1, back: 0, diagonal: 0, side: 0);
        var again = builder.GetDirections(new SceneObject().Transform);
        Assert.Same(first.Directions, again.Directions);
        // The first volley had three front shots and a back shot, so a missing clear would show up
        // as an extra key or a longer list.
        Assert.Equal(["front"], again.Directions!.Keys);
        Assert.Single(again.Directions["front"]);
    }

    private static void AssertNear(IReadOnlyList<Vector3> expected, IReadOnlyList<Vector3> actual)
    {
        // Compared first, so a list that is too short fails with its count and not with an index
        // error in the loop.
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
            Assert.True(Vector3.Distance(expected[i], actual[i]) < 1e-4f, $"[{i}] expected {expected[i]}, got {actual[i]}");
    }
}
