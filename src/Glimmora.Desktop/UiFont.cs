using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>The TTF font the interface is drawn with, covering Latin and Cyrillic.</summary>
public sealed class UiFont : IDisposable
{
    public const string RelativePath = "Art/Fonts/DejaVuSans.ttf";
    public const int BakedSize = 48;

    private UiFont(Font font) => Font = font;

    public Font Font { get; }

    /// <summary>Loads the shipped font; without it the text falls back to raylib's built-in font.</summary>
    public static UiFont Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, RelativePath);
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"glimmora: font not found at {path}; using the built-in font");
            return new UiFont(Raylib.GetFontDefault());
        }
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, BakedSize, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new UiFont(font);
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
    }
}
