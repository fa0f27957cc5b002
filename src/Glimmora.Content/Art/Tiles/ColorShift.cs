/*
 * Recolours through hue, saturation and value: Turn converts from RGB, changes hue and value, then
 * converts back with saturation and alpha kept. Darker skips that route and blends directly in
 * RGB.
 */
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art.Tiles;

/// <summary>Turns a colour's hue around the colour wheel and scales its lightness, keeping its alpha.</summary>
public static class ColorShift
{
    public static Color Turn(Color color, float degrees, float lightness)
    {
        var (h, s, v) = ToHsv(color);
        // The remainder keeps its sign in C#, so 360 is added and wrapped again: hue 20 turned by
        // -50 gives -30, then 330.
        var hue = ((h + degrees) % 360f + 360f) % 360f;
        return FromHsv(hue, s, Math.Clamp(v * lightness, 0f, 1f), color.A);
    }

    /// <summary>The same colour, <paramref name="amount"/> of the way toward black (negative: toward white).</summary>
    public static Color Darker(Color color, float amount) =>
        amount >= 0f ? Color.Lerp(color, Color.Black with { A = color.A }, amount) : Color.Lerp(color, Color.White with { A = color.A }, -amount);

    private static (float H, float S, float V) ToHsv(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var delta = max - min;
        var s = max <= 0f ? 0f : delta / max;
        // Greys have no hue, and the division by delta below would fail for them.
        if (delta <= 0f)
            return (0f, s, max);
        // Reds leaning to blue come out negative, down to -60 degrees; Turn wraps them.
        var h = max == c.R ? (c.G - c.B) / delta % 6f : max == c.G ? (c.B - c.R) / delta + 2f : (c.R - c.G) / delta + 4f;
        return (h * 60f, s, max);
    }

    private static Color FromHsv(float h, float s, float v, float a)
    {
        var chroma = v * s;
        var x = chroma * (1f - MathF.Abs(h / 60f % 2f - 1f));
        var m = v - chroma;
        // One arm per 60 degree sector: hue 90 at full saturation and value gives x = 0.5, hence
        // (0.5, 1, 0).
        var (r, g, b) = (int)(h / 60f) switch
        {
            0 => (chroma, x, 0f),
            1 => (x, chroma, 0f),
            2 => (0f, chroma, x),
            3 => (0f, x, chroma),
            4 => (x, 0f, chroma),
            _ => (chroma, 0f, x),
        };
        return new Color(r + m, g + m, b + m, a);
    }
}
