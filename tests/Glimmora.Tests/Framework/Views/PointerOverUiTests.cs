/*
 * Checks that pointer input over the UI stays with the UI and that other input reaches the game,
 * for both the Nubrick.Input and the Nubrick.SInput stacks. A scripted device feeds presses and
 * moves into the engine's input system, and host steps carry them through. The constructor places
 * one button on a canvas and records its clicks, while each test decides which gameplay readers to
 * start. Clicks seen by the button and events seen by the game are then compared.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Input;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Glimmora.Tests.Framework.Input;
using Nubrick.Input;
using SEventSystemContainer = Nubrick.SInput.EventSystemContainer;

namespace Glimmora.Tests.Framework.Views;

public sealed class PointerOverUiTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly ScriptedInputDevice feed = new();
    private readonly UIInput uiInput;
    private readonly List<string> clicks = [];
    /// <summary>
    /// Stays null until StartReaders runs, so tests that read it must call that first.
    /// </summary>
    private GameplayEventLog log = null!;

    public PointerOverUiTests()
    {
        Screen.SetSize(500, 1000);
        host.Engine.Service<InputSystem>().SetDevice(feed);
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        // Matches the screen size, so canvas units and screen pixels agree. The point (250, 500)
        // then lies on the button in the middle, and (10, 10) lies off it.
        canvas.ReferenceResolution = new Vector2(500f, 1000f);
        canvas.Object.AddComponent<EventSystemContainer>();
        canvas.Object.AddComponent<SEventSystemContainer>();
        uiInput = canvas.Object.AddComponent<UIInput>();
        var button = new SceneObject("button", canvas.Transform);
        button.AddComponent<Image>().RectTransform.SizeDelta = new Vector2(100f, 100f);
        button.AddComponent<Button>().AddClickListener(() => clicks.Add("button"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Both_containers_answer_from_the_ui_for_the_mouse_and_for_a_touch_while_it_is_down()
    {
        feed.MoveTo(250, 500);
        host.Step();
        Assert.True(EventSystemContainer.I!.IsPointerOverUI(-1));
        Assert.True(SEventSystemContainer.I!.IsPointerOverUI(-1));
        // Id -1 asks about the mouse and id 0 about a touch. The pointer only hovers here, so
        // there is no touch to report.
        Assert.False(EventSystemContainer.I.IsPointerOverUI(0));

        feed.Press(250, 500);
        host.Step();
        Assert.True(EventSystemContainer.I.IsPointerOverUI(0));

        feed.MoveTo(10, 10);
        host.Step();
        // The touch is still down but has moved off the button, so the answer follows its present
        // position and not where it began.
        Assert.False(SEventSystemContainer.I.IsPointerOverUI(0));
    }

    [Fact]
    public void A_press_that_starts_on_a_button_reaches_the_button_and_never_the_game()
    {
        StartReaders();

        Tap(250, 500);
        Tap(10, 10);

        Assert.Equal(["button"], clicks);
        // The single click belongs to the tap at (10, 10); a leak from the first tap would add
        // another.
        Assert.Equal(["click"], log.Events);
    }

    [Fact]
    public void In_the_press_and_release_stack_a_press_that_starts_on_a_button_never_reaches_the_game_either()
    {
        var events = new List<string>();
        // Written out in full because the short name belongs to the class of the other stack,
        // imported above.
        Nubrick.SInput.InputInitializer.I.Init();
        var publisher = Nubrick.SInput.GameplayInputPublisher.I;
        publisher.SetEnabled(true);
        publisher.AddOnDownListener(_ => events.Add("down"));
        publisher.AddOnUpListener(_ => events.Add("up"));
        publisher.AddOnDragStartListener((_, _) => events.Add("start"));
        publisher.AddOnDragEndListener((_, _) => events.Add("end"));
        host.Step();

        feed.Press(250, 500);
        feed.Hold(2);
        feed.Release();
        host.Step(5);
        Tap(10, 10);

        Assert.Equal(["button"], clicks);
        // Both events come from the tap on empty ground. That tap does not move, so it raises no
        // drag events.
        Assert.Equal(["down", "up"], events);
    }

    [Fact]
    public void With_ui_input_off_the_button_ignores_the_press_and_it_reaches_the_game()
    {
        StartReaders();
        uiInput.IsEnabled = false;

        Tap(250, 500);

        Assert.Empty(clicks);
        // The same point gave the game nothing while UI input was on.
        Assert.Equal(["click"], log.Events);
        Assert.False(uiInput.IsEnabled);
    }

    private void StartReaders()
    {
        InputInitializer.I.Init();
        GameplayInputPublisher.I.SetEnabled(true);
        log = new GameplayEventLog();
        host.Step();
    }

    private void Tap(float x, float y)
    {
        feed.Press(x, y);
        // Press and release are both scripted before a frame runs, and the three frames below play
        // them out.
        feed.Release();
        host.Step(3);
    }
}
