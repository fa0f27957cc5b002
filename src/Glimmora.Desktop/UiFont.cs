using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// The TTF font the interface is drawn with, covering Latin and Cyrillic, and the same glyphs grown by the
/// outline most labels have (<see cref="OutlineShare"/> of their size), for drawing that outline a quad a glyph.
/// </summary>
public sealed class UiFont : IDisposable
{
    /// <summary>The outline's reach as a share of the text size in the interface's style.</summary>
    public const float OutlineShare = 3f / 48f;

    private const string RelativePath = "Art/Fonts/DejaVuSans.ttf";
    private const int BakedSize = 48;

    private UiFont(Font font, Font? outline)
    {
        Font = font;
        Outline = outline;
    }

    public Font Font { get; }

    /// <summary>The glyphs grown by <see cref="OutlineShare"/> of their size; none with the built-in font.</summary>
    public Font? Outline { get; }

    /// <summary>Loads the shipped font; without it the text falls back to raylib's built-in font.</summary>
    public static UiFont Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, RelativePath);
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"glimmora: font not found at {path}; using the built-in font");
            return new UiFont(Raylib.GetFontDefault(), null);
        }
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, BakedSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new UiFont(font, OutlineFont.Grow(font, (int)MathF.Round(OutlineShare * BakedSize)));
    }

    // Printable ASCII, Latin-1, the Cyrillic block without its combining marks (U+0483..U+0489),
    // and the dashes, quotes, bullet, ellipsis and numero sign that texts use.
    private static int[] Codepoints() =>
    [
        .. Enumerable.Range(0x20, 0x5F),
        .. Enumerable.Range(0xA0, 0x60),
        .. Enumerable.Range(0x400, 0x83),
        .. Enumerable.Range(0x48A, 0x76),
        .. Enumerable.Range(0x2013, 0x0C),
        0x2022,
        0x2026,
        0x2116,
    ];

    public void Dispose()
    {
        if (Font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            Raylib.UnloadFont(Font);
        if (Outline is { } outline)
            Raylib.UnloadFont(outline);
    }
}
