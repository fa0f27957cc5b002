/*
 * Covers RoutineRunner, which runs delayed calls and coroutines independently of the object that
 * asked for them. Tests schedule work through RoutineRunner.I and advance the GameHost by frames
 * or seconds, since the work proceeds only as the host steps. Invoke returns a handle that Stop
 * takes by reference and clears.
 */
using System.Collections;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Nubrick.Helpers;

namespace Glimmora.Tests.Framework.Runner;

public sealed class RoutineRunnerTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_delayed_call_at_time_scale_zero_waits_for_game_time_unless_real_time(bool realTime, bool calledWhilePaused)
    {
        var called = 0;
        Time.TimeScale = 0f;
        // The delay is 1 second and each advance is 1.2. At scale 0 only the real-time call fires;
        // after the second advance both variants stand at one call, so the real-time one is not
        // repeated.
        RoutineRunner.I.Invoke(() => called++, 1f, realTime);
        host.StepSeconds(1.2f);
        Assert.Equal(calledWhilePaused ? 1 : 0, called);

        Time.TimeScale = 1f;
        host.StepSeconds(1.2f);
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_zero_delay_call_never_happens_inside_invoke()
    {
        var called = false;
        RoutineRunner.I.Invoke(() => called = true, 0f, false);
        Assert.False(called);
        host.Step();
        Assert.True(called);
    }

    [Fact]
    public void Stop_cancels_a_pending_call_and_clears_the_handle_once()
    {
        var called = false;
        var handle = RoutineRunner.I.Invoke(() => called = true, 0.5f, false);
        RoutineRunner.I.Stop(ref handle);
        Assert.Null(handle);
        // Stopping with a null handle is allowed and does nothing.
        RoutineRunner.I.Stop(ref handle);
        host.StepSeconds(1f);
        Assert.False(called);
    }

    [Fact]
    public void Routines_outlive_the_object_that_started_them()
    {
        var ticks = 0;
        var starter = new SceneObject("starter");
        RoutineRunner.I.Run(Count());
        starter.Destroy();
        host.Step(3);
        Assert.Equal(3, ticks);

        IEnumerator Count()
        {
            while (true)
            {
                yield return null;
                // Counts resumptions after the yield, so three steps give three ticks.
                ticks++;
            }
        }
    }

    [Fact]
    public void After_the_runner_is_destroyed_stop_leaves_the_reference_alone()
    {
        var runner = RoutineRunner.I;
        Routine? handle = runner.Invoke(() => { }, 5f, true);
        runner.Object.Destroy();
        host.Step();

        // Called on the kept reference to the destroyed runner, where Stop returns without setting
        // the handle to null.
        runner.Stop(ref handle);

        Assert.NotNull(handle);
    }
}
