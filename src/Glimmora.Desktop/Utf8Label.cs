using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// A one-line text kept as zero-terminated UTF-8, encoded again only when its text changes,
/// so measuring and drawing it every frame neither formats nor allocates.
/// </summary>
public sealed class Utf8Label
{
    private byte[] utf8 = [0];
    private string text = string.Empty;

    public string Text
    {
        get => text;
        set
        {
            if (ReferenceEquals(value, text) || value == text)
                return;
            text = value;
            utf8 = new byte[Encoding.UTF8.GetByteCount(value) + 1];
            Encoding.UTF8.GetBytes(value, utf8);
        }
    }

    public unsafe Vector2 Measure(Font font, float size)
    {
        fixed (byte* bytes = utf8)
            return Raylib.MeasureTextEx(font, (sbyte*)bytes, size, 0f);
    }

    /// <summary>Draws with the text's top-left corner at <paramref name="topLeft"/> in window pixels.</summary>
    public unsafe void Draw(Font font, Vector2 topLeft, float size, Color color)
    {
        fixed (byte* bytes = utf8)
            Raylib.DrawTextEx(font, (sbyte*)bytes, topLeft, size, 0f, color);
    }
}
