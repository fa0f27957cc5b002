using Glimmora.Platform.Rendering;

namespace Glimmora.Platform.UI;

/// <summary>
/// Text drawn in the rectangle. With <see cref="RichText"/> on, the markup is parsed once per change of the
/// text into <see cref="Runs"/> for the backend. Labels do not catch the pointer unless asked to.
/// </summary>
public sealed class Label : Graphic
{
    private static readonly System.Buffers.SearchValues<char> MarkupOrBreaks = System.Buffers.SearchValues.Create("<&\n\r");

    private readonly List<TextRun> runs = [];
    private string text = string.Empty;
    private bool richText = true;
    private bool runsStale = true;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (value == text)
                return;
            text = value;
            runsStale = true;
        }
    }

    public bool RichText
    {
        get => richText;
        set
        {
            if (value == richText)
                return;
            richText = value;
            runsStale = true;
        }
    }

    /// <summary>Font size in canvas units at 100 %.</summary>
    public float FontSize { get; set; } = 36f;

    public UiAlignment Alignment { get; set; } = UiAlignment.MiddleCenter;

    /// <summary>
    /// The smallest size the text may shrink to so that it fits its box, in canvas units at 100 %; 0 keeps
    /// <see cref="FontSize"/> whatever the text.
    /// </summary>
    public float MinFontSize { get; set; }

    /// <summary>The colour of the edge drawn around every glyph, so text reads on any background; clear for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>How far the edge reaches beyond the glyphs, in canvas units at 100 %; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The text as styled runs, in reading order.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (runsStale)
                Reparse();
            return runs;
        }
    }

    private void Reparse()
    {
        runsStale = false;
        if (text.AsSpan().IndexOfAny(MarkupOrBreaks) < 0)
            OneRun();
        else if (richText)
            UI.RichText.Parse(text, runs);
        else
            PlainRuns();
    }

    // Text without markup or line breaks is one run of itself: the common case, and it allocates nothing.
    private void OneRun()
    {
        runs.Clear();
        if (text.Length > 0)
            runs.Add(new TextRun(TextRunKind.Text, text));
    }

    private void PlainRuns()
    {
        runs.Clear();
        var lines = text.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (i > 0)
                runs.Add(new TextRun(TextRunKind.LineBreak, string.Empty));
            if (lines[i].Length > 0)
                runs.Add(new TextRun(TextRunKind.Text, lines[i]));
        }
    }
}
