/*
 * Drives an Animator frame by frame through a GameHost and checks which state it is in, how far
 * its clip has run and which events it raised. The constructor builds one controller graph,
 * NewAnimator puts an animator using it on a fresh object, and the handlers registered there
 * append event names to a shared list. The test framework creates a new instance of the class for
 * each test, so a test may add states, transitions or hooks to the controller without touching the
 * others. Parameter changes are normally followed by a host step, because transitions are taken as
 * frames run.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Platform.Tests.Rendering;

public sealed class AnimatorTests : IDisposable
{
    private readonly GameHost host = new();
    /// <summary>
    /// Event names in the order the handlers ran, so one list comparison checks both count and
    /// order.
    /// </summary>
    private readonly List<string> calls = [];
    private readonly AnimatorController controller = new("skin");
    private readonly AnimatorState idle;
    private readonly AnimatorState run;
    private readonly AnimatorState jump;
    private readonly AnimatorState attack;
    private readonly AnimatorState died;

    /// <summary>
    /// Idle is where animators start and the hub of the graph: Run is entered and left by a bool,
    /// while Jump and Attack are entered by a trigger and left when their clip ends. Died can be
    /// reached from any state and has no way out unless a test adds one.
    /// </summary>
    public AnimatorTests()
    {
        controller.AddBool("Run");
        controller.AddBool("Died");
        controller.AddTrigger("Jump");
        controller.AddTrigger("RangeAttack");
        controller.AddFloat("RangeAttackSpeed", 1f);
        idle = controller.AddState("Idle", 1f, loop: true);
        run = controller.AddState("Run", 0.5f, loop: true).AddEvent(0.1f, "OnStepR").AddEvent(0.35f, "OnStepL");
        jump = controller.AddState("Jump", 0.5f);
        attack = controller.AddState("Attack", 1f).AddEvent(0.5f, "OnAttacked").SetSpeedParameter("RangeAttackSpeed");
        died = controller.AddState("Died", 1f).AddEvent(1f, "OnDied");
        idle.AddTransition(run).When("Run", AnimatorConditionMode.If);
        run.AddTransition(idle).When("Run", AnimatorConditionMode.IfNot);
        idle.AddTransition(jump).When("Jump", AnimatorConditionMode.If);
        idle.AddTransition(attack).When("RangeAttack", AnimatorConditionMode.If);
        jump.AddTransition(idle).AtExitTime();
        attack.AddTransition(idle).AtExitTime();
        controller.AddAnyStateTransition(died).When("Died", AnimatorConditionMode.If);
    }

    public void Dispose()
    {
        host.Dispose();
    }

    [Fact]
    public void A_bool_switches_states_both_ways()
    {
        var animator = NewAnimator();

        animator.SetBool("Run", true);
        host.Step();
        Assert.True(animator.IsInState("Run"));

        // The hash of the name must address the same parameter that was set by name above.
        animator.SetBool(Animator.StringToHash("Run"), false);
        host.Step();
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed_by_it()
    {
        var animator = NewAnimator();

        animator.SetTrigger("Jump");
        host.Step();
        Assert.Same(jump, animator.CurrentState);

        // Jump lasts 0.5 s, so this step reaches its exit time. The further second in Idle would
        // lead back to Jump if the trigger were still set.
        host.StepSeconds(0.5f);
        Assert.Same(idle, animator.CurrentState);
        host.StepSeconds(1f);
        Assert.Same(idle, animator.CurrentState);
    }

    [Fact]
    public void A_trigger_no_transition_can_use_waits_until_one_can()
    {
        var animator = NewAnimator();
        animator.SetBool("Run", true);
        host.Step();

        // Run has no transition on Jump, so five frames pass without anything consuming the
        // trigger.
        animator.SetTrigger("Jump");
        host.Step(5);
        Assert.Same(run, animator.CurrentState);

        animator.SetBool("Run", false);
        // Two frames leave room for both hops: Run to Idle on the cleared bool, then Idle to Jump
        // on the waiting trigger.
        host.Step(2);
        Assert.Same(jump, animator.CurrentState);
    }

    [Fact]
    public void Events_due_in_one_frame_fire_together_in_clip_time_order()
    {
        // The events are added latest first, so firing in clip order cannot come from the order of
        // the calls.
        var state = controller.AddState("Combo", 1f).AddEvent(0.06f, "Third").AddEvent(0.02f, "Second").AddEvent(0f, "First");
        var animator = NewAnimator();
        animator.AddEventHandler("Fourth", () => calls.Add("Fourth"));
        // Added after the animator already has the controller, and still expected to fire.
        state.AddEvent(0.5f, "Fourth");
        // Each handler records the animator's time while it runs, which must be the time of the
        // event itself and not that of the frame's end.
        foreach (var name in new[] { "First", "Second", "Third" })
            animator.AddEventHandler(name, () => calls.Add($"{name}@{animator.NormalizedTime:0.00}"));
        // At 60 frames a second, speed 6 moves the clip by 6 / 60 = 0.1 in one frame, which covers
        // the events at 0, 0.02 and 0.06 together.
        animator.Speed = 6f;
        animator.Play("Combo");

        host.Step();

        Assert.Equal(["First@0.00", "Second@0.02", "Third@0.06"], calls);
        // Another 0.1 s at speed 6 adds 0.6 and carries the clip past the event at 0.5.
        host.StepSeconds(0.1f);
        Assert.Equal("Fourth", calls[^1]);
    }

    [Fact]
    public void A_looping_clip_raises_its_events_every_cycle_and_a_long_frame_raises_each_one_due()
    {
        var animator = NewAnimator();
        animator.SetBool("Run", true);
        host.Step();

        // One second is two cycles of the 0.5 s clip. The normalised time keeps counting past 1
        // instead of wrapping, hence a value just above 2.
        host.StepSeconds(1f);
        Assert.Equal(["OnStepR", "OnStepL", "OnStepR", "OnStepL"], calls);
        Assert.InRange(animator.NormalizedTime, 2f, 2.1f);

        calls.Clear();
        // A frame of 1/60 s now lasts 0.5 s of game time, a whole Run cycle, so two frames must
        // raise both events twice.
        Time.TimeScale = 30f;
        host.Step(2);
        Assert.Equal(["OnStepR", "OnStepL", "OnStepR", "OnStepL"], calls);
    }

    [Fact]
    public void An_event_at_the_clip_end_fires_before_the_exit_transition_it_coincides_with()
    {
        var settled = controller.AddState("Dead", 1f, loop: true);
        // This exit falls at clip time 1, exactly where OnDied sits; leaving first would lose the
        // event.
        died.AddTransition(settled).AtExitTime();
        // With the bool still set, the any-state transition would pull the animator out of Dead
        // and back into Died, and OnDied would fire again.
        died.AddHook(new ClearBoolOnEnter("Died"));
        var animator = NewAnimator();

        animator.SetBool("Died", true);
        host.StepSeconds(1.1f);

        Assert.Equal(["OnDied"], calls);
        Assert.Same(settled, animator.CurrentState);
        host.StepSeconds(2f);
        Assert.Single(calls);
    }

    [Fact]
    public void The_speed_parameter_scales_the_clip_and_its_event_times()
    {
        var animator = NewAnimator();
        // At double speed the event at 0.5 is due after 0.25 s and the clip's end after 0.5 s,
        // which the two steps, 0.52 s together, pass.
        animator.SetFloat("RangeAttackSpeed", 2f);
        animator.SetTrigger("RangeAttack");

        host.StepSeconds(0.25f);
        Assert.Single(calls, "OnAttacked");
        host.StepSeconds(0.27f);
        Assert.Same(idle, animator.CurrentState);
    }

    [Fact]
    public void Disabling_freezes_the_animator_where_it_is_and_enabling_resumes()
    {
        var animator = NewAnimator();
        animator.SetTrigger("RangeAttack");
        host.StepSeconds(0.2f);
        var frozenAt = animator.NormalizedTime;

        animator.Enabled = false;
        // Set while disabled: the value is stored but acted on only in the first frame after
        // enabling. The two seconds in between would otherwise pass both OnAttacked and the end of
        // the clip.
        animator.SetBool("Died", true);
        host.StepSeconds(2f);
        Assert.Same(attack, animator.CurrentState);
        Assert.Equal(frozenAt, animator.NormalizedTime);
        Assert.Empty(calls);

        animator.Enabled = true;
        host.Step();
        Assert.Same(died, animator.CurrentState);
    }

    [Fact]
    public void Deactivating_the_object_resets_state_and_parameters()
    {
        var animator = NewAnimator();
        animator.SetBool("Run", true);
        host.StepSeconds(0.3f);

        // No frame runs between the two calls, so the reset has to come from the deactivation and
        // activation themselves. Clearing Enabled, by contrast, keeps state and time.
        animator.Object.SetActive(false);
        animator.Object.SetActive(true);

        Assert.Same(idle, animator.CurrentState);
        Assert.False(animator.GetBool("Run"));
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void An_animator_told_to_keep_its_state_comes_back_where_it_was_deactivated()
    {
        var animator = NewAnimator();
        animator.KeepStateOnDisable = true;
        animator.SetBool("Run", true);
        host.StepSeconds(0.3f);
        var at = animator.NormalizedTime;

        animator.Object.SetActive(false);
        // Time spent inactive must not count: a full second here would move the Run clip on by two
        // cycles.
        host.StepSeconds(1f);
        animator.Object.SetActive(true);

        Assert.Same(run, animator.CurrentState);
        Assert.True(animator.GetBool("Run"));
        Assert.Equal(at, animator.NormalizedTime);
    }

    [Fact]
    public void Speed_zero_samples_a_state_at_a_normalised_time_without_events()
    {
        var animator = NewAnimator();
        animator.Speed = 0f;

        // 0.5 is exactly where OnAttacked sits, so landing on an event without moving must not
        // raise it.
        animator.Play("Attack", 0.5f);
        host.Step(10);

        Assert.Same(attack, animator.CurrentState);
        Assert.Equal(0.5f, animator.NormalizedTime);
        Assert.Empty(calls);
        // Play takes effect at once; the new time is read without a step.
        animator.Play(Animator.StringToHash("Attack"), 0.75f);
        Assert.Equal(0.75f, animator.NormalizedTime);
    }

    [Fact]
    public void Enter_hooks_run_in_the_frame_the_state_is_entered_and_may_clear_the_bool_that_led_there()
    {
        died.AddHook(new ClearBoolOnEnter("Died"));
        var animator = NewAnimator();

        animator.SetBool("Died", true);
        host.Step();

        Assert.Same(died, animator.CurrentState);
        Assert.False(animator.GetBool("Died"));
        // Clearing the bool does not undo the entry, since Died has no transition that depends on
        // it.
        host.StepSeconds(2f);
        Assert.Same(died, animator.CurrentState);
    }

    [Fact]
    public void Any_state_transitions_do_not_restart_their_own_target_unless_allowed()
    {
        var animator = NewAnimator();
        // The bool stays true, so the any-state condition holds in every frame. Restarting each
        // time would keep the clip near 0 instead of halfway after 0.5 s.
        animator.SetBool("Died", true);
        host.StepSeconds(0.5f);

        Assert.Same(died, animator.CurrentState);
        Assert.InRange(animator.NormalizedTime, 0.45f, 0.55f);
    }

    [Fact]
    public void Unscaled_animators_run_while_the_game_is_paused()
    {
        var game = NewAnimator();
        var ui = NewAnimator();
        ui.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        Time.TimeScale = 0f;

        host.StepSeconds(0.5f);

        Assert.Equal(0f, game.NormalizedTime);
        Assert.InRange(ui.NormalizedTime, 0.49f, 0.52f);
    }

    [Fact]
    public void Unknown_parameters_and_events_without_handlers_are_reported_not_thrown()
    {
        // Left without handlers so that the step events of Run have nobody to receive them.
        var animator = NewAnimator(handleEvents: false);

        animator.SetBool("Flying", true);
        // Run is declared as a bool, so this call is refused with a warning and the SetBool after
        // it still works.
        animator.SetFloat("Run", 1f);
        animator.SetBool("Run", true);
        host.StepSeconds(1.1f);

        Assert.Contains(host.Log, m => m.Type == LogType.Warning && m.Text.Contains("'Flying'"));
        Assert.Contains(host.Log, m => m.Type == LogType.Warning && m.Text.Contains("'Run' on 'hero' is a Bool"));
        // Run goes through more than two cycles in 1.1 s and raises OnStepR in each, yet the
        // missing handler is reported once.
        Assert.Single(host.Log, m => m.Text.Contains("OnStepR"));
        Assert.Same(run, animator.CurrentState);
    }

    [Fact]
    public void Conditions_on_undeclared_or_mistyped_parameters_are_refused_when_the_controller_is_built()
    {
        // In turn: a parameter never declared, a comparison on a bool, IfNot on a trigger, and an
        // event beyond the end of the 1 s Idle clip.
        Assert.Throws<ArgumentException>(() => idle.AddTransition(run).When("Speed", AnimatorConditionMode.Greater, 1f));
        Assert.Throws<ArgumentException>(() => idle.AddTransition(run).When("Run", AnimatorConditionMode.Greater, 1f));
        Assert.Throws<ArgumentException>(() => idle.AddTransition(run).When("Jump", AnimatorConditionMode.IfNot));
        Assert.Throws<ArgumentOutOfRangeException>(() => idle.AddEvent(1.5f, "Late"));
    }

    // An animator that found no transition to take need not look again until something changes, and a change
    // to the controller's transitions is such a change.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_transition_added_or_freed_of_its_exit_time_while_the_animator_idles_is_taken_next_frame(bool dropExitTime)
    {
        var animator = NewAnimator();
        // An exit time of 50 keeps this otherwise unconditional transition out of reach during the
        // idle frames.
        var late = dropExitTime ? idle.AddTransition(jump).AtExitTime(50f) : null;
        host.Step();
        host.Step();
        Assert.True(animator.IsInState("Idle"));

        // Either way Idle ends up with a transition to Jump that has neither condition nor exit
        // time, so the next frame must take it.
        if (late is null)
            idle.AddTransition(jump);
        else
            late.HasExitTime = false;
        host.Step();

        Assert.True(animator.IsInState("Jump"));
    }

    private Animator NewAnimator(bool handleEvents = true)
    {
        var animator = new SceneObject("hero").AddComponent<Animator>();
        animator.Controller = controller;
        if (handleEvents)
            foreach (var name in new[] { "OnStepR", "OnStepL", "OnAttacked", "OnDied" })
                animator.AddEventHandler(name, () => calls.Add(name));
        return animator;
    }

    /// <summary>
    /// Clears the bool that led into a state as soon as the state is entered, so that an any-state
    /// transition on it does not fire again later.
    /// </summary>
    private sealed class ClearBoolOnEnter(string parameter) : AnimatorStateHook
    {
        public override void OnStateEnter(Animator animator, AnimatorState state) => animator.SetBool(parameter, false);
    }
}
