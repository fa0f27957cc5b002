/*
 * Describes the caster monsters as lists of coloured vector shapes, one list to a sprite recipe.
 * All() pairs each list with a name and a canvas width and height, and it rebuilds the lists on
 * each call. A list runs from back to front, with x growing rightwards and y downwards, so moving
 * an entry changes what it covers.
 */
using static Glimmora.Content.Art.MonsterFigures;

namespace Glimmora.Content.Art;

/// <summary>
/// The casters: the hooded tornado mage, the fireball mage, and the bolt imp with the bolt it holds overhead.
/// </summary>
public static class CasterSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("tornado_mage", Size, Size, TornadoMage()),
        new("fireball_mage", Size, Size, FireballMage()),
        new("bolt_imp", Size, Size, BoltImp()),
        new("bolt_imp_bolt", 32, 96, Bolt()),
    ];

    /// <summary>
    /// The two translucent swirls come first so the robe hides their middle. The lower one spans x
    /// 18 to 78 against the robe's 22 to 74, so it shows at both sides and below the hem at y 82.
    /// </summary>
    private static SpriteShape[] TornadoMage() =>
    [
        SpriteShape.Ellipse(48, 86, 30, 8, Palette.Energy with { A = 0.7f }),
        SpriteShape.Ellipse(48, 74, 24, 7, Palette.Energy with { A = 0.7f }),
        SpriteShape.Polygon(Palette.Night, new(48, 22), new(74, 82), new(22, 82)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Night, new(48, 0), new(68, 36), new(28, 36)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(42, 30, 3, Palette.Energy),
        SpriteShape.Circle(54, 30, 3, Palette.Energy),
        SpriteShape.Line(Palette.Energy, 3, new(30, 60), new(48, 54), new(66, 60)),
    ];

    /// <summary>
    /// The string starts and ends at y 67, the middle of the bar's ends (62 + 10 / 2), so bar and
    /// string have to move together. The bolt is left out because it has its own recipe.
    /// </summary>
    private static SpriteShape[] BoltImp() =>
    [
        SpriteShape.Polygon(Palette.Slate, new(30, 30), new(18, 8), new(40, 24)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Slate, new(66, 30), new(78, 8), new(56, 24)).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(22, 30, 52, 64, Palette.Slate, 18).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(14, 62, 68, 10, Palette.BarkDark, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Line(Palette.Ink, 2, new(14, 67), new(48, 58), new(82, 67)),
        .. Eyes(46, 11, 7f),
    ];

    /// <summary>
    /// Laid out for a canvas 32 wide, hence the centre at x 16. The head's base at y 26 overlaps
    /// the shaft's end at y 22, which hides the joint.
    /// </summary>
    private static SpriteShape[] Bolt() =>
    [
        SpriteShape.Line(Palette.GoldDark, 6, new(16, 94), new(16, 22)),
        SpriteShape.Polygon(Palette.Ruby, new(16, 0), new(28, 26), new(4, 26)).Outlined(Palette.Ink, 2),
    ];

    /// <summary>
    /// The hat follows the face to cover its top down to y 26, just above the eyes. The orb reaches
    /// y 41 and so covers the staff's upper end at y 40.
    /// </summary>
    private static SpriteShape[] FireballMage() =>
    [
        SpriteShape.Polygon(Palette.Ruby, new(48, 26), new(78, 94), new(18, 94)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 30, 13, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Ruby, new(48, 0), new(68, 26), new(28, 26)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(43, 31, 2.5f, Palette.Ink),
        SpriteShape.Circle(53, 31, 2.5f, Palette.Ink),
        SpriteShape.Line(Palette.BarkDark, 4, new(82, 40), new(82, 94)),
        SpriteShape.Circle(82, 30, 11, Palette.Fire).Outlined(Palette.Gold, 3),
        SpriteShape.Circle(82, 30, 4, Palette.Gold),
    ];
}
