/*
 * Builds timelines from tweens, intervals and callbacks, steps simulated frames and checks the
 * order of the journal and the values of a and b. MoveA and MoveB supply linear moves, so an
 * expected value follows from the frame count: 45 frames are 0.75 s. Both fields start at 0 in
 * each test, as xUnit creates the class anew. Building a sequence plays nothing; its first entry
 * at time 0 waits for the first step.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Tweening;

namespace Glimmora.Platform.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> journal = [];
    private float a;
    private float b;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The start value is read through the getter when the move begins, not when it is built, so a
    /// second move in a sequence sets out from where the first one ended.
    /// </summary>
    private Tween MoveA(float end, float duration) => Tween.To(() => a, v => a = v, end, duration).SetEase(Ease.Linear);

    private Tween MoveB(float end, float duration) => Tween.To(() => b, v => b = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Callbacks_fire_once_each_in_timeline_order_as_time_passes_them()
    {
        Sequence.Create()
            .AppendCallback(() => journal.Add("at 0"))
            .AppendInterval(0.5f)
            .AppendCallback(() => journal.Add("at 0.5"))
            .Append(MoveA(1f, 0.5f).OnComplete(() => journal.Add("move done")))
            .AppendCallback(() => journal.Add("at 1"))
            .OnComplete(() => journal.Add("sequence done"));
        Assert.Empty(journal);
        host.Step();
        Assert.Equal(["at 0"], journal);
        // With the frame before, this reaches about 0.52 s: past the callback at 0.5, but inside
        // the move that ends at 1.
        host.StepSeconds(0.5f);
        Assert.Equal(["at 0", "at 0.5"], journal);
        host.StepSeconds(1f);
        Assert.Equal(["at 0", "at 0.5", "move done", "at 1", "sequence done"], journal);
    }

    [Fact]
    public void A_nested_sequence_placed_after_a_float_sum_of_steps_still_fires_its_last_callback_when_the_parent_ends()
    {
        var outer = Sequence.Create();
        // Adding 0.15 ten times in floats can miss 1.5 by a rounding error, which carries over to
        // where the inner sequence is placed. Its last callback lies at its very end, 1.5 + 3.2 +
        // 0.4 = 5.1 s, where the parent ends too, so that error must not swallow it.
        for (var i = 0; i < 10; i++)
            outer.Append(MoveA(i, 0.15f));
        var inner = Sequence.Create().AppendInterval(3.2f).Append(MoveB(1f, 0.4f)).AppendCallback(() => journal.Add("inner end"));
        outer.Append(inner).OnComplete(() => journal.Add("outer end"));

        host.StepSeconds(6f);

        Assert.Equal(["inner end", "outer end"], journal);
    }

    [Fact]
    public void Appended_tweens_chain_from_where_the_last_one_ended()
    {
        Sequence.Create().Append(MoveA(2f, 0.5f)).Append(MoveA(6f, 0.5f));
        // 0.75 s is halfway through the second move, from 2 to 6, hence 4. A start value captured
        // while building would be 0 and give 3.
        host.Step(45);
        Assert.Equal(4f, a, 4);
    }

    [Fact]
    public void Join_starts_with_the_tween_placed_last_and_insert_at_its_own_time()
    {
        var c = 0f;
        Sequence.Create()
            .AppendInterval(0.5f)
            .Append(MoveA(1f, 0.5f))
            .Join(MoveB(1f, 0.5f))
            .Insert(0.25f, Tween.To(() => c, v => c = v, 1f, 0.5f).SetEase(Ease.Linear));
        // At 0.75 s the appended and the joined move, both begun at 0.5, are halfway, while the
        // inserted one ran from 0.25 to 0.75 and has just ended.
        host.Step(45);
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(0.5f, b, 4);
        Assert.Equal(1f, c, 4);
    }

    [Fact]
    public void A_sequence_ease_remaps_the_whole_timeline_callbacks_included()
    {
        Sequence.Create().AppendInterval(0.5f).AppendCallback(() => journal.Add("middle")).AppendInterval(0.5f).SetEase(Ease.InQuad);
        // InQuad maps 0.6 s of the one-second timeline to 0.36, short of the callback at 0.5. At
        // 0.75 s it maps to 0.5625 and the callback fires.
        host.StepSeconds(0.6f);
        Assert.Empty(journal);
        host.StepSeconds(0.15f);
        Assert.Equal(["middle"], journal);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        var inner = Sequence.Create().Append(MoveA(1f, 0.5f)).AppendCallback(() => journal.Add("inner end"));
        Sequence.Create().AppendInterval(0.5f).Append(inner).Append(MoveB(1f, 0.5f)).OnComplete(() => journal.Add("outer end"));
        // The inner sequence begins at 0.5, so its move is halfway here. It ends at 1 and the
        // parent at 1.5, which the next 0.8 s pass.
        host.StepSeconds(0.75f);
        Assert.Equal(0.5f, a, 4);
        host.StepSeconds(0.8f);
        Assert.Equal(["inner end", "outer end"], journal);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void Restart_loops_replay_the_tweens_from_their_first_start_values()
    {
        var starts = 0;
        Sequence.Create().Append(MoveA(1f, 0.5f).OnStart(() => starts++)).Append(MoveA(3f, 0.5f))
            .AppendCallback(() => journal.Add("end")).SetLoops(2);
        // 66 frames are 1.1 s, so the second loop is 0.1 s into its first move. Going from 0 to 1
        // again gives 0.2; a start value read anew would be 3 and give 2.6. OnStart is not raised
        // again by the replay.
        host.Step(66);
        Assert.Equal(0.2f, a, 4);
        Assert.Equal(["end"], journal);
        host.Step(60);
        Assert.Equal(3f, a);
        Assert.Equal(["end", "end"], journal);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        Sequence.Create().Append(MoveA(1f, 0.5f)).Append(MoveB(1f, 0.5f)).SetLoops(2, LoopType.Yoyo);
        // 80 frames are 1.333 s, so the timeline has run back to 0.667: the first move still
        // stands at its end and the second is a third of the way in. The next 50 frames go past
        // the end at 2 s.
        host.Step(80);
        Assert.Equal((1f, 0.333f), (MathF.Round(a, 3), MathF.Round(b, 3)));
        host.Step(50);
        Assert.Equal((0f, 0f), (a, b));
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_and_callbacks_and_complete_plays_them_out()
    {
        var killed = Sequence.Create().Append(MoveA(1f, 1f)).AppendCallback(() => journal.Add("killed one"));
        var completed = Sequence.Create().Append(MoveB(1f, 1f)).AppendCallback(() => journal.Add("completed one"));
        host.Step(30);
        killed.Kill();
        completed.Complete();
        host.Step(60);
        // The killed move keeps the 0.5 it had reached after 30 frames, and its callback stays out
        // of the journal; the completed sequence wrote its end value and fired its callback.
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(1f, b);
        Assert.Equal(["completed one"], journal);
    }

    [Fact]
    public void An_unscaled_sequence_runs_while_paused()
    {
        Sequence.Create().AppendInterval(0.2f).AppendCallback(() => journal.Add("fired")).SetUpdate(TweenUpdate.Unscaled);
        Time.TimeScale = 0f;
        host.StepSeconds(0.3f);
        Assert.Equal(["fired"], journal);
    }

    [Fact]
    public void A_running_tween_cannot_join_a_sequence()
    {
        var running = MoveA(1f, 1f);
        // This step sets the tween running on its own, so Append leaves it out. The sequence then
        // has no length and ends within two frames instead of lasting a second, while the tween
        // carries on.
        host.Step();
        var sequence = Sequence.Create().Append(running).AppendCallback(() => journal.Add("end"));
        host.Step(2);
        Assert.Equal(["end"], journal);
        Assert.True(running.IsActive);
        Assert.False(sequence.IsActive);
    }
}
