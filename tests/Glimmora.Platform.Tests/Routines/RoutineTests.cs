/*
 * Pins down when routines run, wait, nest and end. Each test starts iterators on one bare
 * behaviour and moves time on by stepping the host; most iterators write words to a shared
 * journal, whose order and length show which part ran in which step. Routines end by running out,
 * throwing, being stopped or having their object deactivated, and the handle's IsRunning tells the
 * outcome.
 */
using System.Collections;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;

namespace Glimmora.Platform.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly Runner runner;
    private readonly List<string> journal = [];

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// runner's object is created.
    /// </summary>
    public RoutineTests() => runner = new SceneObject("runner").AddComponent<Runner>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_the_next_one_a_frame_later()
    {
        runner.StartRoutine(Steps());
        Assert.Equal(["step 1"], journal);
        host.Step();
        Assert.Equal(["step 1", "step 2"], journal);

        IEnumerator Steps()
        {
            journal.Add("step 1");
            yield return null;
            journal.Add("step 2");
        }
    }

    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    [InlineData(false, 1f, true)]
    public void A_timed_wait_stands_still_at_time_scale_zero_unless_it_is_real_time(bool realTime, float timeScale, bool expectDone)
    {
        Time.TimeScale = timeScale;
        var done = false;
        runner.StartRoutine(Wait());
        // A tenth of a second more than the wait, so that rounding to whole frames cannot leave it
        // just short.
        host.StepSeconds(1.1f);
        Assert.Equal(expectDone, done);

        IEnumerator Wait()
        {
            yield return realTime ? new WaitRealSeconds(1f) : new WaitSeconds(1f);
            done = true;
        }
    }

    [Fact]
    public void A_zero_second_wait_still_costs_a_frame_and_a_held_condition_does_not()
    {
        runner.StartRoutine(Waits());
        // The condition already holds, so the routine passes it inside the start call; the zero
        // wait is what puts the rest off to the next step.
        Assert.Equal(["before", "after until"], journal);
        host.Step();
        Assert.Equal(["before", "after until", "after zero wait"], journal);

        IEnumerator Waits()
        {
            journal.Add("before");
            yield return new WaitUntil(() => true);
            journal.Add("after until");
            yield return new WaitSeconds(0f);
            journal.Add("after zero wait");
        }
    }

    [Fact]
    public void A_nested_routine_starts_at_once_and_its_parent_goes_on_in_the_same_step()
    {
        runner.StartRoutine(Parent());
        Assert.Equal(["child"], journal);
        host.Step();
        // The child's last part and the parent's continuation share one step: the end of a nested
        // routine costs no frame of its own.
        Assert.Equal(["child", "child end", "parent end"], journal);

        IEnumerator Parent()
        {
            yield return Child();
            journal.Add("parent end");
        }

        IEnumerator Child()
        {
            journal.Add("child");
            yield return null;
            journal.Add("child end");
        }
    }

    [Fact]
    public void Stopping_ends_the_routine_and_the_routine_it_waits_on()
    {
        var inner = runner.StartRoutine(Forever("inner"))!;
        // The inner routine was started on its own and is only awaited through its handle, yet
        // stopping the outer one must end it as well.
        var outer = runner.StartRoutine(Await(inner))!;

        runner.StopRoutine(outer);
        host.Step();

        Assert.False(outer.IsRunning);
        Assert.False(inner.IsRunning);
        // Forever yields before its first word, so an empty journal shows that the inner routine
        // was not resumed after the stop.
        Assert.Empty(journal);
        runner.StopRoutine(outer);

        static IEnumerator Await(Routine other)
        {
            yield return other;
        }
    }

    [Fact]
    public void Routines_end_when_their_object_is_deactivated_but_not_when_the_behaviour_is_disabled()
    {
        var kept = runner.StartRoutine(Forever("tick"))!;
        runner.Enabled = false;
        host.Step();
        Assert.True(kept.IsRunning);
        Assert.Contains("tick", journal);

        runner.Object.SetActive(false);
        // Checked without a step: deactivation ends the routine within the call.
        Assert.False(kept.IsRunning);
    }

    // Deactivation skips behaviours that run nothing, so each way a routine ends must leave its owner's count right.
    [Theory]
    [InlineData("ran out")]
    [InlineData("threw")]
    [InlineData("stopped twice")]
    [InlineData("pooled")]
    public void Routines_started_after_others_ended_still_end_with_their_object(string ending)
    {
        // Allowed for every case, though only the throwing one raises it.
        host.AllowException("boom");
        var first = runner.StartRoutine(ending == "threw" ? Throws() : ending == "ran out" ? Once() : Forever("first"))!;
        if (ending == "stopped twice")
        {
            runner.StopRoutine(first);
            // The second stop must not be counted. If it were, the count would go from 0 to -1,
            // the next start would bring it back to 0, and deactivation would skip a runner whose
            // second routine still runs.
            runner.StopRoutine(first);
        }
        if (ending == "pooled")
        {
            // Deactivation ends the first routine, and the object has to be active again because a
            // start on an inactive one returns null.
            runner.Object.SetActive(false);
            runner.Object.SetActive(true);
        }
        host.Step(2);
        Assert.False(first.IsRunning);

        var second = runner.StartRoutine(Forever("second"))!;
        runner.Object.SetActive(false);

        Assert.False(second.IsRunning);

        static IEnumerator Once()
        {
            yield return null;
        }

        static IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void Starting_on_an_inactive_object_logs_an_error_and_returns_no_handle()
    {
        runner.Object.SetActive(false);
        host.AllowError("couldn't be started because the object 'runner' is inactive");

        // Callers get null and not an ended handle, so one that may start on an inactive object
        // has to check the result.
        Assert.Null(runner.StartRoutine(Forever("never")));
        Assert.Single(host.Log.TextsOf(LogType.Error));
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends_while_the_others_go_on()
    {
        host.AllowException("boom");
        var healthy = runner.StartRoutine(Forever("tick"))!;
        var broken = runner.StartRoutine(Throws())!;

        // The first step throws; the second shows that the broken routine is not resumed, since
        // only one exception may be logged.
        host.Step(2);

        Assert.False(broken.IsRunning);
        Assert.True(healthy.IsRunning);
        Assert.Single(host.Log.TextsOf(LogType.Exception));

        static IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    /// <summary>
    /// Starting it writes nothing, because it yields first; each later resumption adds the word
    /// once.
    /// </summary>
    private IEnumerator Forever(string word)
    {
        while (true)
        {
            yield return null;
            journal.Add(word);
        }
    }

    private sealed class Runner : Behaviour;
}
