/*
 * Checks the loading cover: the tasks that complete once it is shown or hidden, the choice between
 * its two looks, and the frame rate while it is up. The constructor places an inactive cover below
 * a WindowsManager, and FadeScreenController is then called without being handed either of them.
 * Init must run first in a test that uses the cover, since it sets the animation and lets the
 * manager's opening hide play out. Tests step the host until a task completes, because a fading
 * cover needs frames to get there.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Nubrick.Windows;
using UI.Common;
using Nubrick.Windows.Animator;
using Utility.FadeScreen;

namespace Glimmora.Tests.Framework.Windows;

public sealed class LoadingCoverTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly WindowsManager manager = new SceneObject("windows").AddComponent<WindowsManager>();
    private readonly LoadingScreenWindow cover;

    public LoadingCoverTests()
    {
        cover = new SceneObject("cover", manager.Transform).AddComponent<LoadingScreenWindow>();
        cover.loadingScreen0 = new SceneObject("dark", cover.Transform);
        cover.loadingScreen1 = new SceneObject("white", cover.Transform);
        // Made inactive before the manager initialises it, so the cover starts out hidden.
        cover.Object.SetActive(false);
        manager.Collect();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Covering_with_a_fading_window_completes_at_a_later_frame_once_the_show_has_ended()
    {
        Init(AnimationType.Fade);

        var task = FadeScreenController.WaitShowLoadingScreenRoutine(isWhite: true);
        Assert.False(task.IsCompleted);
        // The look is chosen inside the call, before the fade has drawn a frame: white turns
        // loadingScreen1 on and loadingScreen0 off.
        Assert.False(cover.loadingScreen0!.ActiveSelf);
        Assert.True(cover.loadingScreen1!.ActiveSelf);

        host.StepSeconds(0.2f);
        // The fade is still running after 0.2 seconds, so the task must not report an early end.
        Assert.False(task.IsCompleted);
        host.StepUntil(() => task.IsCompleted, "cover shown", 10);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(1f, cover.CG.Alpha);
    }

    [Theory]
    [InlineData(AnimationType.Fade)]
    [InlineData(AnimationType.None)]
    public void Both_waits_complete_whether_the_animator_finishes_later_or_inside_the_call_and_frames_run_unpaced_while_covered(AnimationType type)
    {
        Init(type);

        // Set to a known value first, so the test can tell whether hiding brings it back.
        Time.TargetFrameRate = 60;
        var show = FadeScreenController.WaitShowLoadingScreenRoutine(isWhite: false);
        host.StepUntil(() => show.IsCompleted, "cover shown", 30);
        Assert.True(cover.IsVisible);
        // A target of 0 lifts the frame limit while the cover is up.
        Assert.Equal(0, Time.TargetFrameRate);

        var hide = FadeScreenController.WaitHideLoadingScreenRoutine();
        host.StepUntil(() => hide.IsCompleted, "cover hidden", 30);
        Assert.True(hide.IsCompletedSuccessfully);
        Assert.False(cover.IsVisible);
        Assert.Equal(60, Time.TargetFrameRate);
    }

    [Fact]
    public void A_cover_destroyed_while_up_leaves_the_frames_paced()
    {
        Init(AnimationType.None);
        Time.TargetFrameRate = 60;
        var show = FadeScreenController.WaitShowLoadingScreenRoutine(isWhite: false);
        host.StepUntil(() => show.IsCompleted, "cover shown", 30);
        Assert.Equal(0, Time.TargetFrameRate);

        // The cover goes away without a hide, so the frame rate has to be restored by its
        // destruction.
        cover.Object.Destroy();
        host.Step();

        Assert.Equal(60, Time.TargetFrameRate);
    }

    [Fact]
    public void Covering_while_the_cover_is_visible_or_fading_in_completes_at_once_and_keeps_its_look()
    {
        Init(AnimationType.Fade);
        _ = FadeScreenController.WaitShowLoadingScreenRoutine(isWhite: false);
        // One frame starts the fade, so the second request meets a cover that is still on its way
        // in.
        host.Step();

        var again = FadeScreenController.WaitShowLoadingScreenRoutine(isWhite: true);

        Assert.True(again.IsCompletedSuccessfully);
        // The second request asked for white, but the dark look of the first stays.
        Assert.True(cover.loadingScreen0!.ActiveSelf);
    }

    [Fact]
    public void Hiding_a_cover_that_is_gone_replays_its_hide_and_completes_when_it_ends()
    {
        Init(AnimationType.Fade);

        var hide = FadeScreenController.WaitHideLoadingScreenRoutine();
        host.StepSeconds(0.2f);
        // The cover is already hidden, yet the wait lasts for a whole replayed fade and does not
        // complete at once.
        Assert.False(hide.IsCompleted);
        host.StepUntil(() => hide.IsCompleted, "hide replayed", 10);
    }

    [Fact]
    public void Without_a_cover_window_both_waits_fail_with_a_clear_message()
    {
        // An empty array leaves the controller no window to find.
        manager.windows = [];

        var show = FadeScreenController.WaitShowLoadingScreenRoutine(isWhite: false);
        var hide = FadeScreenController.WaitHideLoadingScreenRoutine();

        // The calls return faulted tasks instead of throwing, so the failure is seen by whoever
        // awaits them.
        Assert.True(show.IsFaulted);
        Assert.True(hide.IsFaulted);
        // Task.Exception wraps the real error in an AggregateException, hence the step through
        // InnerException.
        Assert.Contains("no loading screen window", show.Exception!.InnerException!.Message);
    }

    private void Init(AnimationType type)
    {
        // The type is set before the manager initialises, because that step already plays a hide
        // on the inactive cover. The 20 frames let this hide finish, so it cannot mix with the
        // test's own fade.
        cover.animator.animationType = type;
        manager.Init();
        host.Step(20);
    }
}
