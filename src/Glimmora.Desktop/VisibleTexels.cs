using Glimmora.Content.Art;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// The stretch of a sprite that bilinear filtering can draw anything from, in texels from its top-left corner
/// (texel i's centre at i + 0.5), within the half-texel inset its texture coordinates keep from its edges. Filtering
/// reads the two texels nearest a point, so a point a whole texel or more outside the outermost texels with any
/// alpha reads clear ones only, and its pixel is left as it was: the sprite's region leaves that margin out.
/// </summary>
public static class VisibleTexels
{
    /// <summary>The visible stretch of the top-left <paramref name="width"/> x <paramref name="height"/> texels of <paramref name="image"/>.</summary>
    public static (float Left, float Top, float Right, float Bottom) Of(SpriteImage image, int width, int height)
    {
        var (left, top, right, bottom) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
        {
            var row = y * image.Width * 4;
            for (var x = 0; x < width; x++)
            {
                if (image.Rgba[row + x * 4 + 3] == 0)
                    continue;
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
                (top, bottom) = (Math.Min(top, y), Math.Max(bottom, y));
            }
        }
        // A sprite with nothing visible keeps its whole quad: it is rare and costs no more than before.
        if (right < 0)
            return (0.5f, 0.5f, width - 0.5f, height - 0.5f);
        return (MathF.Max(0.5f, left - 0.5f), MathF.Max(0.5f, top - 0.5f), MathF.Min(width - 0.5f, right + 1.5f), MathF.Min(height - 0.5f, bottom + 1.5f));
    }

    /// <summary>
    /// The region of <paramref name="image"/> written at (<paramref name="x"/>, <paramref name="y"/>) of a square
    /// page <paramref name="pageSize"/> texels across: the texture coordinates of its visible stretch, and where that
    /// lies on the whole sprite's quad, whose edges meet the centres of the sprite's outer texels.
    /// </summary>
    public static SpriteRegion Region(Texture2D page, int pageSize, SpriteImage image, int x, int y, int width, int height)
    {
        var visible = Of(image, width, height);
        return new(page, (x + visible.Left) / pageSize, (y + visible.Top) / pageSize, (x + visible.Right) / pageSize, (y + visible.Bottom) / pageSize)
        {
            Left = OnQuad(visible.Left, width, -1f),
            Right = OnQuad(visible.Right, width, 1f),
            Top = -OnQuad(visible.Top, height, -1f),
            Bottom = -OnQuad(visible.Bottom, height, 1f),
        };
    }

    // A sprite one texel across shows that texel over its whole quad.
    private static float OnQuad(float texels, int size, float single) => size > 1 ? -1f + 2f * (texels - 0.5f) / (size - 1) : single;
}
