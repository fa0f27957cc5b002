using Glimmora.Content.Art;
using Glimmora.Desktop;
using Raylib_cs;

namespace Glimmora.Tests.Desktop;

public sealed class VisibleTexelsTests
{
    private const int PageSize = 64;
    private const int Steps = 240;

    // Sprites as rows of texels: '.' clear, '+' faintest alpha, '#' opaque. Each is written at (5, 7) of a page.
    [Theory]
    [InlineData("......|......|..##..|..##..|......")]
    [InlineData("#.....|......|......|......")]
    [InlineData("......|.....+|......")]
    [InlineData("..+...")]
    [InlineData(".|#|.|.")]
    [InlineData("###|###")]
    [InlineData("....|....")]
    public void A_sprite_s_region_leaves_out_only_what_filtering_reads_as_clear(string rows)
    {
        var image = Image(rows);
        var region = VisibleTexels.Region(default(Texture2D), PageSize, image, 5, 7, image.Width, image.Height);

        // The region's corners sit where the whole sprite's quad has those texture coordinates.
        Assert.Equal(U(region.Left, image.Width), region.U0, 5);
        Assert.Equal(U(region.Right, image.Width), region.U1, 5);
        Assert.Equal(V(region.Top, image.Height), region.V0, 5);
        Assert.Equal(V(region.Bottom, image.Height), region.V1, 5);

        // Every point of the whole quad that filtering would draw anything at lies inside the region, and the region
        // reaches no further than such points along any of its cut edges.
        var (seenLeft, seenRight, seenTop, seenBottom) = (1f, -1f, -1f, 1f);
        for (var i = 0; i <= Steps; i++)
        {
            for (var j = 0; j <= Steps; j++)
            {
                var (across, up) = (-1f + 2f * i / Steps, -1f + 2f * j / Steps);
                if (Alpha(image, across, up) == 0f)
                    continue;
                Assert.InRange(across, region.Left - 1e-5f, region.Right + 1e-5f);
                Assert.InRange(up, region.Bottom - 1e-5f, region.Top + 1e-5f);
                (seenLeft, seenRight) = (MathF.Min(seenLeft, across), MathF.Max(seenRight, across));
                (seenBottom, seenTop) = (MathF.Min(seenBottom, up), MathF.Max(seenTop, up));
            }
        }
        if (seenRight < seenLeft)
            return;
        const float step = 2f / Steps;
        Assert.InRange(region.Left, seenLeft - step, seenLeft);
        Assert.InRange(region.Right, seenRight, seenRight + step);
        Assert.InRange(region.Bottom, seenBottom - step, seenBottom);
        Assert.InRange(region.Top, seenTop, seenTop + step);
    }

    [Fact]
    public void A_band_reads_the_whole_sprite_s_middle_row_however_its_rows_are_cut()
    {
        var image = Image(".....|.....|.##..|.....|.....|.....|.....");
        var region = VisibleTexels.Region(default(Texture2D), PageSize, image, 5, 7, image.Width, image.Height);

        Assert.True(region.Top < 1f && region.Bottom > -1f);
        Assert.Equal(V(0f, image.Height), region.MiddleV, 5);
    }

    private static SpriteImage Image(string rows)
    {
        var lines = rows.Split('|');
        var image = new SpriteImage(lines[0].Length, lines.Length);
        for (var y = 0; y < lines.Length; y++)
            for (var x = 0; x < lines[y].Length; x++)
                image.Rgba[(y * image.Width + x) * 4 + 3] = lines[y][x] switch { '#' => 255, '+' => 1, _ => 0 };
        return image;
    }

    // The whole quad's texture coordinates: its edges meet the outer texels' centres.
    private static float U(float across, int width) => (5f + 0.5f + (across + 1f) / 2f * (width - 1)) / PageSize;

    private static float V(float up, int height) => (7f + 0.5f + (1f - up) / 2f * (height - 1)) / PageSize;

    // Bilinear filtering at a point of the whole quad, as the rasteriser reads the sprite.
    private static float Alpha(SpriteImage image, float across, float up)
    {
        var s = (across + 1f) / 2f * (image.Width - 1);
        var t = (1f - up) / 2f * (image.Height - 1);
        var (x0, y0) = ((int)MathF.Floor(s), (int)MathF.Floor(t));
        var (fx, fy) = (s - x0, t - y0);
        return Texel(image, x0, y0) * (1 - fx) * (1 - fy) + Texel(image, x0 + 1, y0) * fx * (1 - fy)
            + Texel(image, x0, y0 + 1) * (1 - fx) * fy + Texel(image, x0 + 1, y0 + 1) * fx * fy;
    }

    private static float Texel(SpriteImage image, int x, int y) =>
        x < image.Width && y < image.Height ? image.Pixel(x, y).A : 0f;
}
