using Glimmora.Platform.Rendering;

namespace Glimmora.Platform.UI;

/// <summary>
/// One piece of a label in one style: text, an inline sprite (its name in <see cref="Text"/>) or a line break.
/// Null colour and alpha mean the label's own.
/// </summary>
public readonly record struct TextRun(TextRunKind Kind, string Text, float SizeScale = 1f, Color? Color = null, float? Alpha = null, bool Underline = false)
{
    /// <summary>The colour to draw with, given the label's colour.</summary>
    public Color ResolveColor(Color labelColor)
    {
        var color = Color ?? labelColor;
        return Alpha is { } alpha ? color.WithAlpha(alpha) : color;
    }
}
