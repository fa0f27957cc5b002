/*
 * Composes two large ranged bosses from shapes painted in list order, and All() wraps them as
 * recipes on square canvases. Parts that touch share literal coordinates, such as a bow and its
 * string or a pole and the straw at its ends, so moving one means moving the other by hand.
 */
using static Glimmora.Content.Art.BossFigures;

namespace Glimmora.Content.Art;

/// <summary>The marksman bosses: the giant archer and the giant scarecrow.</summary>
public static class MarksmanBossSprites
{
    private const int Size = 128;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("boss_archer", Size, Size, Archer()),
        new("boss_scarecrow", Size, Size, Scarecrow()),
    ];

    /// <summary>
    /// Each arrow's feathers begin exactly where its shaft ends, at (25, 28) and (31, 30). The bow
    /// is stroked 7 wide and then 4 wide along the same points for a darker rim, and the string
    /// joins its two ends at x 104, where the hand also stops. The face follows the hood so that it
    /// isn't hidden. Crown yields a single shape, hence no spread.
    /// </summary>
    private static SpriteShape[] Archer() =>
    [
        SpriteShape.Polygon(Palette.Night, new(64, 26), new(100, 126), new(28, 126)).Outlined(Palette.Ink, 4),
        SpriteShape.Line(Palette.Gold, 3, new(40, 100), new(88, 100)),
        SpriteShape.Rect(22, 40, 12, 44, Palette.Walnut, 4).Outlined(Palette.Ink, 2),
        SpriteShape.Line(Palette.Bone, 2, new(25, 40), new(25, 28)),
        SpriteShape.Line(Palette.Bone, 2, new(31, 40), new(31, 30)),
        SpriteShape.Polygon(Palette.Ruby, new(25, 28), new(22, 22), new(28, 22)),
        SpriteShape.Polygon(Palette.Ruby, new(31, 30), new(28, 24), new(34, 24)),
        SpriteShape.Rect(50, 50, 28, 40, Palette.Bone, 8).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink, 2, new(53, 62), new(75, 62)),
        SpriteShape.Line(Palette.Ink, 2, new(53, 72), new(75, 72)),
        SpriteShape.Line(Palette.Ink, 2, new(53, 82), new(75, 82)),
        SpriteShape.Line(Palette.Bone, 7, new(76, 58), new(104, 60)),
        SpriteShape.Line(Palette.GoldDark, 7, new(104, 6), new(122, 62), new(104, 118)),
        SpriteShape.Line(Palette.Gold, 4, new(104, 6), new(122, 62), new(104, 118)),
        SpriteShape.Line(Palette.White, 1.5f, new(104, 6), new(104, 118)),
        SpriteShape.Polygon(Palette.Night, new(64, 6), new(88, 46), new(40, 46)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(64, 40, 16, Palette.Bone).Outlined(Palette.Ink, 3),
        .. Glow(64, 39, 6, 3.5f, Palette.Emerald),
        SpriteShape.Line(Palette.Ink, 2, new(58, 49), new(70, 49)),
        Crown(64, 12, 26),
    ];

    /// <summary>
    /// The poles come first so that the coat and straw cover them. The eye holes are centred on x
    /// 56 and 72, which is 64 - 8 and 64 + 8, matching the values given to Glow; the glow must
    /// follow the holes to show inside them. The brim comes last to hide the hat's lower edge at y
    /// 18, and it ends at y 22, level with the top of the eyes, so lowering it would cover them.
    /// </summary>
    private static SpriteShape[] Scarecrow() =>
    [
        SpriteShape.Line(Palette.WalnutDark, 8, new(64, 50), new(64, 126)),
        SpriteShape.Line(Palette.WalnutDark, 7, new(6, 56), new(122, 56)),
        SpriteShape.Polygon(Palette.Hay, new(0, 56), new(12, 42), new(16, 70)),
        SpriteShape.Polygon(Palette.Hay, new(128, 56), new(116, 42), new(112, 70)),
        SpriteShape.Polygon(Palette.Walnut, new(36, 50), new(92, 50), new(98, 106), new(30, 106)).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(42, 70, 14, 12, Palette.Amethyst, 2).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(72, 84, 12, 12, Palette.Emerald, 2).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Hay, new(34, 106), new(42, 118), new(50, 106), new(58, 118), new(66, 106)),
        SpriteShape.Circle(64, 34, 20, Palette.Pumpkin).Outlined(Palette.Ink, 4),
        SpriteShape.Line(Palette.GoldDark, 2, new(56, 16), new(54, 52)),
        SpriteShape.Line(Palette.GoldDark, 2, new(72, 16), new(74, 52)),
        SpriteShape.Polygon(Palette.Ink, new(52, 28), new(60, 28), new(56, 22)),
        SpriteShape.Polygon(Palette.Ink, new(68, 28), new(76, 28), new(72, 22)),
        .. Glow(64, 27, 8, 1.8f, Palette.Gold),
        SpriteShape.Polygon(Palette.Ink, new(52, 40), new(58, 44), new(64, 40), new(70, 44), new(76, 40), new(72, 48), new(56, 48)),
        SpriteShape.Polygon(Palette.WalnutDark, new(30, 18), new(98, 18), new(80, 0), new(48, 0)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(20, 14, 88, 8, Palette.WalnutDark, 3).Outlined(Palette.Ink, 3),
    ];
}
