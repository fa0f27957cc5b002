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

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        UiFixture.Tap(ui.Px(300f, 300f));
        toggle.IsOn = false;
        toggle.IsOn = true;

        Assert.Equal([false, true], changes);
        toggle.Interactable = false;
        UiFixture.Tap(ui.Px(300f, 300f));
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void TextInputRaisesOneChangePerEditWithinItsLimit()
    {
        using var ui = new UiFixture();
        var rect = UiFixture.Rect("Name", ui.Canvas, Vector2.Zero, new Vector2(300f), new Vector2(300f, 80f));
        rect.Object.AddComponent<Image>();
        var input = rect.Object.AddComponent<TextInput>();
        input.TextLabel = UiFixture.Rect("Text", rect, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 80f)).Object.AddComponent<Label>();
        input.CharacterLimit = 6;
        var changes = new List<string>();
        input.ValueChanged += changes.Add;

        UiFixture.Tap(ui.Px(300f, 300f));
        Assert.Same(input, UiEvents.FocusedTextInput);
        input.TypeText("Ann\n<");
        input.TypeText("abcdef");
        input.TypeText("x");
        input.Backspace();
        input.SetTextWithoutNotify("Bo");

        Assert.Equal(["Ann<", "Ann<ab", "Ann<a"], changes);
        Assert.Equal("Bo", input.Text);
        Assert.Equal("Bo", input.TextLabel.Text);
        UiFixture.Tap(ui.Px(900f, 900f));
        Assert.Null(UiEvents.FocusedTextInput);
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

        UiFixture.Press(ui.Px(300f, 300f));
        button.Interactable = false;
        UiFixture.Release(ui.Px(300f, 300f));
        UiFixture.Tap(ui.Px(300f, 300f));

        Assert.Equal(["down", "up"], journal);
    }
}
