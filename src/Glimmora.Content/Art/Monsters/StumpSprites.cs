/*
 * Builds four small stumps from one figure. All() combines two leaf colours with and without a
 * sprout, and Stump() swaps only the foliage between the fixed trunk and the face.
 */
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.MonsterFigures;

namespace Glimmora.Content.Art;

/// <summary>The tree stumps, plain and sprouting.</summary>
public static class StumpSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("green_stump", Size, Size, Stump(Palette.Emerald, sprout: false)),
        new("blue_stump", Size, Size, Stump(Palette.Sapphire, sprout: false)),
        new("green_stump_sprout", Size, Size, Stump(Palette.Emerald, sprout: true)),
        new("blue_stump_sprout", Size, Size, Stump(Palette.Sapphire, sprout: true)),
    ];

    /// <summary>
    /// The cut top's radius of 28 matches the trunk's upper edge, x 20 to 76. The cast gives the
    /// conditional a type, since a spread offers no target type to its collection expressions. With
    /// a sprout three shapes are inserted, otherwise two, and the stem stays emerald whatever the
    /// leaf colour. The eyes come later, so either foliage stays behind them.
    /// </summary>
    private static SpriteShape[] Stump(Color leaves, bool sprout) =>
    [
        SpriteShape.Polygon(Palette.Bark, new(14, 94), new(20, 40), new(76, 40), new(82, 94)).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 40, 28, 10, Palette.Sand).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 40, 14, 5, Palette.BarkDark),
        SpriteShape.Line(Palette.BarkDark, 3, new(30, 56), new(28, 88)),
        SpriteShape.Line(Palette.BarkDark, 3, new(66, 56), new(68, 88)),
        .. sprout
            ? (SpriteShape[])[
                SpriteShape.Line(Palette.Emerald, 4, new(48, 36), new(48, 10)),
                SpriteShape.Ellipse(36, 14, 12, 7, leaves).Outlined(Palette.Ink, 2),
                SpriteShape.Ellipse(60, 10, 12, 7, leaves).Outlined(Palette.Ink, 2)]
            : [
                SpriteShape.Ellipse(22, 40, 12, 8, leaves).Outlined(Palette.Ink, 2),
                SpriteShape.Ellipse(76, 46, 10, 7, leaves).Outlined(Palette.Ink, 2)],
        .. Eyes(64, 12, 6f),
        SpriteShape.Line(Palette.Ink, 3, new(40, 80), new(56, 80)),
    ];
}
