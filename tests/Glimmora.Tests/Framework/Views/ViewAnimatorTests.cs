/*
 * Follows a view through its tweened show and hide animations, checking the order of events, the
 * alpha, scale and position, and when the object is switched on or off. Use picks the animation
 * and the starting state, then Show or Hide sets off a tween that moves on as the host steps. The
 * view's log adds on or off to each event, which tells whether the object was active at that
 * moment. Several checks come straight after a call and before a step, to separate what happens in
 * the call from what waits for the tween.
 */
using System.Numerics;
using Game.Pause;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;
using Nubrick.Windows.Animator;

namespace Glimmora.Tests.Framework.Views;

public sealed class ViewAnimatorTests : IDisposable
{
    private const int Precision = 4;

    private readonly GameHost host = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before this object is made.
    /// </summary>
    private readonly RecordingView view = new SceneObject("view").AddComponent<RecordingView>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_fade_starts_at_the_next_tween_update_and_ends_when_the_fade_completes()
    {
        Use(AnimationType.Fade, hidden: true);

        view.Show(false);
        // The call has only set up the tween; the start event and the activation come with the
        // first update.
        Assert.Empty(view.Log);
        Assert.False(view.Object.ActiveSelf);

        host.Step();
        // The entry reads off because the hook runs before the object is activated.
        Assert.Equal(["OnShowStart:off"], view.Log);
        Assert.True(view.Object.ActiveSelf);

        host.StepSeconds(0.2f);
        // The fade is still running after 0.2 seconds, so the end event is missing until the next
        // 0.1.
        Assert.Single(view.Log);
        host.StepSeconds(0.1f);
        Assert.Equal(["OnShowStart:off", "OnShowEnd:on"], view.Log);
        Assert.Equal(1f, view.CG.Alpha);
    }

    [Fact]
    public void Animations_keep_running_while_the_game_is_paused()
    {
        Use(AnimationType.Fade, hidden: true);
        var token = new PauseToken();
        PauseManager.Pause(token);
        try
        {
            view.Show(false);
            // The 0.3 seconds are long enough for a whole fade, so a tween held up by the pause
            // would leave the end event out.
            host.StepSeconds(0.3f);
        }
        finally
        {
            PauseManager.Unpause(token);
        }

        Assert.Contains("OnShowEnd:on", view.Log);
    }

    [Fact]
    public void Hiding_during_a_show_stops_it_and_fades_from_the_alpha_reached()
    {
        Use(AnimationType.Fade, hidden: true);
        view.Show(false);
        host.StepSeconds(0.1f);
        var reached = view.CG.Alpha;

        view.Hide(false);
        host.Step();
        // A hide that began from full alpha would still be above the value reached after one
        // frame, and one that jumped to its end would be at 0.
        Assert.True(view.CG.Alpha < reached);
        Assert.True(view.CG.Alpha > 0f);
        host.StepSeconds(0.3f);

        // The stopped show never reports an end, and the object was active throughout the hide.
        Assert.Equal(["OnShowStart:off", "OnHideStart:on", "OnHideEnd:on"], view.Log);
    }

    [Fact]
    public void A_show_replaced_before_its_first_update_raises_no_show_event_at_all()
    {
        Use(AnimationType.Fade, hidden: true);
        view.Show(false);
        view.Hide(false);
        host.StepSeconds(0.3f);

        // The show was replaced before an update could start it, so the object was never activated
        // and both entries read off.
        Assert.Equal(["OnHideStart:off", "OnHideEnd:off"], view.Log);
    }

    [Fact]
    public void Hiding_a_hidden_view_replays_a_full_length_hide_with_its_events()
    {
        Use(AnimationType.Fade, hidden: true);
        view.Hide(false);
        host.StepSeconds(0.2f);
        // Alpha is already 0, yet the hide takes its full time instead of ending early.
        Assert.Equal(["OnHideStart:off"], view.Log);

        host.StepSeconds(0.1f);
        Assert.Equal(["OnHideStart:off", "OnHideEnd:off"], view.Log);
    }

    [Theory]
    [InlineData(AnimationType.Fade)]
    [InlineData(AnimationType.Scale)]
    [InlineData(AnimationType.Swoop)]
    public void Pointer_blocking_changes_at_the_call_while_the_hide_end_waits_for_the_tween(AnimationType type)
    {
        Use(type, hidden: false);

        view.Hide(false);
        Assert.False(view.CG.BlocksRaycasts);
        // No frame has run since Hide, so the object is still active although it no longer blocks
        // the pointer.
        Assert.True(view.Object.ActiveSelf);

        view.Show(false);
        Assert.True(view.CG.BlocksRaycasts);
    }

    [Fact]
    public void A_scale_animation_changes_the_scale_only()
    {
        Use(AnimationType.Scale, hidden: false);
        view.animator.scaleAnimator.minScale = new Vector3(0.85f);
        // An odd value that neither a show nor a hide would leave behind, so any write to alpha is
        // noticed.
        view.CG.Alpha = 0.7f;

        view.Hide(false);
        host.StepSeconds(0.15f);

        Assert.Equal(new Vector3(0.85f), view.Transform.LocalScale);
        Assert.Equal(0.7f, view.CG.Alpha);
        Assert.False(view.Object.ActiveSelf);
    }

    [Fact]
    public void A_swoop_show_always_flies_in_from_its_start_pose()
    {
        var swoop = view.animator.swoopAnimator;
        (swoop.inOffset, swoop.inDuration, swoop.inMoveEase) = (new Vector2(0f, -400f), 0.3f, Ease.OutBack);
        // The resting position is set before Use, so it is in place when Init runs.
        view.Rect.AnchoredPosition = new Vector2(10f, 20f);
        Use(AnimationType.Swoop, hidden: false);
        view.Show(false);

        // The start pose is the resting position minus inOffset: 20 - (-400) = 420. It is applied
        // inside the call, even though the view was already visible.
        Assert.Equal(new Vector2(10f, 420f), view.Rect.AnchoredPosition);
        Assert.Equal(Vector3.Zero, view.Transform.LocalScale);
        Assert.Equal(1f, view.CG.Alpha);

        // OutBack overshoots its target on the way, so the pose is compared after the 0.3 seconds
        // are over.
        host.StepSeconds(0.35f);
        Assert.Equal(10f, view.Rect.AnchoredPosition.X, Precision);
        Assert.Equal(20f, view.Rect.AnchoredPosition.Y, Precision);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        Assert.Equal(["OnShowStart:on", "OnShowEnd:on"], view.Log);
    }

    [Fact]
    public void A_swoop_hide_leaves_alpha_alone_and_its_immediate_hide_clears_it()
    {
        var swoop = view.animator.swoopAnimator;
        (swoop.outOffset, swoop.outDuration) = (new Vector2(0f, 300f), 0.2f);
        Use(AnimationType.Swoop, hidden: false);

        view.Hide(false);
        host.StepSeconds(0.25f);
        Assert.Equal(1f, view.CG.Alpha);
        // A hide adds outOffset to the resting position, whereas a show subtracts inOffset from
        // it.
        Assert.Equal(new Vector2(0f, 300f), view.Rect.AnchoredPosition);

        view.Hide(true);
        // No step is needed, as an immediate hide applies its end state in the call.
        Assert.Equal(0f, view.CG.Alpha);
    }

    private void Use(AnimationType type, bool hidden)
    {
        // The animation type and the active state come before Init, which puts an inactive view
        // into its hidden state. Clearing the log last drops the init entry, so tests see only
        // their own events.
        view.animator.animationType = type;
        view.Object.SetActive(!hidden);
        view.Init();
        view.Log.Clear();
    }

    private sealed class PauseToken : ICanPause;
}
