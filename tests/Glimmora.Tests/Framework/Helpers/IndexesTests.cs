/*
 * Checks the two forms of circular index, a stateful loop object and stateless functions, and the
 * block layout of a shuffle box. The loop starts at 0 and moves before it reports, so the first
 * Next of a loop of three gives 1 and the first Prev gives 2.
 */
using DefaultNamespace;
using Glimmora.Platform.Hosting;
using Nubrick.Helpers.Indexes;

namespace Glimmora.Tests.Framework.Helpers;

public sealed class IndexesTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(3, new[] { 1, 2, 0, 1, 2 })]
    [InlineData(1, new[] { 0, 0, 0 })]
    public void Next_walks_round_the_length(int length, int[] expected)
    {
        var loop = new IndexesUtility.IndexLoop(length);
        // The expected array also sets how many steps are taken; its values are not passed to the
        // loop.
        Assert.Equal(expected, expected.Select(_ => loop.Next()));
    }

    [Theory]
    [InlineData(3, new[] { 2, 1, 0, 2 })]
    [InlineData(1, new[] { 0, 0 })]
    public void Prev_walks_back_round_the_length(int length, int[] expected)
    {
        var loop = new IndexesUtility.IndexLoop(length);
        // The value -99 can't be a position, so a Prev that returned false would fail the
        // comparison.
        Assert.Equal(expected, expected.Select(_ => loop.Prev(out var index) ? index : -99));
    }

    /// <summary>
    /// With length 3, index 3 is refused and the loop stays at 0. Index -1 is accepted and held as
    /// it is, and the following Next brings it to 0.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0, 1)]
    [InlineData(4, false, 0, 1)]
    [InlineData(2, true, 2, 0)]
    [InlineData(-1, true, -1, 0)]
    public void AttemptSetIndex_refuses_only_indexes_past_the_end(int index, bool accepted, int held, int afterNext)
    {
        var loop = new IndexesUtility.IndexLoop(3);

        Assert.Equal(accepted, loop.AttemptSetIndex(index));
        Assert.Equal(held, loop.Index);
        Assert.True(loop.Next(out var next));
        Assert.Equal(afterNext, next);
    }

    [Theory]
    [InlineData(0, 3, 1, 2)]
    [InlineData(2, 3, 0, 1)]
    [InlineData(0, 1, 0, 0)]
    public void NextLoop_and_PrevLoop_wrap_at_both_ends(int value, int length, int next, int prev)
    {
        Assert.Equal(next, IndexesUtility.NextLoop(value, length));
        Assert.Equal(prev, IndexesUtility.PrevLoop(value, length));
    }

    [Fact]
    public void A_shuffle_box_holds_one_permutation_per_repeat()
    {
        var box = new ShuffleBoxUtility.UnrepeatableShuffleBox(2, [0, 1, 2]);

        Assert.Equal(6, box.States.Count);
        Assert.Equal([0, 1, 2], box.States.Take(3).Order());
        Assert.Equal([0, 1, 2], box.States.Skip(3).Order());
    }
}
