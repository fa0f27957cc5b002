/*
 * Drives the reader set up by Init with a scripted device and checks which events reach the
 * publishers' listeners. Each test queues presses, moves and releases, then steps the host, which
 * plays one queued frame per step. The constructor installs the device, initialises the input,
 * enables both publishers and then attaches the log.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Nubrick.Input;

namespace Glimmora.Tests.Framework.Input;

public sealed class InputReadersTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly ScriptedInputDevice feed = new();
    private readonly GameplayEventLog log;

    public InputReadersTests()
    {
        // Positions are reported as fractions of the screen, so pixel (100, 100) becomes (0.2,
        // 0.1) with this size.
        Screen.SetSize(500, 1000);
        host.Engine.Service<InputSystem>().SetDevice(feed);
        InputInitializer.I.Init();
        GameplayInputPublisher.I.SetEnabled(true);
        SystemInputPublisher.I.SetEnabled(true);
        log = new GameplayEventLog();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_touch_that_never_moves_ends_as_a_click_however_long_it_is_held()
    {
        feed.Press(100, 100);
        feed.Hold(90);
        feed.Release();
        // The script takes 1 + 90 + 1 = 92 frames, so 95 steps play it to the end.
        host.Step(95);

        Assert.Equal(["click"], log.Events);
        Assert.Equal(1, log.SystemClicks);
    }

    [Fact]
    public void A_drag_raises_start_alone_in_its_first_frame_then_drag_every_held_frame_then_end()
    {
        feed.Press(100, 100);
        feed.MoveTo(150, 200);
        host.Step(2);
        Assert.Equal(["start"], log.Events);

        feed.Hold(2);
        feed.MoveTo(250, 500);
        feed.Release();
        host.Step(4);

        // The two held frames and the move each give a "drag", even though the pointer rests in
        // the held ones, and the release gives "end".
        Assert.Equal(["start", "drag", "drag", "drag", "end"], log.Events);
        Assert.Equal(new Vector3(0.2f, 0.1f, 0f), log.LastStart);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), log.LastCurrent);
    }

    [Fact]
    public void A_disabled_publisher_drops_events_but_the_reader_keeps_tracking_the_drag()
    {
        GameplayInputPublisher.I.SetEnabled(false);
        feed.Press(100, 100);
        feed.MoveTo(120, 120);
        feed.MoveTo(140, 140);
        host.Step(3);
        Assert.Empty(log.Events);

        // The start fell in the disabled time and is not raised later. The reader still holds its
        // drag and its start point, so the next move is a "drag" from (0.2, 0.1).
        GameplayInputPublisher.I.SetEnabled(true);
        feed.MoveTo(160, 160);
        feed.Release();
        host.Step(2);

        Assert.Equal(["drag", "end"], log.Events);
        Assert.Equal(new Vector3(0.2f, 0.1f, 0f), log.LastStart);
    }

    [Fact]
    public void A_cancelled_touch_raises_nothing_and_the_next_touch_carries_on_its_drag()
    {
        feed.Press(100, 100);
        feed.MoveTo(120, 120);
        feed.LoseFocus();
        host.Step(3);
        Assert.Equal(["start"], log.Events);

        // Losing focus ends the touch without an "end" and leaves the drag open. The new touch
        // therefore raises "drag" in its held frame, with no second "start".
        feed.GainFocus();
        feed.Press(300, 300);
        feed.Hold(1);
        feed.Release();
        host.Step(4);

        Assert.Equal(["start", "drag", "end"], log.Events);
    }

    [Fact]
    public void Cleared_listeners_hear_nothing_and_removed_ones_stop_hearing()
    {
        var clicks = 0;
        void Count() => clicks++;
        GameplayInputPublisher.I.AddOnClickListener(Count);
        GameplayInputPublisher.I.PublishClick();
        GameplayInputPublisher.I.RemoveOnClickListener(Count);
        GameplayInputPublisher.I.PublishClick();
        GameplayInputPublisher.I.Clear();
        GameplayInputPublisher.I.PublishClick();

        Assert.Equal(1, clicks);
        // The log hears the first two publishes, and the local listener only the first. After
        // Clear the third reaches neither.
        Assert.Equal(["click", "click"], log.Events);
    }
}
