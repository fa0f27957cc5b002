/*
 * Supplies recipes for wolves, a cobra and spiders on a 96 by 96 canvas, with colours as
 * parameters where a drawing serves two kinds. The drawings place their own eyes instead of using
 * a shared helper. Shapes are painted in list order, so limbs and necks come before the parts that
 * hide their ends.
 */
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>The beasts: the wolf dogs, the cobra and the spiders.</summary>
public static class BeastSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("wolf", Size, Size, Wolf(Palette.Fur)),
        new("dark_wolf", Size, Size, Wolf(Palette.FurDark)),
        new("cobra", Size, Size, Cobra()),
        new("red_spider", Size, Size, Spider(Palette.Ruby, Palette.Gold)),
        new("haunted_spider", Size, Size, Spider(Palette.Ghost, Palette.Energy)),
    ];

    /// <summary>
    /// The same fur colour fills tail, body, legs, head and ears, so only the ink outlines separate
    /// them. The legs start at y 72, 6 above the body's lower edge, which leaves no gap.
    /// </summary>
    private static SpriteShape[] Wolf(Color fur) =>
    [
        SpriteShape.Polygon(fur, new(84, 52), new(94, 30), new(80, 44)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(20, 46, 64, 32, fur, 14).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(24, 72, 10, 22, fur, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(66, 72, 10, 22, fur, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(fur, new(4, 52), new(18, 28), new(40, 34), new(34, 62)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(fur, new(18, 30), new(16, 12), new(30, 28)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(fur, new(28, 32), new(32, 14), new(40, 32)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(24, 40, 3.5f, Palette.Gold),
        SpriteShape.Polygon(Palette.White, new(8, 52), new(14, 52), new(11, 58)),
    ];

    /// <summary>
    /// Three legs per side, each bent at its middle point, with the right side mirrored by x to 96
    /// - x. They come first because their inner ends lie under the abdomen or the head. The head is
    /// the lower circle, with four eyes in two sizes. The diamond is half transparent, so it
    /// darkens the body colour instead of replacing it.
    /// </summary>
    private static SpriteShape[] Spider(Color body, Color eyes) =>
    [
        SpriteShape.Line(Palette.Ink, 4, new(36, 58), new(12, 40), new(4, 70)),
        SpriteShape.Line(Palette.Ink, 4, new(36, 64), new(8, 62), new(6, 90)),
        SpriteShape.Line(Palette.Ink, 4, new(40, 70), new(18, 80), new(16, 96)),
        SpriteShape.Line(Palette.Ink, 4, new(60, 58), new(84, 40), new(92, 70)),
        SpriteShape.Line(Palette.Ink, 4, new(60, 64), new(88, 62), new(90, 90)),
        SpriteShape.Line(Palette.Ink, 4, new(56, 70), new(78, 80), new(80, 96)),
        SpriteShape.Ellipse(48, 46, 24, 20, body).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 72, 16, body).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(42, 70, 3.5f, eyes),
        SpriteShape.Circle(54, 70, 3.5f, eyes),
        SpriteShape.Circle(38, 76, 2.5f, eyes),
        SpriteShape.Circle(58, 76, 2.5f, eyes),
        SpriteShape.Polygon(Palette.Ink with { A = 0.5f }, new(48, 36), new(56, 46), new(48, 56), new(40, 46)),
    ];

    /// <summary>
    /// The neck starts at y 80 inside the coil and ends at 34 behind the hood, which is painted
    /// later. The forked tongue is two lines meeting at (48, 58): the first carries the stem and
    /// left tip, the second only the right tip. Move that point in both.
    /// </summary>
    private static SpriteShape[] Cobra() =>
    [
        SpriteShape.Ellipse(48, 84, 34, 12, Palette.Emerald).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 84, 18, 6, Palette.GoldDark),
        SpriteShape.Line(Palette.Emerald, 16, new(48, 80), new(50, 50), new(48, 34)),
        SpriteShape.Polygon(Palette.Emerald, new(48, 8), new(76, 30), new(66, 50), new(30, 50), new(20, 30)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Gold, new(48, 30), new(58, 40), new(48, 48), new(38, 40)),
        SpriteShape.Line(Palette.Ruby, 2, new(48, 50), new(48, 58), new(44, 62)),
        SpriteShape.Line(Palette.Ruby, 2, new(48, 58), new(52, 62)),
        SpriteShape.Circle(40, 24, 3.5f, Palette.Gold).Outlined(Palette.Ink, 1),
        SpriteShape.Circle(56, 24, 3.5f, Palette.Gold).Outlined(Palette.Ink, 1),
    ];
}
