/*
 * Draws two burrowers on a 96 canvas, each with a sand ellipse painted first so that the body
 * rises in front of it; the eyes come from MonsterFigures.
 */
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.MonsterFigures;

namespace Glimmora.Content.Art;

/// <summary>The burrowers: the drilling dragon and the blue worm.</summary>
public static class BurrowerSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("drill_dragon", Size, Size, DrillDragon()),
        new("blue_worm", Size, Size, Worm(Palette.Sapphire)),
    ];

    /// <summary>
    /// The drill's base at y 32 overlaps the body's top at 30, so it must follow the body. Both
    /// groove lines are cut to the cone's width at their height, and need new ends if the cone
    /// changes.
    /// </summary>
    private static SpriteShape[] DrillDragon() =>
    [
        SpriteShape.Ellipse(48, 82, 40, 12, Palette.Sand).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(24, 30, 48, 56, Palette.Gold, 20).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 64, 16, 16, Palette.Bone),
        SpriteShape.Polygon(Palette.Slate, new(34, 32), new(62, 32), new(48, 0)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink, 2, new(38, 24), new(58, 20)),
        SpriteShape.Line(Palette.Ink, 2, new(42, 14), new(54, 12)),
        SpriteShape.Polygon(Palette.Fire, new(24, 40), new(6, 30), new(22, 52)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Fire, new(72, 40), new(90, 30), new(74, 52)).Outlined(Palette.Ink, 2),
        .. Eyes(44, 10, 5f),
    ];

    /// <summary>
    /// Segments run from bottom to top, each covering the upper edge of the one below: the head
    /// ends at y 52, while the middle segment begins at 37. Mouth, fangs and eyes then sit on the
    /// head.
    /// </summary>
    private static SpriteShape[] Worm(Color body) =>
    [
        SpriteShape.Ellipse(48, 86, 40, 10, Palette.Sand).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48, 76, 18, body).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 54, 17, body).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 32, 20, body).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 40, 10, 6, Palette.Ink),
        SpriteShape.Polygon(Palette.White, new(42, 36), new(46, 36), new(44, 42)),
        SpriteShape.Polygon(Palette.White, new(50, 36), new(54, 36), new(52, 42)),
        .. Eyes(26, 8, 5f),
    ];
}
