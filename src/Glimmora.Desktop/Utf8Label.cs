using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// A screen-space text kept as zero-terminated UTF-8, encoded again only when its text changes,
/// so drawing it every frame neither formats nor allocates.
/// </summary>
public sealed class Utf8Label
{
    private byte[] utf8 = [0];
    private string text = string.Empty;

    public Utf8Label(string text, Vector2 position, float size, Color color)
    {
        Text = text;
        Position = position;
        Size = size;
        Color = color;
    }

    public string Text
    {
        get => text;
        set
        {
            if (value == text)
                return;
            text = value;
            utf8 = new byte[Encoding.UTF8.GetByteCount(value) + 1];
            Encoding.UTF8.GetBytes(value, utf8);
        }
    }

    /// <summary>Top-left corner in window pixels.</summary>
    public Vector2 Position { get; set; }

    public float Size { get; set; }

    public Color Color { get; set; }

    public unsafe void Draw(Font font)
    {
        fixed (byte* bytes = utf8)
            Raylib.DrawTextEx(font, (sbyte*)bytes, Position, Size, 0f, Color);
    }
}
