using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// The interface font with each glyph grown by its outline: every pixel takes the strongest coverage within the
/// outline's reach, so one quad of it in the outline colour under a glyph draws the glyph's whole edge, where
/// stamping the glyph eight times around its place took eight. Made from the glyphs the font already holds.
/// </summary>
public static class OutlineFont
{
    private const int Padding = 2;

    /// <summary>
    /// The <paramref name="count"/> glyphs at <paramref name="glyphs"/> (rasterised at <paramref name="baseSize"/>),
    /// each grown by <paramref name="reach"/> pixels, packed for upload; the source glyphs are only read. Needs no window.
    /// </summary>
    public static unsafe FontPicture Grow(GlyphInfo* glyphs, int count, int baseSize, int reach)
    {
        var grown = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (var i = 0; i < count; i++)
            grown[i] = Grown(glyphs[i], reach);
        return new FontPicture(grown, count, baseSize, Padding);
    }

    private static unsafe GlyphInfo Grown(GlyphInfo glyph, int reach)
    {
        // A glyph holds its coverage in its grey (freshly rasterised) or in its alpha (as cut from the atlas).
        var source = Raylib.ImageCopy(glyph.Image);
        var (stride, at) = source.Format == PixelFormat.UncompressedGrayscale ? (1, 0) : (2, 1);
        if (stride == 2)
            Raylib.ImageFormat(ref source, PixelFormat.UncompressedGrayAlpha);
        var (w, h) = (source.Width, source.Height);
        var (width, height) = (w + 2 * reach, h + 2 * reach);
        var across = new byte[width * height];
        var pixels = (byte*)source.Data;
        // The strongest coverage within reach along each row, then along each column of that.
        for (var y = 0; y < h; y++)
            for (var x = 0; x < width; x++)
            {
                byte strongest = 0;
                for (var sx = Math.Max(0, x - 2 * reach); sx <= Math.Min(w - 1, x); sx++)
                    strongest = Math.Max(strongest, pixels[(y * w + sx) * stride + at]);
                across[(y + reach) * width + x] = strongest;
            }
        var data = (byte*)Raylib.MemAlloc((uint)(width * height));
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
            {
                byte strongest = 0;
                for (var sy = Math.Max(0, y - reach); sy <= Math.Min(height - 1, y + reach); sy++)
                    strongest = Math.Max(strongest, across[sy * width + x]);
                data[y * width + x] = strongest;
            }
        Raylib.UnloadImage(source);
        glyph.Image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        (glyph.OffsetX, glyph.OffsetY) = (glyph.OffsetX - reach, glyph.OffsetY - reach);
        return glyph;
    }
}
