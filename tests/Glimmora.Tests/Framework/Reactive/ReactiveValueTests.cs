/*
 * Pins down how in-memory reactive values notify their listeners: which old and new pair is
 * passed, in which order, and what happens on nesting, failure or removal. Recorder turns each
 * call into a text such as "a(0,1)" appended to the shared list, so one comparison checks callers,
 * arguments and order together. Only the test with a component-owned listener needs a GameHost.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Nubrick.Reactive;

namespace Glimmora.Tests.Framework.Reactive;

public sealed class ReactiveValueTests
{
    private readonly List<string> calls = [];

    /// <summary>
    /// Each call returns a distinct delegate, so a test that wants to unsubscribe has to keep the
    /// one it subscribed.
    /// </summary>
    private Action<int, int> Recorder(string name) => (o, n) => calls.Add($"{name}({o},{n})");

    [Fact]
    public void Assigning_the_value_already_held_still_raises_with_equal_pair()
    {
        var value = new ReactiveInt(5);
        value.OnChangedEvent += Recorder("a");
        value.OnChangedEvent += Recorder("b");

        value.Value = 5;

        Assert.Equal(["a(5,5)", "b(5,5)"], calls);
        // The old value was int's default of 0 until now; even an equal assignment moves the held
        // value into it.
        Assert.Equal(5, value.OldValue);
    }

    [Fact]
    public void An_immediate_listener_after_construction_sees_the_default_as_old_value_and_is_called_alone()
    {
        var value = new ReactiveBool(true);
        var others = 0;
        value.OnChangedEvent += (_, _) => others++;
        var seen = new List<(bool, bool)>();

        // The immediate call goes to the new listener alone, so the existing subscriber's count
        // stays 0.
        value.AddListener((o, n) => seen.Add((o, n)), true);

        Assert.False(value.OldValue);
        Assert.Equal([(false, true)], seen);
        Assert.Equal(0, others);
    }

    [Fact]
    public void SetWithoutPulse_tells_no_one_and_becomes_the_old_value_of_the_next_assignment()
    {
        var value = new ReactiveInt(1);
        value.OnChangedEvent += Recorder("a");

        // Sets the old and the current value both to 3, which is why the immediate listener below
        // sees (3,3) and the next assignment reports (3,4).
        value.SetWithoutPulse(3);
        Assert.Empty(calls);
        value.AddListener(Recorder("now"), true);
        value.Value = 4;

        Assert.Equal(["now(3,3)", "a(3,4)", "now(3,4)"], calls);
    }

    [Fact]
    public void Pulse_raises_the_held_pair_each_time_without_changing_it()
    {
        // The move from 1 to 2 happens before anyone subscribes, so only the two pulses are
        // recorded.
        var value = new ReactiveInt(1) { Value = 2 };
        value.OnChangedEvent += Recorder("a");

        value.Pulse();
        value.Pulse();

        Assert.Equal(["a(1,2)", "a(1,2)"], calls);
        Assert.Equal((1, 2), (value.OldValue, value.Value));
    }

    [Fact]
    public void A_callback_subscribed_twice_is_called_twice_and_one_removal_leaves_one()
    {
        var value = new ReactiveInt(0);
        var callback = Recorder("a");
        value.OnChangedEvent += callback;
        value.OnChangedEvent += callback;
        value.Value = 1;
        value.OnChangedEvent -= callback;
        // Removing a delegate that is not in the list has no effect and does not throw.
        value.OnChangedEvent -= Recorder("never subscribed");
        value.Value = 2;

        Assert.Equal(["a(0,1)", "a(0,1)", "a(1,2)"], calls);
    }

    [Fact]
    public void An_assignment_inside_a_subscriber_completes_its_raise_before_the_outer_one_goes_on()
    {
        var value = new ReactiveInt(0);
        // Assigning 1 calls a(0,1), which assigns 2 and starts a nested raise: a(1,2), b(1,2).
        // Only then does the outer raise reach b with its original pair (0,1), so b hears the
        // older change last although the value is already 2.
        value.OnChangedEvent += (o, n) =>
        {
            calls.Add($"a({o},{n})");
            if (n == 1)
                value.Value = 2;
        };
        value.OnChangedEvent += Recorder("b");

        value.Value = 1;

        Assert.Equal(["a(0,1)", "a(1,2)", "b(1,2)", "b(0,1)"], calls);
        Assert.Equal((1, 2), (value.OldValue, value.Value));
    }

    [Fact]
    public void A_failing_subscriber_stops_the_raise_after_the_value_is_stored()
    {
        var value = new ReactiveFloat(1f);
        var later = 0;
        value.OnChangedEvent += (_, _) => throw new InvalidOperationException("boom");
        value.OnChangedEvent += (_, _) => later++;

        // The exception reaches the assigning code. The new pair is stored before the raise, so it
        // stays, but subscribers after the failing one are not called.
        Assert.Throws<InvalidOperationException>(() => value.Value = 2f);

        Assert.Equal((1f, 2f), (value.OldValue, value.Value));
        Assert.Equal(0, later);
    }

    [Fact]
    public void Reference_values_start_with_a_null_old_value()
    {
        var value = new ReactiveValue<string?>("hero");
        (string?, string?) seen = ("x", "x");

        value.AddListener((o, n) => seen = (o, n), true);

        Assert.Equal((null, "hero"), seen);
    }

    [Fact]
    public void A_listener_owned_by_a_component_stops_hearing_once_the_owner_is_destroyed()
    {
        using var host = new GameHost();
        var value = new ReactiveInt(1);
        var owner = new SceneObject("view").AddComponent<Nubrick.Windows.View>();
        value.AddListener(owner, Recorder("owned"), executeImmediately: true);
        value.AddListener(Recorder("free"), executeImmediately: false);

        value.Value = 2;
        Component.Destroy(owner);
        // The step lets the destruction take effect before the next assignment. The free listener
        // then still gets (2,3), which shows that the value itself goes on raising.
        host.Step();
        value.Value = 3;

        Assert.Equal(["owned(0,1)", "owned(1,2)", "free(1,2)", "free(2,3)"], calls);
    }
}
