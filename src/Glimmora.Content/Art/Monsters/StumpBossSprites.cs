/*
 * Builds the recipes for three stump bosses on a 128-unit canvas centred on x = 64. All() names
 * them; TreeStump() has its own layout, while LeafyStump() is used twice with a different leaf
 * colour. Both list shapes back to front, from the roots to the teeth, and take the teeth from
 * BossFigures.
 */
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.BossFigures;

namespace Glimmora.Content.Art;

/// <summary>The tree stump bosses: the giant stump and the leafy green and autumn stumps.</summary>
public static class StumpBossSprites
{
    private const int Size = 128;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("boss_tree_stump", Size, Size, TreeStump()),
        new("boss_green_stump", Size, Size, LeafyStump(Palette.Fern)),
        new("boss_autumn_stump", Size, Size, LeafyStump(Palette.Autumn)),
    ];

    /// <summary>
    /// The cut top has a radius of 44, so it spans x 20 to 108 exactly like the trunk; widen them
    /// together. Its rings are smaller ellipses on the same centre in alternating colours, and need
    /// their order from large to small. The teeth's 94 repeats the top of the mouth.
    /// </summary>
    private static SpriteShape[] TreeStump() =>
    [
        SpriteShape.Polygon(Palette.Walnut, new(10, 126), new(22, 100), new(40, 118)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Walnut, new(118, 126), new(106, 100), new(88, 118)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(20, 34, 88, 92, Palette.Walnut, 16).Outlined(Palette.Ink, 5),
        SpriteShape.Ellipse(64, 36, 44, 16, Palette.BarkLight).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(64, 36, 28, 9, Palette.Walnut),
        SpriteShape.Ellipse(64, 36, 12, 4, Palette.BarkLight),
        SpriteShape.Line(Palette.Walnut, 7, new(96, 40), new(118, 18), new(124, 4)),
        SpriteShape.Line(Palette.Walnut, 6, new(30, 42), new(10, 22)),
        SpriteShape.Circle(122, 8, 9, Palette.Moss),
        SpriteShape.Circle(8, 18, 10, Palette.Moss),
        SpriteShape.Ellipse(40, 52, 16, 7, Palette.Moss),
        SpriteShape.Ellipse(88, 54, 14, 6, Palette.Moss),
        SpriteShape.Circle(46, 74, 9, Palette.Glow).Outlined(Palette.WalnutDark, 4),
        SpriteShape.Circle(82, 74, 9, Palette.Glow).Outlined(Palette.WalnutDark, 4),
        SpriteShape.Rect(44, 94, 40, 16, Palette.WalnutDark, 6),
        .. Teeth(46, 82, 94, 7, 5),
    ];

    /// <summary>
    /// The middle leaf clump comes after the side ones to stand in front, and the shine follows
    /// because it overlaps both the left and middle clumps. The mouth starts at y = 98, four units
    /// lower than on the other stump, and the value passed to Teeth moves with it.
    /// </summary>
    private static SpriteShape[] LeafyStump(Color leaves) =>
    [
        SpriteShape.Polygon(Palette.Umber, new(8, 126), new(22, 98), new(40, 120)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Umber, new(120, 126), new(106, 98), new(88, 120)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(20, 44, 88, 82, Palette.Umber, 16).Outlined(Palette.Ink, 5),
        SpriteShape.Ellipse(64, 44, 44, 14, Palette.BarkLight).Outlined(Palette.Ink, 4),
        SpriteShape.Circle(34, 26, 22, leaves).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(94, 26, 22, leaves).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(64, 18, 24, leaves).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(50, 30, 6, Palette.Shine),
        SpriteShape.Line(Palette.Ink with { A = 0.5f }, 4, new(34, 60), new(30, 110)),
        SpriteShape.Line(Palette.Ink with { A = 0.5f }, 4, new(94, 60), new(98, 110)),
        SpriteShape.Circle(48, 78, 10, Palette.Gold).Outlined(Palette.Ink, 4),
        SpriteShape.Circle(80, 78, 10, Palette.Gold).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(44, 98, 40, 16, Palette.Ink, 6),
        .. Teeth(46, 82, 98, 7, 5),
    ];
}
