/*
 * Paints tiny recipes and reads single pixels back to pin down how the painter fills, outlines,
 * blends and smooths its figures. Each test builds a SpriteRecipe from SpriteShape figures, hands
 * it to SpritePainter.Paint and compares one or two pixels as whole RGBA values. The last tests
 * check that recipes and figures refuse bad sizes and too few points when they are built, before
 * any painting.
 */
using System.Numerics;
using Glimmora.Content.Art;
using Glimmora.Platform.Rendering;

namespace Glimmora.Tests.Content.Art;

public class SpritePainterTests
{
    private static readonly Color Red = Color.Red;
    private static readonly Color Blue = Color.Blue;

    public static TheoryData<string, int, int, bool> Coverage => new()
    {
        // figure, pixel x, pixel y, painted
        { "rect", 10, 10, true },
        { "rect", 2, 2, false },
        { "rounded", 5, 5, false },
        { "rounded", 16, 5, true },
        { "ellipse", 16, 16, true },
        { "ellipse", 1, 1, false },
        { "polygon", 16, 20, true },
        { "polygon", 2, 28, false },
        { "line", 16, 16, true },
        { "line", 16, 24, false },
    };

    [Theory]
    [MemberData(nameof(Coverage))]
    public void A_figure_paints_inside_its_border_and_leaves_the_rest_clear(string figure, int x, int y, bool painted)
    {
        // The pixels in Coverage are chosen for these figures. The rounded corner turns about (14,
        // 14) with radius 10, so pixel (5, 5), some 12 away, stays clear while (16, 5) on the
        // straight top edge is painted. The line is 4 wide about y = 16 and so covers 14 to 18,
        // which leaves y = 24 clear.
        var shape = figure switch
        {
            "rect" => SpriteShape.Rect(4, 4, 24, 24, Red),
            "rounded" => SpriteShape.Rect(4, 4, 24, 24, Red, cornerRadius: 10),
            "ellipse" => SpriteShape.Ellipse(16, 16, 14, 8, Red),
            "polygon" => SpriteShape.Polygon(Red, new(16, 4), new(28, 28), new(4, 28)),
            _ => SpriteShape.Line(Red, 4, new(4, 16), new(28, 16)),
        };
        var pixel = SpritePainter.Paint(new SpriteRecipe("t", 32, 32, shape)).Pixel(x, y);
        Assert.Equal(painted ? (255, 0, 0, 255) : (0, 0, 0, 0), ((int)pixel.R, (int)pixel.G, (int)pixel.B, (int)pixel.A));
    }

    [Fact]
    public void An_outline_edges_the_figure_inside_its_border_around_the_fill()
    {
        var image = SpritePainter.Paint(new SpriteRecipe("t", 32, 32, SpriteShape.Rect(0, 0, 32, 32, Red).Outlined(Blue, 4)));

        // The outline takes the outer 4 pixels of the figure's own area, so x = 1 is blue and the
        // centre keeps the fill.
        Assert.Equal((0, 0, 255, 255), Rgba(image.Pixel(1, 16)));
        Assert.Equal((255, 0, 0, 255), Rgba(image.Pixel(16, 16)));
    }

    [Fact]
    public void An_outline_does_not_show_through_a_translucent_fill()
    {
        var image = SpritePainter.Paint(new SpriteRecipe("t", 32, 32, SpriteShape.Rect(0, 0, 32, 32, Red with { A = 0.25f }).Outlined(Blue, 4)));

        // Pure red at a quarter alpha (0.25 × 255 = 63.75, rounded to 64) shows that no blue lies
        // beneath the fill.
        Assert.Equal((255, 0, 0, 64), Rgba(image.Pixel(16, 16)));
    }

    [Fact]
    public void Later_figures_cover_earlier_ones_and_translucent_ones_blend()
    {
        var image = SpritePainter.Paint(new SpriteRecipe("t", 8, 8,
            SpriteShape.Rect(0, 0, 8, 8, Red),
            SpriteShape.Rect(0, 0, 4, 8, Blue),
            SpriteShape.Rect(4, 0, 4, 8, Blue with { A = 0.5f })));

        Assert.Equal((0, 0, 255, 255), Rgba(image.Pixel(1, 1)));
        // Half blue over solid red gives 127.5 of each, rounded to 128, and the alpha stays full
        // because the red below is opaque.
        Assert.Equal((128, 0, 128, 255), Rgba(image.Pixel(6, 1)));
    }

    [Fact]
    public void A_translucent_figure_on_nothing_keeps_its_colour_at_its_alpha()
    {
        var pixel = SpritePainter.Paint(new SpriteRecipe("t", 4, 4, SpriteShape.Rect(0, 0, 4, 4, Blue with { A = 0.5f }))).Pixel(2, 2);

        // Colour is stored apart from alpha: blue stays at 255 instead of being darkened to 128
        // along with its cover.
        Assert.Equal((0, 0, 255, 128), Rgba(pixel));
    }

    [Fact]
    public void An_edge_crossing_a_pixel_gives_it_partial_cover()
    {
        // The right edge at x = 4.5 cuts pixel 4 in half, so its alpha should lie near 127; the
        // range leaves room for how the painter samples the edge.
        var pixel = SpritePainter.Paint(new SpriteRecipe("t", 8, 8, SpriteShape.Rect(0, 0, 4.5f, 8, Red))).Pixel(4, 4);

        Assert.InRange(pixel.A, 100, 155);
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(8, -1)]
    [InlineData(SpriteRecipe.MaxSide + 1, 8)]
    public void A_recipe_refuses_a_size_it_cannot_paint(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteRecipe("t", width, height));

    [Fact]
    public void Figures_refuse_too_few_points()
    {
        Assert.Throws<ArgumentException>(() => SpriteShape.Polygon(Red, Vector2.Zero, Vector2.One));
        Assert.Throws<ArgumentException>(() => SpriteShape.Line(Red, 1, Vector2.Zero));
    }

    private static (int, int, int, int) Rgba((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B, p.A);
}
