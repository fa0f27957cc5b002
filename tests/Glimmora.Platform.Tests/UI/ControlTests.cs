/*
 * Drives a toggle, buttons and a text input with simulated taps and typing, then compares what
 * their events recorded. Callbacks append to a list, so the assertions cover both the order and
 * the number of events. Each test owns a UiFixture that is disposed when the test ends, and the
 * text input is built by the helper in JoystickTests.
 */
using System.Numerics;
using Glimmora.Platform.UI;

namespace Glimmora.Platform.Tests.UI;

public sealed class ControlTests
{
    [Fact]
    public void ToggleFlipsOnTapAndSetsSilently()
    {
        using var ui = new UiFixture();
        var rect = UiFixture.Rect("T", ui.Canvas, Vector2.Zero, new Vector2(300f), new Vector2(100f));
        rect.Object.AddComponent<Image>();
        var check = UiFixture.Rect("Check", rect, new Vector2(0.5f), Vector2.Zero, new Vector2(50f)).Object.AddComponent<Image>();
        var toggle = rect.Object.AddComponent<Toggle>();
        toggle.Checkmark = check;
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;

        // The silent setter must still show the checkmark, yet adds nothing to the recorded
        // changes.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        ui.Tap(ui.Px(300f, 300f));
        // The tap has already switched the toggle off, so this assignment changes nothing and must
        // not report. Only the tap and the next line give entries: false, true.
        toggle.IsOn = false;
        toggle.IsOn = true;

        Assert.Equal([false, true], changes);
        toggle.Interactable = false;
        ui.Tap(ui.Px(300f, 300f));
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void ASwitchedOffButtonIsDrawnFadedWithWhatItHoldsButAWindowBlockingInteractionFadesNothing()
    {
        using var ui = new UiFixture();
        var rect = UiFixture.Rect("B", ui.Canvas, Vector2.Zero, new Vector2(300f), new Vector2(100f));
        var face = rect.Object.AddComponent<Image>();
        var caption = UiFixture.Rect("Caption", rect, new Vector2(0.5f), Vector2.Zero, new Vector2(80f)).Object.AddComponent<Label>();
        var button = rect.Object.AddComponent<Button>();
        var window = ui.Canvas.Object.AddComponent<CanvasGroup>();

        window.Interactable = false;
        Assert.Equal((1f, 1f), (face.DrawAlpha, caption.DrawAlpha));

        // The group is restored first, so the fading below can only come from the button's own
        // switch, which also reaches its child caption.
        window.Interactable = true;
        button.Interactable = false;
        Assert.Equal((Button.SwitchedOffAlpha, Button.SwitchedOffAlpha), (face.DrawAlpha, caption.DrawAlpha));
    }

    [Fact]
    public void TextInputTakesTheTypingOfTheFeedWhileFocusedWithOneChangePerEditWithinItsLimit()
    {
        using var ui = new UiFixture();
        var input = JoystickTests.NewTextInput(ui, new Vector2(300f));
        input.CharacterLimit = 6;
        var changes = new List<string>();
        input.ValueChanged += changes.Add;

        // Nothing has focus yet, so this typing must be lost.
        ui.Run(() => ui.Feed.Type("lost"));
        ui.Tap(ui.Px(300f, 300f));
        Assert.Same(input, UiEvents.FocusedTextInput);
        // The newline is dropped. The next batch finds room for two of its six characters, giving
        // "Ann<ab" as a single change.
        ui.Run(() => ui.Feed.Type("Ann\n<"));
        ui.Run(() => ui.Feed.Type("abcdef"));
        // The field is full, so x is refused without a change. The first backspace leaves "Ann<a",
        // y gives "Ann<ay", and two more backspaces end at "Ann<".
        ui.Run(() => ui.Feed.Type("x\by\b\b"));
        ui.Run(() => ui.Feed.Hold(2));
        input.SetTextWithoutNotify("Bo");

        Assert.Equal(["Ann<", "Ann<ab", "Ann<a", "Ann<ay", "Ann<a", "Ann<"], changes);
        Assert.Equal("Bo", input.Text);
        Assert.Equal("Bo" + TextInput.Caret, input.TextLabel!.Text);
        ui.Tap(ui.Px(900f, 900f));
        Assert.Null(UiEvents.FocusedTextInput);
        Assert.Equal("Bo", input.TextLabel.Text);
        ui.Run(() => ui.Feed.Type("z"));
        Assert.Equal("Bo", input.Text);
    }

    [Fact]
    public void ButtonPressEventsPairEvenWhenTurnedOffMidPress()
    {
        using var ui = new UiFixture();
        var button = UiFixture.NewButton("B", ui.Canvas, new Vector2(300f), new Vector2(100f));
        var journal = new List<string>();
        button.PointerDown += _ => journal.Add("down");
        button.PointerUp += _ => journal.Add("up");
        button.AddClickListener(() => journal.Add("click"));

        ui.Press(ui.Px(300f, 300f));
        // Switching off in mid-press still lets the pending press end with an up, but without a
        // click. The later tap gives no events.
        button.Interactable = false;
        ui.Release(ui.Px(300f, 300f));
        ui.Tap(ui.Px(300f, 300f));

        Assert.Equal(["down", "up"], journal);
    }
}
