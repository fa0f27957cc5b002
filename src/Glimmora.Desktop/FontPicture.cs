using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// A font's glyphs and the atlas image they are packed into: all of a font that needs no window, so it can be made
/// on a spare core while the window opens. <see cref="Upload"/> turns it into a font on the frame thread, once.
/// </summary>
public sealed unsafe class FontPicture : IDisposable
{
    // The padding raylib gives the fonts it loads itself, so glyphs drawn with filtering never bleed.
    public const int Padding = 4;

    private readonly int baseSize;
    private readonly int count;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    /// <summary>Takes over <paramref name="glyphs"/> (allocated by raylib) and packs them.</summary>
    public FontPicture(GlyphInfo* glyphs, int count, int baseSize, int padding)
    {
        this.glyphs = glyphs;
        (this.count, this.baseSize, GlyphPadding) = (count, baseSize, padding);
        Rectangle* packed;
        atlas = Raylib.GenImageFontAtlas(glyphs, &packed, count, baseSize, padding, 0);
        recs = packed;
    }

    public int GlyphPadding { get; }

    /// <summary>The glyphs, each holding its own image; valid until uploaded or disposed.</summary>
    public GlyphInfo* Glyphs => glyphs;

    public int Count => count;

    public int BaseSize => baseSize;

    /// <summary>The TTF file rasterised at <paramref name="size"/> pixels for <paramref name="codepoints"/>; null when it holds no glyphs.</summary>
    public static FontPicture? Rasterise(string path, int size, int[] codepoints)
    {
        var data = File.ReadAllBytes(path);
        GlyphInfo* rasterised;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            rasterised = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        return rasterised is null ? null : new FontPicture(rasterised, codepoints.Length, size, Padding);
    }

    /// <summary>The font, its atlas made a texture; the font owns the glyphs from now on (<see cref="Raylib.UnloadFont"/>).</summary>
    public Font Upload()
    {
        ObjectDisposedException.ThrowIf(glyphs is null, this);
        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Forget();
        return font;
    }

    /// <summary>Frees what was never uploaded.</summary>
    public void Dispose()
    {
        if (glyphs is null)
            return;
        Raylib.UnloadFontData(glyphs, count);
        Raylib.MemFree(recs);
        Forget();
    }

    private void Forget()
    {
        Raylib.UnloadImage(atlas);
        atlas = default;
        glyphs = null;
        recs = null;
    }
}
