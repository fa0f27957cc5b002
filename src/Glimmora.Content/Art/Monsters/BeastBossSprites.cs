/*
 * Draws three bosses on a 128 by 128 canvas whose centre line is x 64. The worm takes its mound,
 * teeth and eyes from BossFigures, the bat takes only its glowing eyes, and the wolf, seen from
 * the side, is drawn wholly here. Shapes are painted in list order, so spreading a helper's array
 * at another place changes what it covers.
 */
using static Glimmora.Content.Art.BossFigures;

namespace Glimmora.Content.Art;

/// <summary>The beast bosses: the giant bat, the giant gray wolf and the giant red worm.</summary>
public static class BeastBossSprites
{
    /// <summary>
    /// This constant takes precedence over the Size that the static import of BossFigures would
    /// supply.
    /// </summary>
    private const int Size = 128;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("boss_bat", Size, Size, Bat()),
        new("boss_gray_wolf", Size, Size, Wolf()),
        new("boss_red_worm", Size, Size, RedWorm()),
    ];

    /// <summary>
    /// The mound comes first so that the worm rises in front of it. Segments run from bottom to
    /// top, each covering the upper edge of the one below. The mouth covers the top of the belly
    /// patch, then Teeth fills x 44 to 84 with five teeth pointing down, and two separate ones
    /// point up from y 64 to 56.
    /// </summary>
    private static SpriteShape[] RedWorm() =>
    [
        .. Mound(Palette.Sand),
        SpriteShape.Circle(64, 98, 22, Palette.Worm).Outlined(Palette.Ink, 4),
        SpriteShape.Circle(60, 72, 24, Palette.Worm).Outlined(Palette.Ink, 4),
        SpriteShape.Circle(64, 40, 34, Palette.Worm).Outlined(Palette.Ink, 5),
        SpriteShape.Ellipse(62, 76, 12, 14, Palette.WormBelly),
        SpriteShape.Ellipse(64, 52, 22, 14, Palette.Ink),
        .. Teeth(44, 84, 40, 9, 5),
        SpriteShape.Polygon(Palette.White, new(48, 64), new(56, 64), new(52, 56)),
        SpriteShape.Polygon(Palette.White, new(72, 64), new(80, 64), new(76, 56)),
        .. FierceEyes(18, 16, 8, Palette.Gold),
    ];

    /// <summary>
    /// Paired parts are mirrored by x to 128 - x. Wing bones follow the membranes to show on them,
    /// and the torso follows both along with the ears, hiding their inner ends. The feet stop at y
    /// 110, so the bat hovers above the canvas bottom.
    /// </summary>
    private static SpriteShape[] Bat() =>
    [
        SpriteShape.Polygon(Palette.Amethyst, new(50, 60), new(4, 22), new(0, 64), new(14, 58), new(18, 82), new(32, 74), new(46, 90)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Amethyst, new(78, 60), new(124, 22), new(128, 64), new(114, 58), new(110, 82), new(96, 74), new(82, 90)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.BatBody, 4, new(48, 62), new(6, 26)),
        SpriteShape.Line(Palette.BatBody, 4, new(80, 62), new(122, 26)),
        SpriteShape.Polygon(Palette.BatBody, new(44, 44), new(40, 6), new(58, 34)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.BatBody, new(84, 44), new(88, 6), new(70, 34)).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(64, 66, 28, 34, Palette.BatBody).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(64, 80, 14, 16, Palette.FeatherEdge),
        .. Glow(64, 54, 10, 5, Palette.Ruby),
        SpriteShape.Polygon(Palette.White, new(54, 70), new(60, 70), new(57, 80)),
        SpriteShape.Polygon(Palette.White, new(68, 70), new(74, 70), new(71, 80)),
        SpriteShape.Line(Palette.BatBody, 5, new(56, 98), new(52, 110)),
        SpriteShape.Line(Palette.BatBody, 5, new(72, 98), new(76, 110)),
    ];

    /// <summary>
    /// The wolf faces left. The mane covers the body's front and the head then covers part of the
    /// mane, which hides the neck joint. The ears are peaks of the head polygon itself. The red
    /// line comes last and passes over the eye at (30, 38).
    /// </summary>
    private static SpriteShape[] Wolf() =>
    [
        SpriteShape.Polygon(Palette.GreyFur, new(110, 74), new(128, 50), new(122, 82)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(34, 66, 80, 40, Palette.GreyFur, 18).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(42, 98, 14, 28, Palette.GreyFurDark, 5).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(92, 98, 14, 28, Palette.GreyFurDark, 5).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Mane, new(30, 44), new(62, 52), new(60, 98), new(40, 94), new(22, 78)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.GreyFur, new(10, 30), new(22, 2), new(34, 24), new(52, 14), new(54, 44), new(42, 70), new(16, 70), new(0, 54)).Outlined(Palette.Ink, 4),
        SpriteShape.Polygon(Palette.GreyFurDark, new(0, 54), new(16, 70), new(30, 66), new(14, 56)),
        SpriteShape.Polygon(Palette.White, new(6, 58), new(10, 58), new(8, 65)),
        SpriteShape.Polygon(Palette.White, new(16, 62), new(20, 62), new(18, 69)),
        SpriteShape.Circle(2, 52, 4, Palette.Ink),
        SpriteShape.Circle(30, 38, 5, Palette.Gold),
        SpriteShape.Circle(30, 38, 2, Palette.Ink),
        SpriteShape.Line(Palette.Ruby, 2, new(36, 28), new(26, 48)),
    ];
}
