/*
 * Exercises an on-screen joystick through pointer presses, held keys and release from code,
 * checking its direction, press state and the position of its base. NewStick and NewTextInput
 * build the controls on the fixture's canvas, and the tests then feed input frame by frame. Order
 * matters, because a press or a held key lasts until the feed lets it go, even if the control has
 * dropped it.
 */
using System.Numerics;
using Glimmora.Platform.Input;
using Glimmora.Platform.UI;

namespace Glimmora.Platform.Tests.UI;

public sealed class JoystickTests
{
    [Fact]
    public void DragGivesADirectionClampedToLengthOne()
    {
        using var ui = new UiFixture();
        var (stick, handle) = NewStick(ui);

        ui.Press(ui.Px(300f, 300f));
        Assert.True(stick.IsPressed);
        // The base moves under the pointer, so a press alone gives no direction.
        Assert.Equal(Vector2.Zero, stick.Direction);
        ui.MoveTo(ui.Px(300f + 75f, 300f));
        // 75 units of travel over the radius of 150 give 0.5.
        Assert.Equal(new Vector2(0.5f, 0f), stick.Direction);
        // An offset of (600, 800) is 1000 long, so it is scaled down to (0.6, 0.8). The handle
        // then stops at 0.8 x 150 = 120 units up.
        ui.MoveTo(ui.Px(300f + 600f, 300f + 800f));

        Assert.Equal(1f, stick.Direction.Length(), 4);
        Assert.Equal(0.6f, stick.Direction.X, 4);
        Assert.Equal(0.8f, stick.Direction.Y, 4);
        Assert.Equal(120f, handle.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBaseFollowsThePressAndGoesBackToWhereItRestsWhenLetGo(bool programmatic)
    {
        using var ui = new UiFixture();
        var (stick, _) = NewStick(ui);
        var rest = stick.Background!.AnchoredPosition;

        ui.Press(ui.Px(450f, 200f));
        Assert.NotEqual(rest, stick.Background.AnchoredPosition);
        if (programmatic)
            stick.Release();
        else
            ui.Release(ui.Px(450f, 200f));
        Assert.Equal(rest, stick.Background.AnchoredPosition);
        // Release from code leaves the simulated pointer down, so it has to be lifted before
        // another press can begin.
        if (programmatic)
            ui.Release(ui.Px(450f, 200f));

        ui.Press(ui.Px(150f, 400f));
        ui.Release(ui.Px(150f, 400f));
        // A second press elsewhere shows that the remembered rest position was not replaced by
        // where the first press had moved the base.
        Assert.Equal(rest, stick.Background.AnchoredPosition);
    }

    [Fact]
    public void ProgrammaticReleaseActsAsPointerUpAndIgnoresTheRestOfThePress()
    {
        using var ui = new UiFixture();
        var (stick, _) = NewStick(ui);
        var changes = new List<bool>();
        stick.PressedChanged += changes.Add;

        ui.Press(ui.Px(300f, 300f));
        ui.MoveTo(ui.Px(400f, 300f));
        stick.Release();
        // The pointer is still down, but moving it, lifting it and releasing the stick again must
        // neither steer nor raise another change.
        ui.MoveTo(ui.Px(200f, 300f));
        ui.Release(ui.Px(200f, 300f));
        stick.Release();

        Assert.Equal([true, false], changes);
        Assert.False(stick.IsPressed);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.True(UiEvents.PressBeganOverUI);
    }

    [Fact]
    public void HeldKeysSteerTheStickUntilThePointerTakesItOrATextInputHasTheKeyboard()
    {
        using var ui = new UiFixture();
        var (stick, _) = NewStick(ui);
        var field = NewTextInput(ui, new Vector2(900f, 1500f));

        ui.Run(() => ui.Feed.PressKey(Key.D));
        // A letter key and an arrow key combine: (1, 1) is shortened to length one, about 0.7071
        // on both axes.
        ui.Run(() => ui.Feed.PressKey(Key.Up));
        Assert.True(stick.IsPressed);
        Assert.Equal(0.7071f, stick.Direction.X, 4);
        Assert.Equal(0.7071f, stick.Direction.Y, 4);
        ui.Run(() => ui.Feed.ReleaseKey(Key.D));
        ui.Run(() => ui.Feed.ReleaseKey(Key.Up));
        Assert.False(stick.IsPressed);

        // The field lies outside the stick's 600 x 600 area, so this tap only moves the focus.
        ui.Tap(ui.Px(900f, 1500f));
        ui.Run(() => ui.Feed.PressKey(Key.W));
        Assert.False(stick.IsPressed);
        Assert.Equal("w", Typed(ui, field, "w"));
        ui.Run(() => ui.Feed.TapKeyInOneFrame(Key.Escape));
        Assert.False(field.IsFocused);
        // W has been held since before Escape, so the stick picks it up on the next frame without
        // a new key press.
        ui.Run(() => ui.Feed.Hold(1));
        Assert.Equal(Vector2.UnitY, stick.Direction);

        ui.Press(ui.Px(300f, 300f));
        Assert.True(stick.IsPressed);
        // W is still down, yet the pointer wins and its press starts at zero.
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    /// <summary>
    /// Returns the whole text of the field after one frame of typing, so characters left from
    /// earlier input would show up too.
    /// </summary>
    private static string Typed(UiFixture ui, TextInput field, string text)
    {
        ui.Run(() => ui.Feed.Type(text));
        return field.Text;
    }

    /// <summary>
    /// The image gives taps a surface to land on. The label must be assigned, because the input
    /// writes its shown text there.
    /// </summary>
    internal static TextInput NewTextInput(UiFixture ui, Vector2 centre)
    {
        var rect = UiFixture.Rect("Name", ui.Canvas, Vector2.Zero, centre, new Vector2(300f, 80f));
        rect.Object.AddComponent<Image>();
        var input = rect.Object.AddComponent<TextInput>();
        input.TextLabel = UiFixture.Rect("Text", rect, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 80f)).Object.AddComponent<Label>();
        return input;
    }

    private static (Joystick Stick, RectTransform Handle) NewStick(UiFixture ui)
    {
        var area = UiFixture.Rect("StickArea", ui.Canvas, Vector2.Zero, new Vector2(300f), new Vector2(600f));
        // The area is invisible but still receives presses, as its image remains a raycast target.
        area.Object.AddComponent<Image>().Color = Glimmora.Platform.Rendering.Color.Clear;
        var stick = area.Object.AddComponent<Joystick>();
        stick.Radius = 150f;
        stick.Background = UiFixture.Rect("Base", area, Vector2.Zero, Vector2.Zero, new Vector2(300f));
        stick.Handle = UiFixture.Rect("Knob", stick.Background, new Vector2(0.5f), Vector2.Zero, new Vector2(100f));
        return (stick, stick.Handle);
    }
}
