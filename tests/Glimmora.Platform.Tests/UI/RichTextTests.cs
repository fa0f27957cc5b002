/*
 * Checks how markup is split into styled runs, how foreign text is escaped and when a label parses
 * again. Describe flattens a run into one string, so that expected runs can be written as plain
 * test data. The escape test feeds its result back through the parser to prove that the text shows
 * literally.
 */
using Glimmora.Platform.Rendering;
using System.Numerics;
using Glimmora.Platform.UI;

namespace Glimmora.Platform.Tests.UI;

public sealed class RichTextTests
{
    // Runs written as kind:text|size|colour|alpha|underline, "-" for unset.
    [Theory]
    [InlineData("plain", "T:plain|1|-|-|0")]
    [InlineData("a<size=80%>b</size>c", "T:a|1|-|-|0", "T:b|0.8|-|-|0", "T:c|1|-|-|0")]
    [InlineData("<alpha=#80>x", "T:x|1|-|0.502|0")]
    [InlineData("Team: <color=\"red\"> 1/2</color>\n", "T:Team: |1|-|-|0", "T: 1/2|1|1,0,0,1|-|0", "B:|1|-|-|0")]
    [InlineData("<color=#00FF0080>g</color>", "T:g|1|0,1,0,0.502|-|0")]
    [InlineData("<color=#0000FF>b", "T:b|1|0,0,1,1|-|0")]
    [InlineData("<u>under</u>line", "T:under|1|-|-|1", "T:line|1|-|-|0")]
    [InlineData("+5 <sprite name=\"soft_icon\">", "T:+5 |1|-|-|0", "S:soft_icon|1|-|-|0")]
    [InlineData("one<br>two", "T:one|1|-|-|0", "B:|1|-|-|0", "T:two|1|-|-|0")]
    [InlineData("<b>bold</b> <color=nope>x", "T:<b>bold</b> <color=nope>x|1|-|-|0")]
    [InlineData("1 < 2 &lt;size=50%&gt;", "T:1 < 2 <size=50%>|1|-|-|0")]
    [InlineData("<size=150%><color=red>a</size>b", "T:a|1.5|1,0,0,1|-|0", "T:b|1|1,0,0,1|-|0")]
    public void ParsesMarkupIntoRuns(string markup, params string[] expected)
    {
        // Unknown tags and bad values stay as visible text. Closing one tag leaves others open: in
        // the last row b returns to size 1 but keeps the red. Escaped brackets become characters
        // and never start a tag.
        Assert.Equal(expected, RichText.Parse(markup).Select(Describe));
    }

    [Theory]
    [InlineData("-120")]
    [InlineData("Wave:1/2  Countdown:12S")]
    [InlineData("")]
    [InlineData("a<size=80%>b")]
    [InlineData("one\ntwo")]
    public void A_label_shows_its_text_as_the_markup_parses_plain_text_included(string text)
    {
        var label = new Label { Text = text };

        // Text without any tags must give the same runs as the parser, including the split at a
        // newline.
        Assert.Equal(RichText.Parse(text).Select(Describe), label.Runs.Select(Describe));
    }

    [Theory]
    [InlineData("Mage<size=300%>", 20, "Mage&lt;size=300%>")]
    [InlineData("Rock & Roll", 20, "Rock &amp; Roll")]
    [InlineData("line\nbreak", 20, "linebreak")]
    [InlineData("ABCDEFGHIJ", 4, "ABCD")]
    [InlineData("ab\U0001F600cd", 3, "ab\U0001F600")]
    [InlineData(null, 5, "")]
    public void EscapeNeutralisesTagsAndCapsLength(string? input, int maxLength, string expected)
    {
        // The cap counts the emoji as one character although it takes two chars, so it is never
        // cut in half. Line breaks are dropped and null gives an empty result.
        var escaped = RichText.Escape(input, maxLength);

        Assert.Equal(expected, escaped);
        var shown = string.Concat(RichText.Parse(escaped).Select(r => r.Text));
        // The order matters: with "&amp;" replaced first, an escaped "&amp;lt;" would wrongly end
        // up as "<".
        Assert.Equal(expected.Replace("&lt;", "<").Replace("&amp;", "&"), shown);
    }

    [Fact]
    public void LabelReparsesOnlyWhenTheTextChanges()
    {
        using var ui = new UiFixture();
        var label = UiFixture.Rect("L", ui.Canvas, Vector2.Zero, Vector2.Zero, Vector2.One).Object.AddComponent<Label>();
        label.Text = "<u>a</u>";
        var runs = label.Runs;
        // The same instance must come back, as a new parse would build another list.
        Assert.Same(runs, label.Runs);
        Assert.True(runs[0].Underline);

        // Turning markup off must also discard the kept runs, since the tags now count as text.
        label.RichText = false;
        Assert.Equal("<u>a</u>", label.Runs[0].Text);
        // A run with only an alpha takes its colour from the one passed in.
        Assert.Equal(Color.White.WithAlpha(0.5f), new TextRun(TextRunKind.Text, "x", Alpha: 0.5f).ResolveColor(Color.White));
    }

    /// <summary>
    /// Unset colour and alpha become "-", which keeps them apart from values that were set. Kinds
    /// other than text and sprite are written as B.
    /// </summary>
    private static string Describe(TextRun run)
    {
        var kind = run.Kind switch { TextRunKind.Text => "T", TextRunKind.Sprite => "S", _ => "B" };
        var color = run.Color is { } c ? $"{R(c.R)},{R(c.G)},{R(c.B)},{R(c.A)}" : "-";
        var alpha = run.Alpha is { } a ? R(a) : "-";
        return $"{kind}:{run.Text}|{R(run.SizeScale)}|{color}|{alpha}|{(run.Underline ? 1 : 0)}";
    }

    /// <summary>
    /// Rounding turns 128 / 255 into 0.502, and the invariant culture keeps the decimal point on
    /// machines that use a comma.
    /// </summary>
    private static string R(float value) => MathF.Round(value, 3).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
