/*
 * Walks a label's markup once from left to right and appends styled runs to the caller's list.
 * Step handles the character at an index and returns the next index to read, while plain
 * characters gather in a shared buffer. Tags change the size, colour, alpha and underline state,
 * and Flush turns the buffer into a run stamped with that state. Flush therefore has to come
 * before each style change, sprite or line break, and once more at the end.
 */
using Glimmora.Platform.Rendering;
using System.Text;

namespace Glimmora.Platform.UI;

/// <summary>One pass over a label's markup, turning it into styled runs; styles nest as a stack per tag.</summary>
internal sealed class RichTextParser(string markup, List<TextRun> runs)
{
    private readonly StringBuilder text = new();
    private readonly Stack<float> sizes = new();
    private readonly Stack<Color> colors = new();
    private float? alpha;
    private int underline;

    internal void Run()
    {
        var i = 0;
        while (i < markup.Length)
            i = Step(i);
        Flush();
    }

    private int Step(int i)
    {
        var c = markup[i];
        switch (c)
        {
            case '\n':
                LineBreak();
                return i + 1;
            // Dropped, so "\r\n" gives one line break.
            case '\r':
                return i + 1;
            case '&' when TryEntity(i, out var literal, out var length):
                text.Append(literal);
                return i + length;
            case '<':
                var close = markup.IndexOf('>', i + 1);
                // An unknown or unclosed tag falls through and only its '<' is taken as text.
                // Scanning resumes at the next character, so in "<<u>" the first '<' is shown and
                // the "<u>" after it still works.
                if (close > i && TryTag(markup.Substring(i + 1, close - i - 1).Trim()))
                    return close + 1;
                break;
        }
        text.Append(c);
        return i + 1;
    }

    /// <summary>
    /// Decoded characters go straight to the buffer and are not scanned again: "&amp;amp;lt;" shows
    /// as "&amp;lt;", and "&amp;lt;u&gt;" never opens a tag.
    /// </summary>
    private bool TryEntity(int i, out char literal, out int length)
    {
        foreach (var (entity, value) in (ReadOnlySpan<(string, char)>)[("&lt;", '<'), ("&gt;", '>'), ("&amp;", '&')])
        {
            if (string.CompareOrdinal(markup, i, entity, 0, entity.Length) != 0)
                continue;
            (literal, length) = (value, entity.Length);
            return true;
        }
        (literal, length) = ('\0', 0);
        return false;
    }

    private bool TryTag(string tag)
    {
        switch (tag.ToLowerInvariant())
        {
            case "u":
                Flush();
                underline++;
                return true;
            case "/u":
                Flush();
                // Stops at zero, so a stray closing tag cannot cancel a later opening one.
                underline = System.Math.Max(0, underline - 1);
                return true;
            case "br":
                LineBreak();
                return true;
            case "/size":
                return Pop(sizes);
            case "/color":
                return Pop(colors);
            case "/alpha":
                Flush();
                // Alpha is a single value, not a stack: one closing tag clears it however many
                // were opened.
                alpha = null;
                return true;
        }
        return TryValueTag(tag);
    }

    private bool TryValueTag(string tag)
    {
        if (Value(tag, "size=") is { } size && RichText.TryParsePercent(size, out var scale))
            return Push(sizes, scale);
        if (Value(tag, "color=") is { } color && RichText.TryParseColor(color, out var rgba))
            return Push(colors, rgba);
        if (Value(tag, "alpha=") is { } alphaText && RichText.TryParseAlpha(alphaText, out var a))
        {
            Flush();
            alpha = a;
            return true;
        }
        var sprite = Value(tag, "sprite name=") ?? Value(tag, "sprite=");
        // A sprite without a name is refused, so the tag shows as written.
        if (sprite is null || RichText.Unquote(sprite) is not { Length: > 0 } name)
            return false;
        Flush();
        runs.Add(new TextRun(TextRunKind.Sprite, name, CurrentSize, Underline: underline > 0));
        return true;
    }

    private static string? Value(string tag, string prefix) =>
        tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? tag[prefix.Length..].Trim() : null;

    private bool Push<T>(Stack<T> stack, T value)
    {
        Flush();
        stack.Push(value);
        return true;
    }

    private bool Pop<T>(Stack<T> stack)
    {
        Flush();
        // With nothing open this does nothing, yet the tag is still consumed.
        stack.TryPop(out _);
        return true;
    }

    /// <summary>
    /// The innermost size replaces the outer ones rather than multiplying: 50% inside 200% gives
    /// 0.5.
    /// </summary>
    private float CurrentSize => sizes.TryPeek(out var size) ? size : 1f;

    private void LineBreak()
    {
        Flush();
        runs.Add(new TextRun(TextRunKind.LineBreak, string.Empty, CurrentSize));
    }

    private void Flush()
    {
        // Adjacent tags leave no empty runs.
        if (text.Length == 0)
            return;
        Color? color = colors.TryPeek(out var c) ? c : null;
        runs.Add(new TextRun(TextRunKind.Text, text.ToString(), CurrentSize, color, alpha, underline > 0));
        text.Clear();
    }
}
