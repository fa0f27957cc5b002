/*
 * Checks the small attack pickers and the wait jitter on their own, without a room or a boss. The
 * random ones are drawn thousands of times and their counts held to a range around the expected
 * share, wide enough for ordinary chance. The ones that keep an order are shuffled once, then read
 * past their end to see how they wrap.
 */
using AI.Bosses;
using AI.Monsters;
using Data;
using Glimmora.Platform.Hosting;

namespace Glimmora.Tests.Bosses;

/// <summary>The parts every boss loop shares: the timing jitter and the nine ways of choosing the next attack.</summary>
public sealed class BossSkeletonTests : IDisposable
{
    private readonly GameHost host = new();

    /// <summary>
    /// The host's field initializer runs before this body, so the engine already stands when the
    /// data is loaded.
    /// </summary>
    public BossSkeletonTests() => GameDataLoader.LoadAll();

    public void Dispose() => host.Dispose();

    private static int[] Draws(Func<int> draw, int count = 2000) => [.. Enumerable.Range(0, count).Select(_ => draw())];

    [Fact]
    public void Every_jittered_wait_is_drawn_anew_between_seven_and_thirteen_tenths_of_its_setting()
    {
        var factors = Enumerable.Range(0, 2000).Select(_ => MonsterManager.RandomDisp).ToArray();

        Assert.All(factors, f => Assert.InRange(f, 0.7f, 1.3f));
        // Both ends must be reached, so a factor stuck near 1 fails although it lies within the
        // limits.
        Assert.Contains(factors, f => f < 0.75f);
        Assert.Contains(factors, f => f > 1.25f);
    }

    [Theory]
    [InlineData('1', 1)]
    [InlineData('4', 4)]
    [InlineData('0', 0)]
    [InlineData('-', 0)]
    [InlineData('a', 0)]
    public void A_pattern_character_names_the_attack_of_its_digit_and_anything_else_is_an_idle_frame(char step, int attack) =>
        Assert.Equal(attack, PatternStrings.AttackOf(step));

    [Fact]
    public void Pattern_strings_are_drawn_evenly_and_may_repeat()
    {
        string[] mas = ["12", "3", "4-1"];
        var picks = Enumerable.Range(0, 3000).Select(_ => PatternStrings.Pick(mas)).ToArray();

        // An even draw gives about 1000 of each, and neighbours match about one time in three.
        Assert.All(mas, s => Assert.InRange(picks.Count(p => p == s), 850, 1150));
        Assert.Contains(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void A_shuffle_box_holds_its_copies_in_one_order_that_repeats_for_the_whole_fight()
    {
        var box = new List<int>();
        AttackShuffleBox.Fill(box, 2, [1, 2]);

        Assert.Equal([1, 1, 2, 2], box.Order());
        // The index wraps by the box's size: with 4 entries, draws 4 and 400 both read entry 0,
        // with no new shuffle between rounds.
        var round = Enumerable.Range(0, 4).Select(k => AttackShuffleBox.At(box, k)).ToArray();
        Assert.Equal(round, Enumerable.Range(4, 4).Select(k => AttackShuffleBox.At(box, k)));
        Assert.Equal(round, Enumerable.Range(400, 4).Select(k => AttackShuffleBox.At(box, k)));
        // Filling again replaces the contents: 8 entries, not 12.
        AttackShuffleBox.Fill(box, 2, [1, 2, 3, 4]);
        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4], box.Order());
    }

    [Fact]
    public void A_shuffled_index_loop_reads_position_one_first_and_position_zero_last_in_every_round()
    {
        int[] shuffleBox = [1, 2, 3, 4, 5, 6];
        // Init shuffles the array in place, so the expected reads below are built from the array
        // as it stands afterwards.
        var loop = ShuffledIndexLoop.Init(shuffleBox);
        Assert.Equal([1, 2, 3, 4, 5, 6], shuffleBox.Order());

        var reads = Enumerable.Range(0, 12).Select(_ => ShuffledIndexLoop.Next(shuffleBox, loop)).ToArray();

        Assert.Equal([.. shuffleBox[1..], shuffleBox[0], .. shuffleBox[1..], shuffleBox[0]], reads);
    }

    [Fact]
    public void An_unrepeatable_box_is_its_permutations_one_after_the_other_walked_like_the_index_loop()
    {
        var (box, loop) = UnrepeatableIndexLoop.Init(3, [1, 2, 3, 4]);

        // Three permutations of four attacks make 12 states. Each block of four holds every attack
        // once, and the walk starts at state 1, not 0.
        Assert.Equal(12, box.States.Count);
        Assert.All(box.States.Chunk(4), block => Assert.Equal([1, 2, 3, 4], block.Order()));
        Assert.Equal(box.States[1], UnrepeatableIndexLoop.Next(box, loop));
        Assert.Equal(12, loop.Length);
    }

    [Fact]
    public void A_fixed_sequence_starts_again_after_its_last_entry() =>
        Assert.Equal([3, 1, 2, 3, 1], Enumerable.Range(0, 5).Select(k => FixedSequence.At([3, 1, 2], k)));

    [Fact]
    public void A_random_count_draws_every_number_from_zero_to_the_table_length_both_included()
    {
        // Only the table's length matters, never its entries: three sevens give 0 to 3.
        var draws = Draws(() => RandomCount.Draw([7, 7, 7]));

        Assert.Equal([0, 1, 2, 3], draws.Distinct().Order());
    }

    [Fact]
    public void A_random_table_entry_comes_as_often_as_it_is_written_in_the_table()
    {
        var draws = Draws(() => RandomTableEntry.Draw([1, 2, 2, 3]), 4000);

        // Two of four entries are 2, so about 2000 of 4000 draws; the single 1 gets about 1000.
        Assert.InRange(draws.Count(d => d == 2), 1800, 2200);
        Assert.InRange(draws.Count(d => d == 1), 850, 1150);
    }

    [Fact]
    public void A_coin_flip_takes_the_ranged_attack_about_half_the_time() =>
        Assert.InRange(Draws(() => CoinFlip.RangedAttack() ? 1 : 0).Sum(), 900, 1100);
}
