/*
 * Checks the order of work inside one frame, the pacing of fixed steps and the time values seen by
 * game code. A test advances with host.Step, which runs frames of a fixed length, or with
 * host.Engine.Frame, which runs one frame of a given length in seconds. Small behaviours at the
 * end of the class count fixed steps or write a mark for each phase into a shared journal. Real
 * time is the host's fake clock, so costly steps are simulated without waiting.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Routines;
using Glimmora.Platform.Tasks;

namespace Glimmora.Platform.Tests.Loop;

public sealed class FrameLoopTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_frame_runs_its_phases_in_the_fixed_order()
    {
        var engine = host.Engine;
        // The systems are added in the reverse of their phase order, so the expected order can
        // only come from the phases.
        engine.AddSystem(FramePhase.EndOfFrame, () => journal.Add("store"));
        engine.AddSystem(FramePhase.Tween, () => journal.Add("tweens"));
        engine.AddSystem(FramePhase.Animation, () => journal.Add("animators"));
        engine.AddSystem(FramePhase.FixedStep, () => journal.Add("fixed-systems"));
        engine.AddSystem(FramePhase.Input, () => journal.Add("input"));
        var recorder = new SceneObject("r").AddComponent<PhaseRecorder>();
        recorder.Journal = journal;
        // The routine and the task resume a frame after they start, so two frames are run first to
        // have both going. Their marks are then cleared and the third frame is judged alone.
        host.Step(2);
        journal.Clear();

        host.Step();

        // A phase may leave more than one mark in a frame. Distinct keeps the first of each, so
        // this compares the order in which the phases begin.
        Assert.Equal(
            ["input", "fixed", "fixed-systems", "update", "routine", "task", "animators", "late", "tweens", "end-of-frame", "destroy", "store"],
            journal.Distinct().ToList());
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_stop_at_time_scale_zero()
    {
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        host.Step(60);
        // Sixty frames hold about fifty steps, so a step lasts about 1.2 frames. One step either
        // way is left for rounding.
        Assert.InRange(counter.Steps, 49, 51);

        Time.TimeScale = 0f;
        host.Step();
        // The count is taken after the first frame at scale zero, so only frames that are wholly
        // stopped are compared.
        var before = counter.Steps;
        host.Step(60);

        Assert.Equal(before, counter.Steps);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.True(Time.UnscaledDeltaTime > 0f);
    }

    [Fact]
    public void A_time_scale_change_applies_from_the_next_frame()
    {
        host.Step();
        Time.TimeScale = 0f;
        // The scale is already zero, but the delta of the frame that has run keeps its value until
        // the next one.
        Assert.True(Time.DeltaTime > 0f);
        host.Step();
        Assert.Equal(0f, Time.DeltaTime);
    }

    [Fact]
    public void A_long_stall_runs_at_most_five_fixed_steps_and_drops_the_rest_silently()
    {
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        host.Step();
        counter.Reset();
        // Five seconds would need far more than five steps. Each of the two frames stops at the
        // limit, which gives 10.
        host.Engine.Frame(5f);
        host.Engine.Frame(5f);

        Assert.Equal(10, counter.Steps);
        Assert.DoesNotContain(host.Log, e => e.Text.Contains("cannot keep up"));
    }

    // Steps that cost more than they simulate must not make every following frame run five of them.
    [Theory]
    [InlineData(30, 1)]
    [InlineData(8, 2)]
    [InlineData(6, 3)]
    [InlineData(1, 5)]
    public void A_frame_runs_only_the_steps_the_last_ones_left_time_for(int stepMilliseconds, int stepsAFrame)
    {
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        counter.Cost = (host.Clock, TimeSpan.FromMilliseconds(stepMilliseconds));
        host.Step();
        // This frame lets the loop learn what a step costs. It is left out of the count by the
        // reset, and the next two frames are measured.
        host.Engine.Frame(0.2f);
        counter.Reset();

        host.Engine.Frame(0.2f);
        host.Engine.Frame(0.2f);

        Assert.Equal(2 * stepsAFrame, counter.Steps);
    }

    [Fact]
    public void Steps_dropped_behind_a_cover_go_unsaid_and_the_first_in_play_is_said_once()
    {
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        counter.Cost = (host.Clock, TimeSpan.FromMilliseconds(30));
        host.Step();
        // With a target frame rate of 0 the dropped steps are not logged. Setting 60 below brings
        // the message back, and three slow frames still log it only once.
        Time.TargetFrameRate = 0;
        host.Engine.Frame(0.2f);
        host.Engine.Frame(0.2f);
        Assert.DoesNotContain(host.Log, e => e.Text.Contains("cannot keep up"));

        Time.TargetFrameRate = 60;
        host.Engine.Frame(0.2f);
        host.Engine.Frame(0.2f);
        host.Engine.Frame(0.2f);
        Assert.Single(host.Log, e => e.Text.Contains("cannot keep up"));
    }

    [Fact]
    public void Smoothed_delta_equals_the_delta_under_fixed_frames()
    {
        host.Step(10);
        Assert.Equal(GameHost.FrameDelta, Time.SmoothDeltaTime, 5);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps { get; private set; }

        /// <summary>Real time each step takes, moved on the host's clock.</summary>
        public (FakeClock Clock, TimeSpan Span)? Cost { get; set; }

        protected internal override void FixedUpdate()
        {
            Steps++;
            // With no cost set the whole call is skipped, including the argument, so Cost.Value is
            // not read when it is null.
            Cost?.Clock.Advance(Cost.Value.Span);
        }

        public void Reset() => Steps = 0;
    }

    private sealed class PhaseRecorder : Behaviour
    {
        /// <summary>
        /// The empty list stands in until the test assigns the shared one, so an early callback has
        /// somewhere to write.
        /// </summary>
        public List<string> Journal { get; set; } = [];

        protected internal override void Start() => StartRoutine(EveryFrame());

        protected internal override void FixedUpdate() => Journal.Add("fixed");

        protected internal override void Update()
        {
            Journal.Add("update");
            // The task waits for the next frame, so a "task" mark comes from the Update of the
            // frame before.
            Continue().Forget();
            // The journal is assigned after the object has asked for its own destruction. That is
            // early enough, because OnDestroy runs only in the destroy phase late in the frame.
            new SceneObject("doomed").AddComponent<Doomed>().Journal = Journal;
        }

        protected internal override void LateUpdate() => Journal.Add("late");

        private async Task Continue()
        {
            await GameTask.NextFrame();
            Journal.Add("task");
        }

        private System.Collections.IEnumerator EveryFrame()
        {
            // Loops for as long as the host lives. The null wait resumes after Update in the next
            // frame, and the second wait resumes at the end of that same frame, giving two marks a
            // frame.
            while (true)
            {
                yield return null;
                Journal.Add("routine");
                yield return WaitEndOfFrame.Instance;
                Journal.Add("end-of-frame");
            }
        }
    }

    private sealed class Doomed : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void Awake() => Object.Destroy();

        protected internal override void OnDestroy() => Journal.Add("destroy");
    }
}
