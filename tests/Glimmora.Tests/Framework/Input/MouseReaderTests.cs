/*
 * Checks the reader set up by InitMouseInput, which compares the pointer with its press point to
 * tell a click from a drag. A scripted device supplies one state per frame, and the log records
 * the resulting events.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Nubrick.Input;

namespace Glimmora.Tests.Framework.Input;

public sealed class MouseReaderTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly ScriptedInputDevice feed = new();
    private readonly GameplayEventLog log;

    public MouseReaderTests()
    {
        host.Engine.Service<InputSystem>().SetDevice(feed);
        InputInitializer.I.InitMouseInput();
        GameplayInputPublisher.I.SetEnabled(true);
        log = new GameplayEventLog();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_mouse_held_still_at_its_press_point_raises_no_drag_and_ends_as_a_click()
    {
        feed.Press(100, 100);
        feed.Hold(10);
        feed.Release();
        host.Step(12);

        Assert.Equal(["click"], log.Events);
    }

    [Fact]
    public void Moving_back_onto_the_press_point_during_a_drag_raises_nothing_for_that_frame()
    {
        feed.Press(100, 100);
        feed.MoveTo(110, 100);
        // The pointer has moved since the last frame, yet nothing is raised, because the
        // comparison is with the press point and not with the previous position. The next move
        // goes on as "drag", without a new "start".
        feed.MoveTo(100, 100);
        feed.MoveTo(120, 100);
        feed.Release();
        host.Step(5);

        Assert.Equal(["start", "drag", "end"], log.Events);
    }
}
