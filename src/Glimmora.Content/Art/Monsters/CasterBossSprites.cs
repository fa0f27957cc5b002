/*
 * Draws six caster bosses on a 128 by 128 canvas centred on x 64. All pairs each name with a
 * drawing; the two spirits share GiantSpirit and differ only in colours, while the others have
 * their own methods. Eyes come from BossFigures where a drawing uses FierceEyes or Glow, and the
 * mages place theirs directly. Shapes are painted in list order, so robes, wings and wind come
 * before the heads and details that lie over them.
 */
using System.Numerics;
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.BossFigures;

namespace Glimmora.Content.Art;

/// <summary>
/// The caster bosses: the giant fireball and tornado mages, the demon, the dark angel and the fire and storm
/// spirits.
/// </summary>
public static class CasterBossSprites
{
    /// <summary>
    /// Hides the imported BossFigures.Size. The literal coordinates and the centre of 64 in the
    /// helpers assume this value.
    /// </summary>
    private const int Size = 128;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("boss_fireball_mage", Size, Size, FireballMage()),
        new("boss_tornado_mage", Size, Size, TornadoMage()),
        new("boss_demon", Size, Size, Demon()),
        new("boss_dark_angel", Size, Size, DarkAngel()),
        new("boss_fire_spirit", Size, Size, GiantSpirit(Palette.Fire, Palette.Ruby, Palette.Gold)),
        new("boss_storm_spirit", Size, Size, GiantSpirit(Palette.Energy, Palette.Storm, Palette.White)),
    ];

    /// <summary>
    /// The edge colour serves both the outline and the irises, and core fills the loose embers and
    /// the inner flame; the crown stays gold for both spirits. The body ends at y 108 and the
    /// shadow begins at 116, so the spirit floats, with the embers around the gap.
    /// </summary>
    private static SpriteShape[] GiantSpirit(Color body, Color edge, Color core) =>
    [
        SpriteShape.Ellipse(64, 122, 34, 6, Palette.Shade),
        SpriteShape.Circle(40, 110, 7, core with { A = 0.7f }),
        SpriteShape.Circle(86, 114, 6, core with { A = 0.7f }),
        SpriteShape.Circle(64, 118, 5, core with { A = 0.7f }),
        SpriteShape.Polygon(body, new(64, 0), new(80, 22), new(96, 6), new(104, 40), new(118, 30), new(112, 70), new(96, 100), new(64, 108),
            new(32, 100), new(16, 70), new(10, 30), new(24, 40), new(32, 6), new(48, 22)).Outlined(edge, 5),
        SpriteShape.Polygon(core, new(64, 36), new(82, 60), new(78, 90), new(64, 98), new(50, 90), new(46, 60)),
        SpriteShape.Polygon(Palette.Gold, new(44, 30), new(48, 12), new(56, 24), new(64, 8), new(72, 24), new(80, 12), new(84, 30)).Outlined(Palette.Ink, 2),
        .. FierceEyes(56, 14, 8, edge),
        SpriteShape.Ellipse(64, 80, 12, 6, Palette.Ink),
    ];

    /// <summary>
    /// The funnel stands in for legs: the robe's hem at y 76 covers its top at 70, and the three
    /// bands lie below the hem. The staff follows the left arm, so it passes over the hand at (18,
    /// 44). Eye sockets follow the hat because they reach up to 29, above its brim at 30.
    /// </summary>
    private static SpriteShape[] TornadoMage() =>
    [
        SpriteShape.Polygon(Palette.Wind, new(30, 70), new(98, 70), new(80, 100), new(72, 126), new(56, 126), new(48, 100)).Outlined(Palette.Dusk, 3),
        SpriteShape.Line(Palette.Dusk, 3, new(36, 78), new(92, 78)),
        SpriteShape.Line(Palette.Dusk, 3, new(44, 92), new(84, 92)),
        SpriteShape.Line(Palette.Dusk, 3, new(54, 108), new(74, 108)),
        SpriteShape.Polygon(Palette.Robe, new(64, 26), new(96, 76), new(32, 76)).Outlined(Palette.Ink, 4),
        SpriteShape.Line(Palette.Bone, 4, new(38, 60), new(18, 44)),
        SpriteShape.Line(Palette.Umber, 5, new(16, 76), new(18, 8)),
        SpriteShape.Circle(18, 8, 8, Palette.Energy).Outlined(Palette.Ink, 2),
        SpriteShape.Line(Palette.Bone, 4, new(90, 60), new(110, 48)),
        SpriteShape.Circle(64, 30, 18, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Robe, new(64, 0), new(88, 30), new(40, 30)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(56, 34, 5, Palette.Ink),
        SpriteShape.Circle(72, 34, 5, Palette.Ink),
        SpriteShape.Circle(56, 34, 2, Palette.Energy),
        SpriteShape.Circle(72, 34, 2, Palette.Energy),
        SpriteShape.Rect(56, 42, 16, 4, Palette.Ink, 1),
    ];

    /// <summary>
    /// Stars go straight after the robe so that they lie on it, and the head then hides the beard's
    /// top edge. The staff ends at y 52, exactly the bottom of the orb centred at 38 with radius
    /// 14, so the two must move together. The wider translucent circle comes before the orb and
    /// shows only as a glow around it.
    /// </summary>
    private static SpriteShape[] FireballMage() =>
    [
        SpriteShape.Polygon(Palette.RedRobe, new(60, 40), new(100, 126), new(20, 126)).Outlined(Palette.Ink, 4),
        .. Sparkles(Palette.Gold, (44, 100), (72, 88), (58, 116), (82, 114)),
        SpriteShape.Polygon(Palette.Beard, new(46, 52), new(74, 52), new(60, 92)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(60, 44, 16, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(54, 44, 3, Palette.Ink),
        SpriteShape.Circle(66, 44, 3, Palette.Ink),
        SpriteShape.Rect(30, 26, 60, 8, Palette.RedRobe, 4).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.RedRobe, new(60, 2), new(82, 28), new(38, 28)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Fire, new(60, 0), new(66, 10), new(60, 16), new(54, 10)),
        SpriteShape.Line(Palette.Walnut, 5, new(104, 52), new(104, 126)),
        SpriteShape.Circle(104, 38, 19, Palette.Fire with { A = 0.4f }),
        SpriteShape.Circle(104, 38, 14, Palette.Fire).Outlined(Palette.Gold, 3),
        SpriteShape.Circle(104, 38, 6, Palette.Gold),
        SpriteShape.Circle(16, 60, 8, Palette.Fire).Outlined(Palette.Gold, 2),
        SpriteShape.Circle(22, 84, 6, Palette.Fire).Outlined(Palette.Gold, 2),
    ];

    /// <summary>
    /// Makes one star per position, in argument order; with no positions the result is an empty
    /// array.
    /// </summary>
    private static SpriteShape[] Sparkles(Color color, params (float X, float Y)[] at) =>
        [.. at.Select(p => Figures.Star(p.X, p.Y, 5, color))];

    /// <summary>
    /// The wings mirror each other, x to 128 - x, and come first so that the torso hides their
    /// roots. The horns come before the head for the same reason, as their bases lie inside its
    /// radius of 22. Legs start at y 104, inside the torso that ends at 106, leaving no gap. Gold
    /// eyes follow the dark slants, and fangs follow the mouth.
    /// </summary>
    private static SpriteShape[] Demon() =>
    [
        SpriteShape.Polygon(Palette.DemonDark, new(46, 56), new(2, 20), new(10, 52), new(0, 70), new(16, 72), new(12, 92), new(46, 80)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.DemonDark, new(82, 56), new(126, 20), new(118, 52), new(128, 70), new(112, 72), new(116, 92), new(82, 80)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(40, 56, 48, 50, Palette.Blood, 14).Outlined(Palette.Ink, 4),
        SpriteShape.Line(Palette.DemonDark, 3, new(64, 64), new(64, 96)),
        SpriteShape.Line(Palette.DemonDark, 3, new(50, 78), new(78, 78)),
        SpriteShape.Line(Palette.Blood, 11, new(48, 104), new(44, 126)),
        SpriteShape.Line(Palette.Blood, 11, new(80, 104), new(84, 126)),
        SpriteShape.Polygon(Palette.Bone, new(46, 28), new(26, 2), new(36, 0), new(54, 22)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Bone, new(82, 28), new(102, 2), new(92, 0), new(74, 22)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(64, 38, 22, Palette.Blood).Outlined(Palette.Ink, 4),
        SpriteShape.Polygon(Palette.Ink, new(48, 30), new(60, 34), new(48, 36)),
        SpriteShape.Polygon(Palette.Ink, new(80, 30), new(68, 34), new(80, 36)),
        .. Glow(64, 35, 10, 3, Palette.Gold),
        SpriteShape.Polygon(Palette.Ink, new(50, 46), new(78, 46), new(64, 56)),
        SpriteShape.Polygon(Palette.White, new(54, 46), new(58, 46), new(56, 51)),
        SpriteShape.Polygon(Palette.White, new(70, 46), new(74, 46), new(72, 51)),
    ];

    /// <summary>
    /// Both wings come first, behind the robe. The halo is a wide ink line with two thinner gold
    /// pieces on top, and the gap from x 60 to 68 leaves the ink bare, so it looks broken. The hair
    /// polygon is notched up to y 30 to keep the face open. The eye glows have halo radius 6 at x
    /// 58 and 70, so they just touch.
    /// </summary>
    private static SpriteShape[] DarkAngel() =>
    [
        .. Wing(-1f),
        .. Wing(1f),
        SpriteShape.Polygon(Palette.Feather, new(64, 44), new(94, 126), new(34, 126)).Outlined(Palette.Ink, 4),
        SpriteShape.Line(Palette.FeatherEdge, 3, new(64, 60), new(64, 124)),
        SpriteShape.Line(Palette.Ink, 8, new(46, 14), new(82, 14)),
        SpriteShape.Line(Palette.Gold, 5, new(46, 14), new(60, 12)),
        SpriteShape.Line(Palette.Gold, 5, new(68, 12), new(82, 14)),
        SpriteShape.Circle(64, 40, 16, Palette.Pale).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Night, new(48, 40), new(50, 24), new(64, 20), new(78, 24), new(80, 40), new(72, 30), new(56, 30)),
        .. Glow(64, 42, 6, 3, Palette.Magenta),
    ];

    // A wing of layered feathers on one side (-1 left, +1 right) of the angel's back.
    private static SpriteShape[] Wing(float side)
    {
        // Treats x as a distance from the centre line and side as its direction, so one list of
        // points draws both wings. At(60, 6) becomes (4, 6) for -1 and (124, 6) for 1. The largest
        // distance, 62, stays within the canvas at 2 and 126.
        Vector2 At(float x, float y) => new(64 + side * x, y);
        return
        [
            SpriteShape.Polygon(Palette.Feather, At(8, 50), At(60, 6), At(62, 40), At(56, 70), At(46, 96), At(12, 80)).Outlined(Palette.Ink, 3),
            SpriteShape.Line(Palette.FeatherEdge, 3, At(14, 56), At(56, 16)),
            SpriteShape.Line(Palette.FeatherEdge, 3, At(16, 66), At(58, 44)),
            SpriteShape.Line(Palette.FeatherEdge, 3, At(18, 76), At(50, 72)),
        ];
    }
}
