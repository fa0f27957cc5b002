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

    public const string RelativePath = "Art/Fonts/DejaVuSans.ttf";
    public const int BakedSize = 48;

    private readonly bool grows;
    private Font? outline;

    private UiFont(Font font, bool grows)
    {
        Font = font;
        this.grows = grows;
    }

    public Font Font { get; }

    /// <summary>
    /// The glyphs grown by <see cref="OutlineShare"/> of their size, made when first drawn (so the window opens
    /// without waiting for them); none with the built-in font.
    /// </summary>
    public Font? Outline => grows ? outline ??= OutlineFont.Grow(Font, (int)MathF.Round(OutlineShare * BakedSize)) : null;

    /// <summary>Loads the shipped font; without it the text falls back to raylib's built-in font.</summary>
    public static UiFont Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, RelativePath);
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"glimmora: font not found at {path}; using the built-in font");
            return new UiFont(Raylib.GetFontDefault(), grows: false);
        }
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, BakedSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new UiFont(font, grows: true);
    }

    // Printable ASCII, Latin-1, the Cyrillic block without its combining marks (U+0483..U+0489),
    // and the dashes, quotes, bullet, ellipsis and numero sign that texts use.
    public static int[] Codepoints() =>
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
        if (outline is { } grown)
            Raylib.UnloadFont(grown);
    }
}
