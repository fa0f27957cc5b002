/*
 * Drives three kinds of bar and reads the result from the right anchor of the fill image, and from
 * the label where there is one. NewBar builds a bar with its child objects by hand, because no
 * scene supplies them. Plain bars are checked straight after SetValue, while animated ones need
 * the host stepped so that their slide can run.
 */
using Game.Pause;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.UI.Bar;

namespace Glimmora.Tests.Framework.Views;

public sealed class BarTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_spans_the_clamped_fraction_from_the_left(float amount, float expected)
    {
        var bar = NewBar<BarView>();
        // Values outside 0 to 1 are clamped, and NaN ends as 0 so that it never reaches the
        // anchor.
        bar.SetValue(amount);

        Assert.Equal(expected, bar.fillImage0!.RectTransform.AnchorMax.X);
        Assert.Equal(1f, bar.fillImage0.RectTransform.AnchorMax.Y);
    }

    [Theory]
    [InlineData(true, true, 50f, 200f, "50/200", 0.25f)]
    [InlineData(true, false, 50f, 200f, "50", 0.25f)]
    [InlineData(false, true, 50f, 200f, "200", 0.25f)]
    [InlineData(false, false, 50f, 200f, "", 0.25f)]
    [InlineData(true, true, 7f, 0f, "7/0", 1f)]
    [InlineData(true, true, 0f, 0f, "0/0", 0f)]
    public void A_value_bar_prints_what_the_editor_made_visible(bool current, bool max, float value, float maximum, string text, float fill)
    {
        var bar = NewBar<CMBarView>();
        (bar.visibleCurrent, bar.visibleMax) = (current, max);

        // A maximum of zero cannot be divided by, so the fill is chosen by the value: 7 of 0 shows
        // a full bar and 0 of 0 an empty one.
        bar.SetValue(value, maximum);

        Assert.Equal(text, bar.text!.Text);
        Assert.Equal(fill, bar.fillImage0!.RectTransform.AnchorMax.X);
    }

    [Fact]
    public void An_animated_bar_changes_its_text_at_once_and_a_second_value_completes_the_running_slide()
    {
        var bar = NewBar<CMBarViewAnimated>();
        (bar.visibleCurrent, bar.speed0) = (true, 1f);
        var fill = bar.fillImage0!.RectTransform;

        bar.SetValue(50f, 100f);
        Assert.Equal("50", bar.text!.Text);
        host.StepSeconds(0.5f);
        // The fill is on its way from 0 to 0.5, so the range shuts out both ends.
        Assert.InRange(fill.AnchorMax.X, 0.01f, 0.49f);

        bar.SetValue(20f, 100f);
        // No frame has run since the second SetValue, so the call itself moved the fill to the
        // first target before sliding on to 0.2.
        Assert.Equal(0.5f, fill.AnchorMax.X);
        host.StepSeconds(1.1f);
        Assert.Equal(0.2f, fill.AnchorMax.X, 4);
    }

    [Fact]
    public void An_animated_fill_stands_still_while_the_game_is_paused()
    {
        var bar = NewBar<CMBarViewAnimated>();
        bar.speed0 = 0.5f;
        var token = new PauseToken();
        PauseManager.Pause(token);
        try
        {
            bar.SetValue(1f, 1f);
            host.StepSeconds(1f);
            Assert.Equal(0f, bar.fillImage0!.RectTransform.AnchorMax.X);
        }
        finally
        {
            // Done in a finally block so that a failed assert does not leave the game paused.
            PauseManager.Unpause(token);
        }
        host.StepSeconds(0.6f);
        Assert.Equal(1f, bar.fillImage0.RectTransform.AnchorMax.X);
    }

    private static T NewBar<T>() where T : BarView, new()
    {
        var bar = new SceneObject("bar").AddComponent<T>();
        // The fill starts with no width and full height, so AnchorMax.X alone is the filled
        // fraction.
        bar.fillImage0 = new SceneObject("fill", bar.Transform).AddComponent<Image>();
        (bar.fillImage0.RectTransform.AnchorMin, bar.fillImage0.RectTransform.AnchorMax) = (new(0f, 0f), new(0f, 1f));
        if (bar is CMBarView valueBar)
            valueBar.text = new SceneObject("text", bar.Transform).AddComponent<Label>();
        return bar;
    }

    private sealed class PauseToken : ICanPause;
}
