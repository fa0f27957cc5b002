/*
 * Drives the input system with a scripted device instead of a real window and checks what the
 * static Pointer, Touches, Keys and Screen views show after each frame. The constructor hands the
 * device to the host's engine, a test queues actions on it, and each host step then polls it once
 * and takes one queued action. The number of steps must therefore match the number of actions
 * queued. xUnit makes a new instance for each test case, so no queue or engine state carries over
 * between cases.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Tests.Input;

public sealed class InputSystemTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly ScriptedInputDevice feed = new();

    /// <summary>
    /// The device is set before any frame runs, so the first step of a test already reads the
    /// script.
    /// </summary>
    public InputSystemTests() => host.Engine.Service<InputSystem>().SetDevice(feed);

    /// <summary>
    /// Ending the host also checks its log, so an error or exception that the test did not allow
    /// fails it here.
    /// </summary>
    public void Dispose() => host.Dispose();

    [Fact]
    public void Press_move_hold_release_gives_one_touch_with_each_phase_in_turn()
    {
        // Five actions make five frames. The delta is measured from the previous frame, so the
        // move from (100, 200) to (110, 195) gives (10, -5), and the held frame gives zero.
        feed.Press(100, 200);
        feed.MoveTo(110, 195);
        feed.Hold(1);
        feed.MoveTo(120, 195);
        feed.Release();

        (TouchPhase Phase, Vector2 Position, Vector2 Delta)[] expected =
        [
            (TouchPhase.Began, new(100, 200), Vector2.Zero),
            (TouchPhase.Moved, new(110, 195), new(10, -5)),
            (TouchPhase.Stationary, new(110, 195), Vector2.Zero),
            (TouchPhase.Moved, new(120, 195), new(10, 0)),
            (TouchPhase.Ended, new(120, 195), Vector2.Zero),
        ];
        foreach (var (phase, position, delta) in expected)
        {
            host.Step();
            Assert.Equal(1, Touches.Count);
            // Touch compares by value, so index, position, delta and phase must all match. The
            // index stays 0 for the whole life of the touch.
            Assert.Equal(new Touch(0, position, delta, phase), Touches.GetTouch(0));
        }

        // The ended touch is still listed in its release frame and goes one frame later.
        host.Step();
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void Pointer_reports_press_and_release_edges_and_movement()
    {
        // This is the device's first reading, so it sets a starting point and gives no delta. The
        // press at (60, 70) then moves (10, 20) from it, in the same frame as its press edge.
        feed.MoveTo(50, 50);
        feed.Press(60, 70);
        feed.Hold(1);
        feed.Release();
        var frames = new List<(bool Pressed, bool Held, bool Released, Vector2 Delta)>();
        for (var i = 0; i < 4; i++)
        {
            host.Step();
            frames.Add((Pointer.PressedThisFrame, Pointer.Held, Pointer.ReleasedThisFrame, Pointer.Delta));
        }

        Assert.Equal(
            [(false, false, false, Vector2.Zero), (true, true, false, new(10, 20)), (false, true, false, Vector2.Zero), (false, false, true, Vector2.Zero)],
            frames);
    }

    [Fact]
    public void Drag_presses_moves_in_equal_steps_and_releases_at_the_end()
    {
        // Three move frames split (30, 60) into steps of (10, 20). With the press and the release
        // that makes five frames, each with a touch, so GetTouch(0) below is valid in all of them.
        feed.Drag(new Vector2(0, 0), new Vector2(30, 60), frames: 3);
        var phases = new List<TouchPhase>();
        for (var i = 0; i < 5; i++)
        {
            host.Step();
            phases.Add(Touches.GetTouch(0).Phase);
            if (phases[^1] == TouchPhase.Moved)
                Assert.Equal(new Vector2(10, 20), Touches.GetTouch(0).Delta);
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Ended], phases);
        Assert.Equal(new Vector2(30, 60), Pointer.Position);
    }

    [Fact]
    public void Losing_focus_while_held_cancels_the_touch_and_only_a_new_press_starts_another()
    {
        feed.Press(10, 10);
        feed.Hold(1);
        feed.LoseFocus();
        feed.GainFocus();
        feed.Press(20, 20);
        // Three steps take the press, the hold and the loss of focus, so the touch is now
        // canceled. The next frame only regains focus and shows no touch, and the fifth takes the
        // new press.
        host.Step(3);

        Assert.Equal(TouchPhase.Canceled, Touches.GetTouch(0).Phase);
        host.Step();
        Assert.Equal(0, Touches.Count);
        host.Step();
        Assert.Equal(TouchPhase.Began, Touches.GetTouch(0).Phase);
    }

    [Fact]
    public void An_unfocused_window_starts_no_touch_and_holds_no_keys()
    {
        feed.PressKey(Key.Space);
        host.Step();
        Assert.True(Keys.Held(Key.Space));

        // This device reports the pointer down and Space held, but without focus. The system
        // treats both as up, so Space, held a frame ago, gives a release edge.
        host.Engine.Service<InputSystem>().SetDevice(new UnfocusedDevice());
        host.Step();

        Assert.False(Keys.Held(Key.Space));
        Assert.True(Keys.ReleasedThisFrame(Key.Space));
        Assert.False(Pointer.Held);
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void Keys_report_press_and_release_edges_each_on_its_own_frame()
    {
        // Each key call takes its own frame: Escape goes down in the first, A in the second,
        // Escape comes up in the third, and the last only holds A.
        feed.PressKey(Key.Escape);
        feed.PressKey(Key.A);
        feed.ReleaseKey(Key.Escape);
        feed.Hold(1);
        var frames = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            host.Step();
            frames.Add($"{Describe(Key.Escape)} {Describe(Key.A)}");
        }

        Assert.Equal(["pressed -", "held pressed", "released held", "- held"], frames);
    }

    [Theory]
    [InlineData("up", "pressed 40,50|released 40,50|-")]
    [InlineData("held", "released 40,50|pressed 40,50|released 40,50|-")]
    [InlineData("pressed after", "pressed 40,50|released 40,50|pressed 40,50|held")]
    public void A_click_inside_one_frame_shows_as_a_press_then_its_release(string before, string expected)
    {
        // The earlier press makes the pointer already down when the tap arrives. The tap must then
        // show a release first, so that its own press can be seen as a new edge.
        if (before == "held")
            feed.Press(5, 5);
        feed.TapInOneFrame(new Vector2(40, 50));
        if (before == "pressed after")
            feed.Press(40, 50);
        // Uses up the frame of the earlier press, so the recorded frames start with the tap.
        if (before == "held")
            host.Step();
        var frames = new List<string>();
        for (var i = 0; i < expected.Split('|').Length; i++)
        {
            host.Step();
            var at = $"{Pointer.Position.X},{Pointer.Position.Y}";
            // The pointer edge is tested before GetTouch, which throws when there is no touch. An
            // idle frame therefore falls through to "-" without asking for one.
            frames.Add(Pointer.PressedThisFrame && Touches.GetTouch(0).Phase == TouchPhase.Began ? $"pressed {at}"
                : Pointer.ReleasedThisFrame && Touches.GetTouch(0).Phase == TouchPhase.Ended ? $"released {at}"
                : Pointer.Held ? "held" : "-");
        }

        Assert.Equal(expected, string.Join('|', frames));
    }

    [Fact]
    public void A_key_tapped_and_the_text_typed_inside_one_frame_belong_to_that_frame_only()
    {
        // The tap and the typed text are separate queue entries, so they show in the first and the
        // second frame. A key pressed and released within one frame has a press edge but is not
        // held.
        feed.TapKeyInOneFrame(Key.Escape);
        feed.Type("ab\b");
        host.Step();
        Assert.True(Keys.PressedThisFrame(Key.Escape));
        Assert.False(Keys.Held(Key.Escape));
        Assert.Equal(string.Empty, Keys.TypedText);

        host.Step();
        Assert.False(Keys.PressedThisFrame(Key.Escape));
        // The backspace arrives as a character in the text and is not applied to it.
        Assert.Equal("ab\b", Keys.TypedText);
        host.Step();
        Assert.Equal(string.Empty, Keys.TypedText);
    }

    [Fact]
    public void Touch_index_beyond_the_count_is_refused()
    {
        host.Step();
        Assert.Throws<ArgumentOutOfRangeException>(() => Touches.GetTouch(0));
        feed.Press(1, 1);
        host.Step();
        Assert.Throws<ArgumentOutOfRangeException>(() => Touches.GetTouch(1));
    }

    [Fact]
    public void A_resize_reaches_the_screen_and_a_device_without_a_window_leaves_it_alone()
    {
        // The feed has reported no size yet, so this size must survive a step. After Resize, the
        // device's size replaces it.
        Screen.SetSize(300, 400);
        host.Step();
        Assert.Equal((300, 400), (Screen.Width, Screen.Height));

        feed.Resize(800, 600);
        host.Step();
        Assert.Equal((800, 600), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void The_first_reading_of_a_new_device_has_no_movement()
    {
        feed.MoveTo(400, 300);
        host.Step();

        Assert.Equal(Vector2.Zero, Pointer.Delta);
        Assert.Equal(new Vector2(400, 300), Pointer.Position);
    }

    [Fact]
    public void A_failing_device_is_logged_once_and_replaced_by_the_null_device()
    {
        var system = host.Engine.Service<InputSystem>();
        system.SetDevice(new FailingDevice());
        // Without this allowance the logged exception would fail the test when the host is
        // disposed.
        host.AllowException("device unplugged");
        // Three steps with a single logged exception show that the failing device is polled no
        // more after its first throw.
        host.Step(3);

        Assert.Single(host.Log.TextsOf(LogType.Exception));
        Assert.Same(NullInputDevice.Instance, system.Device);
    }

    private static string Describe(Key key) =>
        Keys.PressedThisFrame(key) ? "pressed"
        : Keys.ReleasedThisFrame(key) ? "released"
        : Keys.Held(key) ? "held"
        : "-";

    private sealed class UnfocusedDevice : IInputDevice
    {
        public InputSample Poll() => new(new Vector2(5, 5), true, KeySet.Empty.With(Key.Space), Focused: false);
    }

    private sealed class FailingDevice : IInputDevice
    {
        public InputSample Poll() => throw new IOException("device unplugged");
    }
}
