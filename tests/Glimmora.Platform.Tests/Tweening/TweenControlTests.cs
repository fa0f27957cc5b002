/*
 * Checks what Kill and Complete do when called through a tween's handle, through its target or on
 * a tween held by a sequence, and that a handle whose tween has ended does no harm. Recorded
 * builds the usual subject, which writes its start and completion to the journal, so a test can
 * tell a silent end from a completed one and spot an event raised twice. Half a second is 30
 * frames.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;

namespace Glimmora.Platform.Tests.Tweening;

public sealed class TweenControlTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> journal = [];
    private float value;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Linear and starting from 0 in a fresh test, so after n frames of a one-second run the value
    /// is n/60 of the end.
    /// </summary>
    private Tween Recorded(float end = 1f, float duration = 1f) =>
        Tween.To(() => value, v => value = v, end, duration).SetEase(Ease.Linear)
            .OnStart(() => journal.Add("start")).OnComplete(() => journal.Add("complete"));

    [Fact]
    public void Kill_leaves_the_value_where_it_stands_and_raises_nothing()
    {
        var tween = Recorded();
        host.Step(30);
        tween.Kill();
        host.Step(60);
        Assert.Equal(0.5f, value, 5);
        Assert.Equal(["start"], journal);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Complete_jumps_to_the_end_raises_completion_once_and_leaves_a_safe_handle()
    {
        var tween = Recorded(end: 4f);
        host.Step(3);
        tween.Complete();
        Assert.Equal(4f, value);
        // The tween has already ended, so this call and the Kill after it must change nothing; a
        // second "complete" in the journal would give them away.
        tween.Complete();
        tween.Kill();
        host.Step(3);
        Assert.Equal(["start", "complete"], journal);
    }

    [Fact]
    public void Completing_a_tween_that_has_not_started_captures_its_start_and_raises_both_events()
    {
        var tween = Recorded(end: 2f);
        // No frame has been stepped, so Complete itself has to read the start value and raise the
        // start event before the completion.
        tween.Complete();
        Assert.Equal(2f, value);
        Assert.Equal(["start", "complete"], journal);
    }

    [Fact]
    public void Completing_an_endless_tween_writes_its_current_loop_s_end_and_kills_it()
    {
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetLoops(-1, LoopType.Incremental);
        // 90 frames are 1.5 s, inside the second loop, which leads from 1 to 2. An endless tween
        // has no last loop to jump to, so the end of the current one is written.
        host.Step(90);
        tween.Complete();
        Assert.Equal(2f, value, 5);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_stale_handle_does_not_reach_the_pooled_tween_that_reuses_its_slot()
    {
        var old = Recorded();
        old.Kill();
        host.Step();
        var reused = Tween.To(() => value, v => value = v, 5f, 1f);
        // The old handle refers to an ended tween; killing or changing it must leave the newer
        // tween running.
        old.Kill();
        old.SetEase(Ease.InBack);
        Assert.True(reused.IsActive);
        Assert.False(old.IsActive);
    }

    /// <summary>
    /// expectedScale is the progress made, not the scale: the node shrinks from 1 to 0, and the
    /// check takes 1 minus this number. Killed after 30 frames it stands at 0.5; completed, it has
    /// gone all the way to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, false)]
    [InlineData(true, 1f, true)]
    public void Kill_and_complete_by_target_reach_every_tween_of_that_target_only(bool complete, float expectedScale, bool expectComplete)
    {
        var node = new SceneObject("node").Transform;
        var other = new SceneObject("other").Transform;
        node.TweenLocalScale(Vector3.Zero, 1f).SetEase(Ease.Linear).OnComplete(() => journal.Add("complete"));
        node.TweenLocalPosition(Vector3.One, 1f);
        other.TweenLocalPosition(Vector3.One, 1f);
        host.Step(30);
        var count = complete ? Tween.CompleteAll(node) : Tween.KillAll(node);
        Assert.Equal(2, count);
        Assert.Equal(1f - expectedScale, node.LocalScale.X, 5);
        Assert.Equal(expectComplete, journal.Contains("complete"));
        // The tween of the other node is the one still running.
        Assert.Equal(1, Tweens.Current.ActiveCount);
    }

    [Fact]
    public void A_tween_inside_a_sequence_is_controlled_only_through_it()
    {
        var inner = Recorded();
        var sequence = Sequence.Create().Append(inner);
        host.Step(30);
        // While the sequence holds the tween, these two calls have no effect. The move plays out
        // over 61 frames in total and its completion appears once in the journal.
        inner.Kill();
        inner.Complete();
        Assert.True(sequence.IsActive);
        host.Step(31);
        Assert.Equal(1f, value);
        Assert.Equal(["start", "complete"], journal);
    }
}
