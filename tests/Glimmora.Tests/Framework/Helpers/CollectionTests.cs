/*
 * Checks shuffling, random picks, dequeuing and grid reshaping, with exact results where the
 * outcome is fixed and with counts over many draws where chance decides. xUnit builds a new
 * instance for each test case, so a fresh host and a reseeded static generator come before each
 * one, and the host is disposed after it. Tests that must control the order of draws pass their
 * own seeded Random instead.
 */
using Glimmora.Platform.Hosting;
using Nubrick.Helpers.Indexes;
using Utility.Extensions;

namespace Glimmora.Tests.Framework.Helpers;

public sealed class CollectionTests : IDisposable
{
    private readonly GameHost host = new();

    public CollectionTests() => ArrayExtensions.Rand = new Random(17);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 9 })]
    public void Shuffle_of_a_tiny_sequence_yields_it_unchanged(int[] source) =>
        Assert.Equal(source, ArrayExtensions.Shuffle(source));

    // Both halves of a box are made in the same moment: they must still be as independent as any two shuffles,
    // equal about once in 4! = 24 boxes of four values.
    [Fact]
    public void The_blocks_of_an_unrepeatable_box_are_shuffled_independently_even_when_made_at_once()
    {
        var alike = 0;
        // With 1200 boxes and a 1 in 24 chance of equal halves, about 50 matches are expected,
        // with a standard deviation near 7. The band of 25 to 80 leaves room for chance, while
        // halves drawn from the same state would match all 1200 times.
        for (var i = 0; i < 1200; i++)
        {
            var states = new ShuffleBoxUtility.UnrepeatableShuffleBox(2, [0, 1, 2, 3]).States;
            Assert.Equal([0, 1, 2, 3], states[..4].Order());
            alike += states[..4].SequenceEqual(states[4..]) ? 1 : 0;
        }

        Assert.InRange(alike, 25, 80);
    }

    [Fact]
    public void Every_permutation_is_about_equally_likely()
    {
        var rng = new Random(1);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 6000; i++)
        {
            var key = string.Concat(ArrayExtensions.Shuffle("abc", rng));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, counts.Count);
        // Each of the 3! = 6 orders is expected 6000 / 6 = 1000 times with a standard deviation
        // near 29, so a margin of 150 is about five deviations.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void A_shuffle_reads_nothing_until_enumerated_and_redraws_on_each_enumeration()
    {
        var reads = 0;
        var source = Enumerable.Range(0, 12).Select(x => { reads++; return x; });
        var shuffled = ArrayExtensions.Shuffle(source, new Random(5));
        Assert.Equal(0, reads);

        var first = shuffled.ToArray();
        var second = shuffled.ToArray();

        // A new generator with the same seed repeats the first enumeration. The second one differs
        // because it goes on from where the first left the generator.
        Assert.Equal(ArrayExtensions.Shuffle(source, new Random(5)), first);
        Assert.NotEqual(first, second);
        Assert.Equal(Enumerable.Range(0, 12), second.Order());
    }

    [Fact]
    public void Shuffle_names_the_missing_argument()
    {
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => ArrayExtensions.Shuffle<int>(null!, null!)).ParamName);
        Assert.Equal("rng", Assert.Throws<ArgumentNullException>(() => ArrayExtensions.Shuffle([1], null!)).ParamName);
    }

    [Fact]
    public void RandomElement_with_exclusions_counts_each_copy_and_never_picks_an_excluded_one()
    {
        List<string> items = ["a", "a", "b", "c"];
        var picks = Enumerable.Range(0, 3000).Select(_ => items.RandomElement(["c"])).ToList();

        Assert.DoesNotContain("c", picks);
        // Without "c" three candidates remain, two of them "a", so about 2000 of 3000 picks are
        // "a". Picking among distinct values would give about 1500.
        Assert.InRange(picks.Count(p => p == "a"), 1850, 2150);
        // The Where call hides the list behind a lazy sequence, so input that is not a list is
        // covered too.
        Assert.Contains("b", items.Where(_ => true).RandomElement(["a", "c"]));
    }

    [Fact]
    public void RandomElement_gives_the_default_when_everything_is_excluded()
    {
        Assert.Null(new List<string> { "a", "a" }.RandomElement(["a"]));
        Assert.Equal(0, new[] { 4, 5 }.RandomElement([5, 4]));
        Assert.Equal(0, Array.Empty<int>().RandomElement([]));
    }

    [Fact]
    public void RandomElement_without_exclusions_covers_every_element_and_fails_on_empty()
    {
        int[] items = [1, 2, 3];
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 200).Select(_ => items.RandomElement()).Distinct().Order());
        Assert.ThrowsAny<Exception>(() => new List<int>().RandomElement());
    }

    [Fact]
    public void Dequeue_removes_and_returns_the_first_element()
    {
        List<int> items = [7, 8, 9];
        Assert.Equal(7, items.Dequeue());
        Assert.Equal([8, 9], items);
    }

    [Fact]
    public void ToRectangular_packs_rows_of_the_width_leaving_the_tail_empty()
    {
        var grid = new[] { "a", "b", "c", "d", "e" }.ToRectangular(2);

        // Five items at width 2 need three rows, and the last row holds only "e", so its second
        // cell keeps the default.
        Assert.Equal((3, 2), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal("c", grid[1, 0]);
        Assert.Equal("e", grid[2, 0]);
        Assert.Null(grid[2, 1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => new[] { 1 }.ToRectangular(0));
    }

    [Fact]
    public void Transpose_swaps_rows_and_columns()
    {
        var matrix = new[,] { { 1, 2, 3 }, { 4, 5, 6 } };

        var result = matrix.Transpose();

        Assert.Equal(new[,] { { 1, 4 }, { 2, 5 }, { 3, 6 } }, result);
    }
}
