namespace Glimmora.Content.Art;

/// <summary>A drawn sprite: rows of 8-bit red, green, blue and alpha from the top row down, alpha not premultiplied.</summary>
public sealed class SpriteImage
{
    public SpriteImage(int width, int height)
    {
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>The pixel at column <paramref name="x"/> and row <paramref name="y"/> (0 is the top row).</summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
