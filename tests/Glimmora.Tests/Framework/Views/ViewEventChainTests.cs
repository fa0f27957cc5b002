/*
 * Pins down the order in which a view runs its listeners, hooks, activation and queued actions.
 * Most tests keep the default animator, which raises its events inside Show and Hide, so the log
 * can be read without stepping the host. Init has to come before Show, and the last test checks
 * the error raised otherwise. Tests clear the log after Init when they care only about what
 * follows.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Nubrick.Windows.Animator;

namespace Glimmora.Tests.Framework.Views;

public sealed class ViewEventChainTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly RecordingView view = new SceneObject("view").AddComponent<RecordingView>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Show_start_runs_early_listeners_the_hook_activation_the_queue_then_late_listeners()
    {
        view.Object.SetActive(false);
        // Subscribed before Init, this listener runs ahead of the view's own hook, while the one
        // added after Init runs behind it.
        view.OnShowStartEvent += () => view.Record("early");
        view.Init();
        view.OnShowStartEvent += () => view.Record("late");
        view.ShowStartEventsQueue.Enqueue(() => view.Record("queued"));
        view.Log.Clear();

        view.Show(false);

        // The suffix turns from off to on between the hook and the queue, which is where the
        // object is activated. Queued actions can therefore rely on an active view.
        Assert.Equal(["early:off", "OnShowStart:off", "queued:on", "late:on", "OnShowEnd:on"], view.Log);
    }

    [Fact]
    public void Hide_end_deactivates_before_its_queue_and_the_queue_runs_once()
    {
        view.Init();
        view.HideEndEventsQueue.Enqueue(() => view.Record("queued"));
        view.Log.Clear();

        view.Hide(false);
        view.Hide(false);

        // The second hide raises its events again but finds the queue empty, as the first one used
        // up the action.
        Assert.Equal(["OnHideStart:on", "OnHideEnd:on", "queued:off", "OnHideStart:off", "OnHideEnd:off"], view.Log);
    }

    [Fact]
    public void Actions_queued_while_a_queue_drains_run_in_the_same_drain()
    {
        view.Init();
        // The outer action adds another while the queue is being emptied. A drain that fixed its
        // count at the start would leave the second one behind.
        view.ShowEndEventsQueue.Enqueue(() => view.ShowEndEventsQueue.Enqueue(() => view.Record("second")));
        view.Log.Clear();

        view.Show(false);

        Assert.Equal(["OnShowStart:on", "OnShowEnd:on", "second:on"], view.Log);
        Assert.Empty(view.ShowEndEventsQueue);
    }

    [Fact]
    public void Init_runs_once_and_puts_an_inactive_view_in_its_hidden_state_without_events()
    {
        view.animator.animationType = AnimationType.Fade;
        view.Object.SetActive(false);
        view.Init();
        view.Init();
        // Gives a fade enough frames to show itself, so the single log entry proves that Init
        // started none.
        host.Step(30);

        Assert.Equal(["init:off"], view.Log);
        Assert.Equal(0f, view.CG.Alpha);
        Assert.False(view.CG.BlocksRaycasts);
    }

    [Theory]
    [InlineData(AnimationType.None)]
    [InlineData(AnimationType.FadeScale)]
    public void Animators_that_do_not_tween_raise_both_events_inside_the_call_and_ignore_immediate_requests(AnimationType type)
    {
        view.animator.animationType = type;
        view.Init();
        view.CG.Alpha = 0.4f;
        view.Log.Clear();

        view.Show(true);
        view.Hide(true);
        // The immediate flag makes these animators skip everything: no events, no deactivation,
        // and alpha stays at 0.4.
        Assert.Empty(view.Log);
        Assert.True(view.Object.ActiveSelf);
        Assert.Equal(0.4f, view.CG.Alpha);

        view.Hide(false);
        Assert.Equal(["OnHideStart:on", "OnHideEnd:on"], view.Log);
        Assert.False(view.IsVisible);
    }

    [Fact]
    public void Setting_visibility_to_the_current_value_does_nothing()
    {
        view.Init();
        view.Log.Clear();

        view.IsVisible = true;
        // The view is active from the start, so true is already the current value.
        Assert.Empty(view.Log);

        view.IsVisible = false;
        // The repeated assignment adds nothing to the log, unlike a second call to Hide, which
        // replays its events.
        view.IsVisible = false;
        Assert.Equal(["OnHideStart:on", "OnHideEnd:on"], view.Log);
    }

    [Fact]
    public void Showing_before_init_says_so()
    {
        var error = Assert.Throws<InvalidOperationException>(() => view.Show(false));
        Assert.Contains("before Init", error.Message);
    }
}
