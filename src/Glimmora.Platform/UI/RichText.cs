using System.Globalization;
using Glimmora.Platform.Rendering;
using System.Text;

namespace Glimmora.Platform.UI;

/// <summary>
/// The label markup: <c>&lt;size=NN%&gt;</c>, <c>&lt;alpha=#AA&gt;</c>, <c>&lt;color="red"&gt;</c> or
/// <c>&lt;color=#RRGGBB(AA)&gt;</c>, <c>&lt;u&gt;</c>, <c>&lt;sprite name="x"&gt;</c>, their closing tags,
/// <c>&lt;br&gt;</c> and line breaks. Anything else between angle brackets is shown as written, and
/// <c>&amp;lt;</c> / <c>&amp;amp;</c> stand for a literal '&lt;' / '&amp;' (which is how player text is escaped).
/// </summary>
public static class RichText
{
    private static readonly IReadOnlyDictionary<string, Color> NamedColors = new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0f, 0f, 0f, 1f),
        ["blue"] = new(0f, 0f, 1f, 1f),
        ["green"] = new(0f, 1f, 0f, 1f),
        ["orange"] = new(1f, 0.5f, 0f, 1f),
        ["purple"] = new(0.63f, 0.13f, 0.94f, 1f),
        ["red"] = new(1f, 0f, 0f, 1f),
        ["white"] = new(1f, 1f, 1f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.016f, 1f),
    };

    /// <summary>Parses <paramref name="markup"/> into <paramref name="runs"/> (cleared first).</summary>
    public static void Parse(string markup, List<TextRun> runs)
    {
        runs.Clear();
        new RichTextParser(markup, runs).Run();
    }

    public static List<TextRun> Parse(string markup)
    {
        var runs = new List<TextRun>();
        Parse(markup, runs);
        return runs;
    }

    /// <summary>
    /// Player text made safe to show in a label: markup is neutralised, control characters (line breaks
    /// included) are dropped, and at most <paramref name="maxLength"/> characters are kept, never splitting a
    /// surrogate pair.
    /// </summary>
    public static string Escape(string? text, int maxLength)
    {
        if (string.IsNullOrEmpty(text) || maxLength <= 0)
            return string.Empty;
        var builder = new StringBuilder(text.Length + 8);
        var kept = 0;
        for (var i = 0; i < text.Length && kept < maxLength; i++)
        {
            var c = text[i];
            if (char.IsControl(c))
                continue;
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    builder.Append(c).Append(text[++i]);
                kept++;
                continue;
            }
            if (char.IsLowSurrogate(c))
                continue;
            if (c == '<')
                builder.Append("&lt;");
            else if (c == '&')
                builder.Append("&amp;");
            else
                builder.Append(c);
            kept++;
        }
        return builder.ToString();
    }

    internal static bool TryParseColor(string value, out Color color)
    {
        value = Unquote(value);
        if (NamedColors.TryGetValue(value, out color))
            return true;
        return value.StartsWith('#') && Color.TryParse(value, out color);
    }

    internal static bool TryParseAlpha(string value, out float alpha)
    {
        alpha = 0f;
        if (value.Length != 3 || value[0] != '#'
            || !byte.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b))
            return false;
        alpha = b / 255f;
        return true;
    }

    internal static bool TryParsePercent(string value, out float scale)
    {
        scale = 0f;
        if (!value.EndsWith('%')
            || !float.TryParse(value.AsSpan(0, value.Length - 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var percent)
            || percent < 0f)
            return false;
        scale = percent / 100f;
        return true;
    }

    internal static string Unquote(string value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;
}
