/*
 * Pins down the frame in which a tween starts, moves and ends, across delays, loops, time scales,
 * update modes, failing callbacks and destroyed targets. A step is one frame of 1/60 s, and many
 * tests stop just before and just after a boundary, so their frame counts depend on that length.
 * Creating a tween runs none of its callbacks; its first update raises the start event and already
 * advances by the delta of that frame.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;

namespace Glimmora.Platform.Tests.Tweening;

public sealed class TweenTimingTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> journal = [];
    private float value;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Start_fires_at_the_first_update_after_the_delay_and_never_inside_the_creating_call()
    {
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetDelay(0.11f).OnStart(() => journal.Add($"start {value}"));
        value = 0.5f;
        Assert.Empty(journal);
        // Six frames are 0.1 s, just short of the 0.11 s delay; the seventh reaches 0.117 s. The
        // journal then shows the 0.5 assigned after creation, so nothing was written to the value
        // before the start event.
        host.Step(6);
        Assert.Empty(journal);
        host.Step();
        Assert.Equal(["start 0.5"], journal);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void The_first_update_advances_by_the_delta_of_its_frame_and_ends_exactly_on_the_end_value()
    {
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        host.Step();
        Assert.Equal(1f / 60f, value, 5);
        host.Step(59);
        // Compared without a tolerance: sixty float deltas need not add up to exactly 1, yet the
        // end value has to be hit.
        Assert.Equal(1f, value);
        Assert.Equal(0, Tweens.Current.ActiveCount);
    }

    [Fact]
    public void A_zero_duration_tween_completes_in_its_first_update_after_writing_the_end()
    {
        Tween.To(() => value, v => value = v, 3f, 0f)
            .OnStart(() => journal.Add("start"))
            .OnUpdate(() => journal.Add($"update {value}"))
            .OnComplete(() => journal.Add($"complete {value}"));
        Assert.Empty(journal);
        host.Step();
        // The update and the completion both see 3, so the end value is written before either
        // callback runs.
        Assert.Equal(["start", "update 3", "complete 3"], journal);
    }

    [Fact]
    public void A_tween_created_in_a_tween_callback_first_moves_in_the_next_frame()
    {
        var second = 0f;
        // With no duration the first tween completes in the first step, which creates the second
        // one in the middle of an update. That one has to wait for the next frame and then stand
        // at one delta, not two.
        Tween.To(() => value, v => value = v, 1f, 0f)
            .OnComplete(() => Tween.To(() => second, v => second = v, 1f, 1f).SetEase(Ease.Linear).OnStart(() => journal.Add("second")));
        host.Step();
        Assert.Empty(journal);
        host.Step();
        Assert.Equal(["second"], journal);
        Assert.Equal(1f / 60f, second, 5);
    }

    [Theory]
    [InlineData(TweenUpdate.Normal, 0f)]
    [InlineData(TweenUpdate.Unscaled, 1f)]
    public void Unscaled_tweens_run_at_time_scale_zero_while_scaled_ones_stand_still(TweenUpdate update, float expected)
    {
        Time.TimeScale = 0f;
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetUpdate(update);
        host.StepSeconds(0.6f);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void A_fixed_step_tween_moves_only_in_fixed_steps()
    {
        // No fixed step falls into the first frame, and two have run by the third, hence twice the
        // fixed delta. At time scale 0 further frames add no fixed steps.
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Fixed);
        host.Step();
        Assert.Equal(0f, value);
        host.Step(2);
        Assert.Equal(2 * Time.FixedDeltaTime, value, 5);
        Time.TimeScale = 0f;
        host.Step(10);
        Assert.Equal(2 * Time.FixedDeltaTime, value, 5);
    }

    [Fact]
    public void A_speed_based_duration_is_the_distance_at_the_start_over_the_speed()
    {
        var scale = Vector3.One;
        // The distance from 1 to 0.9 on three axes is 0.1 · √3 ≈ 0.173, so at speed 1 the tween
        // takes 0.173 s: ten frames (0.167 s) are too few, eleven (0.183 s) enough. Measured along
        // one axis it would end after about six.
        Tween.To(() => scale, v => scale = v, new Vector3(0.9f), 1f).SetSpeedBased().OnComplete(() => journal.Add("done"));
        host.Step(10);
        Assert.Empty(journal);
        host.Step();
        Assert.Equal(["done"], journal);
    }

    /// <summary>
    /// An even number of yoyo loops ends back at the start and an odd one at the end, while three
    /// incremental loops add up to 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Incremental, 3, 3f)]
    public void Loops_end_on_the_value_their_type_leads_to(LoopType loopType, int loops, float expected)
    {
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetLoops(loops, loopType);
        host.StepSeconds(0.5f * loops + 0.1f);
        Assert.Equal(expected, value, 5);
    }

    [Fact]
    public void A_yoyo_loop_plays_its_ease_backwards()
    {
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        // 75 frames are 1.25 s, a quarter into the way back, so the ease is read at 0.75 and gives
        // 0.5625. An ease played forwards from 1 to 0 would give 0.9375.
        host.Step(75);
        Assert.Equal(EaseCurves.Evaluate(Ease.InQuad, 0.75f), value, 0.001f);
    }

    [Fact]
    public void A_throwing_callback_kills_only_its_own_tween_and_is_logged()
    {
        var other = 0f;
        var bad = Tween.To(() => value, v => value = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tween.To(() => other, v => other = v, 1f, 1f);
        host.AllowException("boom");
        host.Step(2);
        Assert.False(bad.IsActive);
        // Movement in the second tween shows that the exception did not break off the updates of
        // the others.
        Assert.True(other > 0f);
        Assert.Single(host.Log, e => e.Type == LogType.Exception && e.Text.StartsWith("Tween update"));
    }

    [Fact]
    public void Tweens_ending_and_starting_frame_after_frame_run_without_errors()
    {
        for (var i = 0; i < 20; i++)
        {
            // Durations grow from 0 to 0.95 s while a new tween comes every 0.05 s, so tweens of
            // both update modes overlap, and some end as others begin. The last one is over within
            // the 63 frames that follow its creation.
            Tween.To(() => value, v => value = v, i, i * 0.05f).SetUpdate(i % 2 == 0 ? TweenUpdate.Fixed : TweenUpdate.Normal);
            host.Step(3);
        }
        host.Step(60);
        Assert.Empty(host.Log);
        Assert.Equal(0, Tweens.Current.ActiveCount);
    }

    [Fact]
    public void Updates_fire_every_frame_and_completion_once_at_the_end()
    {
        var updates = 0;
        var completions = 0;
        Tween.To(() => value, v => value = v, 1f, 0.5f).OnUpdate(() => updates++).OnComplete(() => completions++);
        host.Step(40);
        // 0.5 s are 30 frames. The last update counts as well, and the ten frames after the end
        // add none.
        Assert.Equal(30, updates);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_destroyed_target_s_tween_dies_silently_at_its_next_update()
    {
        var target = new SceneObject("target");
        var tween = target.Transform.TweenLocalPosition(Vector3.One, 1f).OnComplete(() => journal.Add("complete"));
        host.Step();
        target.Destroy();
        // Nothing kills the tween explicitly; its own update has to notice that the target is gone
        // and end without raising completion.
        host.Step(2);
        Assert.False(tween.IsActive);
        Assert.Empty(journal);
    }
}
