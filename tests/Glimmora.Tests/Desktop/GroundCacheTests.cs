/*
 * Feeds GroundCache made-up lists of ground draws, frame by frame, and checks the plan it returns.
 * A plan's first number, Reused, counts the leading draws shown from the kept picture; the second
 * counts those taken into a picture in that frame. Draws must hold still for SteadyFrames frames
 * before they are taken, and reuse starts on the frame after. Frames runs a sequence through Plan,
 * which turns the tuples into the items and prints the cache expects.
 */
using Glimmora.Desktop;

namespace Glimmora.Tests.Desktop;

public sealed class GroundCacheTests
{
    private const ulong View = 1;

    // Ground draws in drawing order: sorting order, depth and a fingerprint of what each draws.
    private static readonly (int Order, float Depth, ulong Print)[] Room = [(0, 9f, 11), (0, 9f, 12), (0, 5f, 13), (3, 7f, 14), (4, 6f, 15)];

    [Fact]
    public void A_ground_that_stays_the_same_is_taken_once_and_then_reused_whole()
    {
        var cache = new GroundCache();

        var plans = Frames(cache, GroundCache.SteadyFrames + 3, _ => Room);

        Assert.All(plans[..GroundCache.SteadyFrames], plan => Assert.Equal(new GroundPlan(0, 0), plan));
        Assert.Equal(new GroundPlan(0, Room.Length), plans[GroundCache.SteadyFrames]);
        Assert.All(plans[(GroundCache.SteadyFrames + 1)..], plan => Assert.Equal(new GroundPlan(Room.Length, 0), plan));
    }

    [Fact]
    public void A_piece_that_keeps_changing_keeps_itself_and_what_follows_it_out_of_the_picture()
    {
        var cache = new GroundCache();

        // The fourth draw moves every frame, so only the three before it settle.
        var plans = Frames(cache, GroundCache.SteadyFrames + 3, frame => With(Room, 3, (3, 7f, 100UL + (ulong)frame)));

        // The fifth draw is steady but comes after the moving fourth, so it stays out as well and
        // three are taken.
        Assert.Equal(new GroundPlan(0, 3), plans[GroundCache.SteadyFrames]);
        Assert.All(plans[(GroundCache.SteadyFrames + 1)..], plan => Assert.Equal(new GroundPlan(3, 0), plan));
    }

    [Fact]
    public void Draws_of_one_order_and_depth_that_swap_places_are_no_change()
    {
        var cache = new GroundCache();
        var swapped = new[] { Room[1], Room[0], Room[2], Room[3], Room[4] };

        var plans = Frames(cache, GroundCache.SteadyFrames + 3, frame => frame % 2 == 0 ? Room : swapped);

        Assert.Equal(new GroundPlan(0, Room.Length), plans[GroundCache.SteadyFrames]);
        Assert.Equal(new GroundPlan(Room.Length, 0), plans[^1]);
    }

    [Theory]
    [InlineData("changed")]
    [InlineData("removed")]
    [InlineData("added")]
    [InlineData("view")]
    public void A_change_inside_the_picture_stops_its_reuse_in_the_same_frame(string change)
    {
        var cache = new GroundCache();
        // The plan at index SteadyFrames takes the picture and the next one reuses it, so the
        // change below meets a picture already in use.
        Frames(cache, GroundCache.SteadyFrames + 2, _ => Room);
        var ground = change switch
        {
            "changed" => With(Room, 1, (0, 9f, 99UL)),
            "removed" => Room[1..],
            "added" => [Room[0], (0, 9.5f, 99UL), .. Room[1..]],
            _ => Room,
        };

        var plan = Plan(cache, ground, change == "view" ? View + 1 : View);

        // Not even the untouched first draw of the "changed" case is reused: the picture serves
        // whole or not at all.
        Assert.Equal(0, plan.Reused);
    }

    [Fact]
    public void A_piece_added_after_the_picture_leaves_the_picture_in_use()
    {
        var cache = new GroundCache();
        Frames(cache, GroundCache.SteadyFrames + 2, _ => Room);

        var plan = Plan(cache, [.. Room, (6, 1f, 99UL)], View);

        Assert.Equal(Room.Length, plan.Reused);
    }

    /// <summary>
    /// ToArray makes the calls happen here and in order; some callers ignore the result, and a lazy
    /// sequence would then never reach the cache.
    /// </summary>
    private static GroundPlan[] Frames(GroundCache cache, int count, Func<int, (int, float, ulong)[]> ground) =>
        Enumerable.Range(0, count).Select(frame => Plan(cache, ground(frame), View)).ToArray();

    private static GroundPlan Plan(GroundCache cache, (int Order, float Depth, ulong Print)[] ground, ulong view)
    {
        // Items and prints are matched by position, so both are built from the same array in the
        // same order.
        var items = ground.Select((g, i) => new WorldDrawItem(false, g.Order, g.Depth, WorldDrawKind.Sprite, i)).ToArray();
        return cache.Plan(items, ground.Select(g => g.Print).ToArray(), view);
    }

    private static (int, float, ulong)[] With((int, float, ulong)[] ground, int index, (int, float, ulong) draw)
    {
        // Copied because Room is shared by the tests and must not change.
        var copy = ground.ToArray();
        copy[index] = draw;
        return copy;
    }
}
