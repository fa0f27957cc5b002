/*
 * Checks the order in which PageBatcher returns draws added back to front. Each case is a list of
 * page@x squares, and Order gives back their indices.
 */
using System.Numerics;
using Glimmora.Desktop;

namespace Glimmora.Tests.Desktop;

public sealed class PageBatcherTests
{
    // Draws in back-to-front order: page and the left edge of a unit square at height 0.
    [Theory]
    [InlineData("1@0 2@2 1@4 2@6", "0 2 1 3")]
    [InlineData("1@0 2@0.5 1@1", "0 1 2")]
    [InlineData("1@0 2@0.5 1@3 2@3.5", "0 2 1 3")]
    [InlineData("1@0 2@2 3@4 1@6 3@8", "0 3 1 2 4")]
    [InlineData("", "")]
    public void Draws_of_one_page_run_together_only_past_draws_they_cannot_overlap(string draws, string expected)
    {
        var batcher = new PageBatcher();
        batcher.Begin();
        foreach (var draw in draws.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (page, x) = (uint.Parse(draw.Split('@')[0]), float.Parse(draw.Split('@')[1], System.Globalization.CultureInfo.InvariantCulture));
            batcher.Add(page, new Vector2(x, 0f), new Vector2(x + 1f, 1f));
        }

        Assert.Equal(expected, string.Join(' ', batcher.Order().ToArray()));
    }
}
