/*
 * Checks that a weighted choice picks items in proportion to their weights, by counting many draws
 * from a seeded global generator. It also fixes the results for an empty list and for weights that
 * are zero or negative.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Random;
using Utility;

namespace Glimmora.Tests.Framework.Helpers;

public sealed class WeightedRandomizationTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Item(int weight) : IWeighted
    {
        public int Weight { get; set; } = weight;
    }

    /// <summary>
    /// Weights 3, 1, 2 add up to 6 and give 3/6, 1/6 and 2/6. A negative weight counts as zero, and
    /// when no weight is positive the last item is chosen.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 0.5, 0.5 })]
    [InlineData(new[] { 3, 1, 2 }, new[] { 0.5, 1 / 6.0, 1 / 3.0 })]
    [InlineData(new[] { 1, 9 }, new[] { 0.1, 0.9 })]
    [InlineData(new[] { 2, 0 }, new[] { 1.0, 0.0 })]
    [InlineData(new[] { 0, 0, 5, 0 }, new[] { 0.0, 0.0, 1.0, 0.0 })]
    [InlineData(new[] { -4, 1, 1 }, new[] { 0.0, 0.5, 0.5 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 0.0, 0.0, 1.0 })]
    public void Each_item_is_picked_in_proportion_to_its_weight(int[] weights, double[] shares)
    {
        GlobalRandom.Seed(42);
        var items = weights.Select(w => new Item(w)).ToArray();
        const int draws = 20000;
        var counts = new int[items.Length];
        // Item defines no equality of its own, so IndexOf finds the chosen object by reference,
        // even among equal weights.
        for (var i = 0; i < draws; i++)
            counts[Array.IndexOf(items, WeightedRandomization.Choose(items))]++;

        // The margin of 0.02 is 400 draws, while the standard deviation at a share of one half is
        // about 71.
        for (var k = 0; k < items.Length; k++)
            Assert.InRange(counts[k] / (double)draws, shares[k] - 0.02, shares[k] + 0.02);
    }

    [Fact]
    public void Choose_over_nothing_gives_nothing_and_works_on_lists()
    {
        Assert.Null(WeightedRandomization.Choose(new List<Item>()));
        var only = new Item(1);
        Assert.Same(only, WeightedRandomization.Choose(new List<Item> { new(0), only }));
    }
}
