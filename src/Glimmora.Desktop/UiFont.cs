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

    private readonly Task<FontPicture>? outlinePicture;
    private Font? outline;

    private UiFont(Font font, Task<FontPicture>? outlinePicture)
    {
        Font = font;
        this.outlinePicture = outlinePicture;
    }

    public Font Font { get; }

    /// <summary>
    /// The glyphs grown by <see cref="OutlineShare"/> of their size, once a spare core has grown them (so the
    /// window opens without waiting for them); none before that and with the built-in font.
    /// </summary>
    public Font? Outline
    {
        get
        {
            if (outline is null && outlinePicture is { IsCompletedSuccessfully: true } grown)
                outline = grown.Result.Upload();
            return outline;
        }
    }

    /// <summary>The shipped font rasterised on a spare core, its outline grown after it; no window is needed.</summary>
    public sealed record Pictures(FontPicture Font, Task<FontPicture> Outline);

    /// <summary>Starts making the shipped font's <see cref="Pictures"/>; null when the file is missing or unreadable.</summary>
    public static Task<Pictures?> Begin() => Task.Run(Rasterised);

    /// <summary>The font <see cref="Begin"/> made; without it the text falls back to raylib's built-in font.</summary>
    public static UiFont Load(Task<Pictures?> begun)
    {
        if (begun.GetAwaiter().GetResult() is not { } pictures)
        {
            Console.Error.WriteLine($"glimmora: no font could be read at {FontPath}; using the built-in font");
            return new UiFont(Raylib.GetFontDefault(), null);
        }
        return new UiFont(pictures.Font.Upload(), pictures.Outline);
    }

    private static string FontPath => Path.Combine(AppContext.BaseDirectory, RelativePath);

    private static unsafe Pictures? Rasterised()
    {
        FontPicture? font;
        try
        {
            font = File.Exists(FontPath) ? FontPicture.Rasterise(FontPath, BakedSize, Codepoints()) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            font = null;
        }
        if (font is null)
            return null;
        // The grower only reads the glyphs, which stay where they are when the font is uploaded.
        var (glyphs, count) = ((nint)font.Glyphs, font.Count);
        var reach = (int)MathF.Round(OutlineShare * BakedSize);
        return new Pictures(font, Task.Run(() => OutlineFont.Grow((GlyphInfo*)glyphs, count, BakedSize, reach)));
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
        // The grower reads the font's glyphs: it finishes before they go.
        if (outlinePicture is not null && outline is null)
        {
            Task.WaitAny(outlinePicture);
            if (outlinePicture.IsCompletedSuccessfully)
                outlinePicture.Result.Dispose();
        }
        if (outline is { } grown)
            Raylib.UnloadFont(grown);
        if (Font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            Raylib.UnloadFont(Font);
    }
}
