using System.Numerics;
using Glimmora.Platform.UI;

namespace Glimmora.Platform.Tests.UI;

public sealed class JoystickTests
{
    [Fact]
    public void DragGivesADirectionClampedToLengthOne()
    {
        using var ui = new UiFixture();
        var (stick, handle) = NewStick(ui);

        UiFixture.Press(ui.Px(300f, 300f));
        Assert.True(stick.IsPressed);
        Assert.Equal(Vector2.Zero, stick.Direction);
        UiFixture.MoveTo(ui.Px(300f + 75f, 300f));
        Assert.Equal(new Vector2(0.5f, 0f), stick.Direction);
        UiFixture.MoveTo(ui.Px(300f + 600f, 300f + 800f));

        Assert.Equal(1f, stick.Direction.Length(), 4);
        Assert.Equal(0.6f, stick.Direction.X, 4);
        Assert.Equal(0.8f, stick.Direction.Y, 4);
        Assert.Equal(120f, handle.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ProgrammaticReleaseActsAsPointerUpAndIgnoresTheRestOfThePress()
    {
        using var ui = new UiFixture();
        var (stick, _) = NewStick(ui);
        var changes = new List<bool>();
        stick.PressedChanged += changes.Add;

        UiFixture.Press(ui.Px(300f, 300f));
        UiFixture.MoveTo(ui.Px(400f, 300f));
        stick.Release();
        UiFixture.MoveTo(ui.Px(200f, 300f));
        UiFixture.Release(ui.Px(200f, 300f));
        stick.Release();

        Assert.Equal([true, false], changes);
        Assert.False(stick.IsPressed);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.True(UiEvents.PressBeganOverUI);
    }

    [Fact]
    public void KeyboardFeedsTheStickUntilThePointerTakesIt()
    {
        using var ui = new UiFixture();
        var (stick, _) = NewStick(ui);

        stick.SetKeyboardDirection(new Vector2(1f, 1f));
        Assert.True(stick.IsPressed);
        Assert.Equal(1f, stick.Direction.Length(), 4);
        stick.SetKeyboardDirection(Vector2.Zero);
        Assert.False(stick.IsPressed);

        UiFixture.Press(ui.Px(300f, 300f));
        stick.SetKeyboardDirection(Vector2.Zero);
        Assert.True(stick.IsPressed);
    }

    private static (Joystick Stick, RectTransform Handle) NewStick(UiFixture ui)
    {
        var area = UiFixture.Rect("StickArea", ui.Canvas, Vector2.Zero, new Vector2(300f), new Vector2(600f));
        area.Object.AddComponent<Image>().Color = Glimmora.Platform.Rendering.Color.Clear;
        var stick = area.Object.AddComponent<Joystick>();
        stick.Radius = 150f;
        stick.Background = UiFixture.Rect("Base", area, Vector2.Zero, Vector2.Zero, new Vector2(300f));
        stick.Handle = UiFixture.Rect("Knob", stick.Background, new Vector2(0.5f), Vector2.Zero, new Vector2(100f));
        return (stick, stick.Handle);
    }
}
