/*
 * Checks the publisher and readers of Nubrick.SInput, which report down and up as well as drags.
 * Listeners append words to one list, and each case runs once with the touch reader and once with
 * the mouse reader, expecting the same sequence from both.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Nubrick.SInput;

namespace Glimmora.Tests.Framework.Input;

public sealed class PressReleaseStackTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly ScriptedInputDevice feed = new();
    private readonly List<string> events = [];

    public PressReleaseStackTests()
    {
        host.Engine.Service<InputSystem>().SetDevice(feed);
        var publisher = GameplayInputPublisher.I;
        publisher.SetEnabled(true);
        publisher.AddOnDownListener(_ => events.Add("down"));
        publisher.AddOnUpListener(_ => events.Add("up"));
        publisher.AddOnDragStartListener((_, _) => events.Add("start"));
        publisher.AddOnDragListener((_, _) => events.Add("drag"));
        publisher.AddOnDragEndListener((_, _) => events.Add("end"));
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_released_in_the_next_frame_is_down_then_up(bool touch)
    {
        Start(touch);
        feed.Press(10, 10);
        feed.Release();
        host.Step(2);

        Assert.Equal(["down", "up"], events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_press_drags_from_its_first_held_frame_even_without_moving(bool touch)
    {
        Start(touch);
        feed.Press(10, 10);
        feed.Hold(3);
        feed.Release();
        host.Step(5);

        // The press gives "down", the first held frame "start" and the other two "drag". The
        // release raises "up" before "end", and the pointer never has to move.
        Assert.Equal(["down", "start", "drag", "drag", "up", "end"], events);
    }

    /// <summary>
    /// The reader depends on the test's argument, so it is initialised here and not in the
    /// constructor, after the device and listeners are in place.
    /// </summary>
    private void Start(bool touch)
    {
        if (touch)
            InputInitializer.I.Init();
        else
            InputInitializer.I.InitMouseInput();
    }
}
