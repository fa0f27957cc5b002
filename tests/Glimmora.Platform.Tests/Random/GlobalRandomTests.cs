/*
 * Checks the seeded random sources: that a seed repeats its sequence, that ranges and
 * distributions hold, and that sort keys and looks seeds do not disturb the global sequence. The
 * generators are reached through static members, so tests that draw values seed first and the
 * statistical bounds then see the same numbers on each run. A GameHost lives for the length of
 * each test.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Random;

namespace Glimmora.Platform.Tests.Random;

public sealed class GlobalRandomTests : IDisposable
{
    /// <summary>
    /// Large enough for narrow bounds: a tenth of the draws is 2000, and the check below accepts
    /// 1600 to 2400.
    /// </summary>
    private const int Draws = 20000;

    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Same_seed_gives_the_same_sequence_other_seeds_differ()
    {
        GlobalRandom.Seed(42);
        // ToArray draws at once. Left lazy, the query would draw only when compared, after the
        // later Seed calls.
        var first = Enumerable.Range(0, 8).Select(_ => GlobalRandom.Value).ToArray();
        GlobalRandom.Seed(42);
        var again = Enumerable.Range(0, 8).Select(_ => GlobalRandom.Value).ToArray();
        GlobalRandom.Seed(43);
        var other = Enumerable.Range(0, 8).Select(_ => GlobalRandom.Value).ToArray();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void Value_stays_inside_zero_to_one_and_is_spread_evenly()
    {
        GlobalRandom.Seed(1);
        var values = Enumerable.Range(0, Draws).Select(_ => GlobalRandom.Value).ToArray();

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.InRange(values.Average(), 0.48, 0.52);
        Assert.InRange(values.Count(v => v < 0.1f), Draws * 0.08, Draws * 0.12);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Int_range_excludes_the_upper_end_and_reaches_every_other_value(int a, int b)
    {
        GlobalRandom.Seed(7);
        var seen = Enumerable.Range(0, Draws).Select(_ => GlobalRandom.Range(a, b)).ToHashSet();

        Assert.All(seen, v => Assert.InRange(v, a, b - 1));
        // The subtraction is done in long because the full int range would wrap to -1 and wrongly
        // enter this branch. Only the spans of 3, 4 and 1 are checked for completeness; 20000
        // draws cannot reach every int.
        if ((long)b - a <= 4)
            Assert.Equal((int)((long)b - a), seen.Count);
    }

    /// <summary>
    /// No seed is needed, as the result must be the lower argument whatever is drawn.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Int_range_with_upper_not_above_lower_returns_lower(int a, int b) =>
        Assert.Equal(a, GlobalRandom.Range(a, b));

    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(5f, -5f)]
    [InlineData(2f, 2f)]
    public void Float_range_stays_between_the_ends_in_either_order(float a, float b)
    {
        GlobalRandom.Seed(3);
        var values = Enumerable.Range(0, Draws).Select(_ => GlobalRandom.Range(a, b)).ToArray();

        // Min and Max allow for reversed ends such as 5 and -5; with 2 and 2 the only value
        // accepted is 2.
        Assert.All(values, v => Assert.InRange(v, MathF.Min(a, b), MathF.Max(a, b)));
    }

    [Fact]
    public void Inside_unit_circle_stays_inside_and_covers_the_whole_disc()
    {
        GlobalRandom.Seed(11);
        var points = Enumerable.Range(0, Draws).Select(_ => GlobalRandom.InsideUnitCircle).ToArray();

        // The small margin allows for float rounding in Length.
        Assert.All(points, p => Assert.True(p.Length() <= 1.0001f));
        // Evenly over the area: a quarter of the points fall inside radius 0.5.
        Assert.InRange(points.Count(p => p.Length() < 0.5f), Draws * 0.22, Draws * 0.28);
        // One quadrant should also hold a quarter of the points, which a disc filled evenly by
        // radius but lopsided by angle would fail.
        Assert.InRange(points.Count(p => p.X < 0 && p.Y < 0), Draws * 0.22, Draws * 0.28);
    }

    [Fact]
    public void Sort_keys_are_reproducible_and_independent_of_the_global_random()
    {
        GlobalRandom.Seed(5);
        var expectedValue = GlobalRandom.Value;
        SortKeys.Seed(9);
        var keys = Enumerable.Range(0, 100).Select(_ => SortKeys.Next()).ToArray();

        GlobalRandom.Seed(5);
        SortKeys.Seed(9);
        // The sort key is drawn before the global value on purpose: if it consumed a global draw,
        // the next line would see the second value of seed 5 instead of the first.
        Assert.Equal(keys[0], SortKeys.Next());
        Assert.Equal(expectedValue, GlobalRandom.Value);
        Assert.Equal(100, keys.Distinct().Count());
        // A key above half the maximum has its top bit set, so the keys must reach the upper half
        // of the 128-bit range.
        Assert.Contains(keys, k => k > UInt128.MaxValue / 2);
    }

    // Decoration draws its seeds apart from the fights: a seed lays the same looks, and drawing them moves nothing the fights draw.
    [Fact]
    public void Looks_seeds_follow_the_seed_and_leave_the_global_sequence_alone()
    {
        GlobalRandom.Seed(7);
        var fights = Enumerable.Range(0, 4).Select(_ => GlobalRandom.Value).ToArray();
        GlobalRandom.Seed(7);
        var looks = Enumerable.Range(0, 4).Select(_ => LooksRandom.NextSeed()).ToArray();

        // Four looks seeds were drawn since the seeding, yet the global sequence must still start
        // at its first value.
        Assert.Equal(fights, Enumerable.Range(0, 4).Select(_ => GlobalRandom.Value));
        GlobalRandom.Seed(7);
        Assert.Equal(looks, Enumerable.Range(0, 4).Select(_ => LooksRandom.NextSeed()));
        GlobalRandom.Seed(8);
        Assert.NotEqual(looks, Enumerable.Range(0, 4).Select(_ => LooksRandom.NextSeed()));
        GlobalRandom.Seed(7);
        // Compares with the raw global output under the same seed, so looks seeds that merely
        // copied that stream would fail. The cast puts both in int.
        Assert.NotEqual(looks, Enumerable.Range(0, 4).Select(_ => (int)RandomState.Current.Global.NextUInt()));
    }
}
