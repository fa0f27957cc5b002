/*
 * Runs async sequences on a GameHost and checks when the waits of GameTask resume, are cancelled
 * or log an error. A test starts its sequences, which run synchronously up to their first
 * unfinished await, then steps frames and reads the journal or the state of the task. Owned and
 * Bound are the shared sequences: both write to the journal behind a wait, so a missing entry
 * shows that the wait did not resume. xUnit creates the class anew for each test case, so the host
 * and the journal start fresh.
 */
using System.Collections;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Tests.Tasks;

public sealed class GameTaskTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Continuations_resume_at_the_pump_of_the_following_frames()
    {
        // The sequence runs to its first await inside this call, which is why "start" is in the
        // journal before a frame has been stepped.
        Sequence().Forget();
        Assert.Equal(["start"], journal);
        host.Step();
        Assert.Equal(["start", "frame 1"], journal);
        host.Step();
        Assert.Equal(["start", "frame 1", "frame 2"], journal);

        async Task Sequence()
        {
            journal.Add("start");
            await GameTask.NextFrame();
            journal.Add("frame 1");
            await GameTask.NextFrame();
            journal.Add("frame 2");
        }
    }

    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    public void A_delay_stands_still_while_paused_unless_unscaled(bool unscaled, float timeScale, bool expectDone)
    {
        // At scale 1 the 0.6 s stepped below outlast the 0.5 s delay. At scale 0 scaled time gains
        // nothing, so only the unscaled delay can finish.
        Time.TimeScale = timeScale;
        var delay = GameTask.Delay(0.5f, unscaled);
        host.StepSeconds(0.6f);
        Assert.Equal(expectDone, delay.IsCompleted);
    }

    [Fact]
    public void Wait_until_is_tested_at_once_then_once_per_frame_and_wait_for_all_joins()
    {
        var open = false;
        Assert.True(GameTask.WaitUntil(() => true).IsCompleted);
        var both = Task.WhenAll(GameTask.WaitUntil(() => open), GameTask.Delay(0.1f));

        // These 0.2 s outlast the 0.1 s delay, so from here on the closed condition alone holds
        // the joined task back, and one frame after it opens is enough.
        host.StepSeconds(0.2f);
        Assert.False(both.IsCompleted);
        open = true;
        host.Step();

        Assert.True(both.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_failing_fire_and_forget_sequence_logs_its_error_and_ends_alone()
    {
        host.AllowException("broken step");
        Failing().Forget("room build");
        Healthy().Forget();

        // Failing throws in the first of these frames and Healthy needs both, so its journal entry
        // shows that the error did not stop the other sequence.
        host.Step(2);

        var logged = Assert.Single(host.Log.Entries, e => e.Type == LogType.Exception);
        Assert.StartsWith("room build: InvalidOperationException: broken step", logged.Text);
        Assert.Contains(nameof(A_failing_fire_and_forget_sequence_logs_its_error_and_ends_alone), logged.StackTrace);
        Assert.Equal(["healthy done"], journal);

        static async Task Failing()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("broken step");
        }

        async Task Healthy()
        {
            await GameTask.NextFrame();
            await GameTask.NextFrame();
            journal.Add("healthy done");
        }
    }

    public enum WaitKind { NextFrame, Delay, WaitUntil }

    [Theory]
    [InlineData(WaitKind.NextFrame)]
    [InlineData(WaitKind.Delay)]
    [InlineData(WaitKind.WaitUntil)]
    public void A_wait_whose_owner_is_destroyed_never_resumes_and_ends_quietly(WaitKind kind)
    {
        var owner = new SceneObject("owner").AddComponent<Probe>();
        var sequence = Owned(kind, owner);
        sequence.Forget("owned work");
        Component.Destroy(owner);
        // 120 frames are two seconds, well past the 0.5 s delay and the frame count of 30 that
        // Owned waits for, so each kind of wait would have resumed by now had its owner lived.
        host.Step(120);

        Assert.Equal(["before"], journal);
        Assert.True(sequence.IsCanceled);
        Assert.Empty(host.Log);
        // A wait begun for an owner that is already destroyed is cancelled on return, without a
        // frame in between.
        Assert.True(GameTask.Delay(1f, owner).IsCanceled);
    }

    [Fact]
    public void A_scene_switch_cancels_the_work_of_the_scene_and_a_token_cancels_its_own()
    {
        host.Engine.Scenes.Register("next", static _ => { });
        using var stop = new CancellationTokenSource();
        // The three sequences wait the same 0.1 s and differ only in their token. The 30 frames
        // stepped later are 0.5 s, so a sequence missing from the journal was cancelled, not
        // merely late.
        var sceneWork = Bound(GameTask.SceneEnd, "scene work");
        var tokenWork = Bound(stop.Token, "token work");
        var freeWork = Bound(CancellationToken.None, "free work");

        host.Engine.Scenes.Load("next");
        stop.Cancel();
        host.Step(30);

        Assert.Equal(["free work"], journal);
        Assert.True(sceneWork.IsCanceled && tokenWork.IsCanceled);
        Assert.True(freeWork.IsCompletedSuccessfully);
        // Read again after the switch, SceneEnd gives a token that is not cancelled, so work bound
        // to the new scene is not ended by the old scene's token.
        Assert.False(GameTask.SceneEnd.IsCancellationRequested);
    }

    [Fact]
    public void A_routine_awaited_as_a_task_completes_when_it_runs_out_and_cancels_when_its_owner_goes()
    {
        var kept = new SceneObject("kept").AddComponent<Probe>();
        var gone = new SceneObject("gone").AddComponent<Probe>();
        var finished = GameTask.Run(kept, Frames(3));
        var stopped = GameTask.Run(gone, Frames(3));
        // The owner goes before a frame is stepped, so its routine cannot run out first. The kept
        // routine has three yields, which fit into the five frames below.
        Component.Destroy(gone);
        host.Step(5);

        Assert.True(finished.IsCompletedSuccessfully);
        Assert.True(stopped.IsCanceled);

        static IEnumerator Frames(int count)
        {
            for (var i = 0; i < count; i++)
                yield return null;
        }
    }

    /// <summary>
    /// A cancelled wait throws at the await, so "after" is skipped and the task of this method ends
    /// as cancelled, which the caller reads from IsCanceled.
    /// </summary>
    private async Task Owned(WaitKind kind, Component owner)
    {
        journal.Add("before");
        await (kind switch
        {
            WaitKind.NextFrame => GameTask.NextFrame(owner),
            WaitKind.Delay => GameTask.Delay(0.5f, owner),
            _ => GameTask.WaitUntil(() => Time.FrameCount > 30, owner),
        });
        journal.Add("after");
    }

    private async Task Bound(CancellationToken cancellation, string name)
    {
        await GameTask.Delay(0.1f, cancellation);
        journal.Add(name);
    }

    /// <summary>
    /// Has no behaviour of its own; it serves as an owner that a test can destroy.
    /// </summary>
    private sealed class Probe : Behaviour;
}
