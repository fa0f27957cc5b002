/*
 * Checks that a list changed while it is being walked keeps its slots steady until the last open
 * walk ends.
 */
using Glimmora.Platform.Rendering;

namespace Glimmora.Platform.Tests.Rendering;

public sealed class LiveListTests
{
    // Effects end inside the registry's own walk: the gaps they leave must not pile up for every later walk.
    [Fact]
    public void Gaps_left_by_removals_during_a_walk_are_closed_when_it_ends_keeping_the_order()
    {
        var list = new LiveList<Item>();
        var items = Enumerable.Range(0, 200).Select(i => new Item(i)).ToArray();
        foreach (var item in items)
            list.Add(item);

        var slots = list.BeginWalk();
        for (var i = 0; i < slots; i++)
            if (list.At(i) is { Id: var id } item && id % 4 != 0)
                list.Remove(item);
        // A nested walk still sees 200 slots, because the outer one relies on its indexes. Only
        // the second EndWalk closes the gaps, leaving the 50 items whose id divides by 4.
        Assert.Equal(200, list.BeginWalk());
        list.EndWalk();
        list.EndWalk();

        Assert.Equal(50, list.BeginWalk());
        list.EndWalk();
        Assert.Equal(items.Where(i => i.Id % 4 == 0), list.Items.ToArray());
    }

    private sealed class Item(int id) : IListed
    {
        public int Id => id;

        public int ListIndex { get; set; } = -1;
    }
}
