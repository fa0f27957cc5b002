using System.Numerics;
using Glimmora.Platform.UI;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// Where each character of a label goes: its runs placed in lines, words wrapped at the rectangle's width,
/// lines aligned as the label asks (a box without width does not wrap). A label with a smallest size is laid out
/// smaller, step by step, until it fits its box or reaches that size. Made again only when the text, its size,
/// alignment or box changed.
/// </summary>
public sealed class LabelLayout
{
    private const float LineSpacing = 1.2f;
    private const float ShrinkStep = 0.94f;

    private readonly List<LaidGlyph> glyphs = [];
    private readonly List<(int End, float Width, float Height)> lines = [];
    private (string Text, bool Rich, float FontSize, float MinFontSize, UiAlignment Alignment, Vector2 Box) key;
    private float fontSize;
    private float x;
    private float lineSize;
    private int lastBreak;

    public IReadOnlyList<LaidGlyph> Glyphs => glyphs;

    /// <summary>The size the text was laid out at: the label's, or smaller where it had to shrink to fit.</summary>
    public float FontSize => fontSize;

    /// <summary>Lays the label out again if anything its layout depends on changed since the last time.</summary>
    public void Refresh(Label label, Vector2 box, Font font)
    {
        var now = (label.Text, label.RichText, label.FontSize, label.MinFontSize, label.Alignment, box);
        if (glyphs.Count + lines.Count > 0 && ReferenceEquals(now.Text, key.Text) && now == key)
            return;
        key = now;
        fontSize = label.FontSize;
        Build(label, box.X, font);
        while (fontSize > label.MinFontSize && label.MinFontSize > 0f && !Fits(box))
        {
            fontSize = MathF.Max(label.MinFontSize, fontSize * ShrinkStep);
            Build(label, box.X, font);
        }
        Align(label.Alignment, box);
    }

    // A side of the box without size sets no limit.
    private bool Fits(Vector2 box)
    {
        var height = 0f;
        foreach (var line in lines)
        {
            if (box.X > 0f && line.Width > box.X)
                return false;
            height += line.Height;
        }
        return box.Y <= 0f || height <= box.Y;
    }

    private void Build(Label label, float width, Font font)
    {
        glyphs.Clear();
        lines.Clear();
        (x, lineSize, lastBreak) = (0f, 0f, -1);
        var runs = label.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var size = fontSize * run.SizeScale;
            switch (run.Kind)
            {
                case TextRunKind.LineBreak: EndLine(); break;
                case TextRunKind.Sprite: Place(-1, r, size, size, width); break;
                default: PlaceText(run.Text, r, size, width, font); break;
            }
        }
        EndLine();
    }

    private void PlaceText(string text, int run, float size, float width, Font font)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                EndLine();
                continue;
            }
            Place(rune.Value, run, size, Advance(font, rune.Value, size), width);
        }
    }

    private void Place(int codepoint, int run, float size, float advance, float width)
    {
        var lineStart = lines.Count == 0 ? 0 : lines[^1].End;
        if (codepoint == ' ')
        {
            if (glyphs.Count == lineStart)
                return;
            lastBreak = glyphs.Count;
        }
        else if (width > 0f && x + advance > width && lastBreak > lineStart)
        {
            Wrap(lastBreak);
        }
        glyphs.Add(new LaidGlyph(codepoint, run, x, 0f, size, advance));
        x += advance;
        lineSize = MathF.Max(lineSize, size);
    }

    /// <summary>Ends the line at the space at <paramref name="space"/>, moving the word after it to a new line.</summary>
    private void Wrap(int space)
    {
        var start = lines.Count == 0 ? 0 : lines[^1].End;
        var carriedFrom = glyphs[space].X + glyphs[space].Advance;
        var (width, height) = (glyphs[space].X, 0f);
        for (var i = start; i < space; i++)
            height = MathF.Max(height, glyphs[i].Size);
        glyphs.RemoveAt(space);
        lines.Add((space, width, height * LineSpacing));
        lineSize = 0f;
        for (var i = space; i < glyphs.Count; i++)
        {
            glyphs[i] = glyphs[i] with { X = glyphs[i].X - carriedFrom };
            lineSize = MathF.Max(lineSize, glyphs[i].Size);
        }
        x -= carriedFrom;
        lastBreak = -1;
    }

    private void EndLine()
    {
        var start = lines.Count == 0 ? 0 : lines[^1].End;
        if (glyphs.Count > start && glyphs[^1].Codepoint == ' ')
            glyphs.RemoveAt(glyphs.Count - 1);
        var width = glyphs.Count > start ? glyphs[^1].X + glyphs[^1].Advance : 0f;
        lines.Add((glyphs.Count, width, MathF.Max(lineSize, fontSize) * LineSpacing));
        (x, lineSize, lastBreak) = (0f, 0f, -1);
    }

    private void Align(UiAlignment alignment, Vector2 box)
    {
        var total = 0f;
        foreach (var line in lines)
            total += line.Height;
        var row = (int)alignment / 3;
        var column = (int)alignment % 3;
        var y = row switch { 0 => 0f, 1 => (box.Y - total) / 2f, _ => box.Y - total };
        var start = 0;
        foreach (var (end, width, height) in lines)
        {
            var offset = column switch { 0 => 0f, 1 => (box.X - width) / 2f, _ => box.X - width };
            for (var i = start; i < end; i++)
            {
                var g = glyphs[i];
                // Smaller pieces of a line sit on its bottom, as text of mixed sizes shares a baseline.
                glyphs[i] = g with { X = g.X + offset, Y = y + height - g.Size * LineSpacing + (LineSpacing - 1f) * g.Size / 2f };
            }
            y += height;
            start = end;
        }
    }

    private static unsafe float Advance(Font font, int codepoint, float size)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        if (advance == 0)
            advance = (int)font.Recs[index].Width;
        return advance * size / font.BaseSize;
    }
}
