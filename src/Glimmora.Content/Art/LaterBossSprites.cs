/*
 * Describes the later bosses as layered flat shapes on a 128 by 128 canvas, where y grows
 * downwards; nothing is rendered here. All pairs a sprite name with the shape array from one
 * private builder per boss. The order within an array matters: later shapes lie over earlier ones,
 * so wings, horns and weapons placed early have their roots hidden by the body or head that
 * follows. Crown, Glow, Sparkles, Wing and Icicles return shapes in the same coordinates, which
 * the builders insert at the right depth. No mutable state is kept, so the builders can run in any
 * order.
 */
using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The bosses of the later chapters, each a giant of a family the player has met, made a boss by a crown, horns or
/// wings and a busier body: a crowned skeleton archer with a golden longbow, a red golem split by glowing lava, a
/// fire mage under a flaming hat, a horned and winged demon, a dark angel with black wings and a broken halo, a
/// standing fire dragon breathing flame, a purple flower bulb with blue vines, a night-black bat with violet
/// wings, a snarling grey wolf with a silver mane, a brown scarecrow with a pumpkin head, a frost golem bristling
/// with ice crystals and a one-eyed shadow golem carved with glowing runes. Like the other fighters they stand on
/// the bottom edge of their sprite.
/// </summary>
public static class LaterBossSprites
{
    /// <summary>
    /// Used for both width and height of the recipes. The builders write their coordinates as plain
    /// numbers for a canvas of 128, with 64 as the centre line, so changing this value alone would
    /// resize the canvas without scaling the figures on it.
    /// </summary>
    private const int Size = 128;


    /// <summary>
    /// Each call runs the twelve builders again and returns a complete list, so a caller that needs
    /// the recipes repeatedly should keep the result. The sprite name and the builder name do not
    /// always match: boss_gray_wolf comes from Wolf and boss_fire_dragon_giant from FireDragon. A
    /// new boss needs both a builder and an entry here, as nothing else in the class exposes the
    /// shapes.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("boss_archer", Size, Size, Archer()),
        new("boss_red_golem", Size, Size, RedGolem()),
        new("boss_fireball_mage", Size, Size, FireballMage()),
        new("boss_demon", Size, Size, Demon()),
        new("boss_dark_angel", Size, Size, DarkAngel()),
        new("boss_fire_dragon_giant", Size, Size, FireDragon()),
        new("boss_purple_plant", Size, Size, PurplePlant()),
        new("boss_bat", Size, Size, Bat()),
        new("boss_gray_wolf", Size, Size, Wolf()),
        new("boss_scarecrow", Size, Size, Scarecrow()),
        new("boss_frost_golem", Size, Size, FrostGolem()),
        new("boss_shadow_golem", Size, Size, ShadowGolem()),
    ];

    /// <summary>
    /// Here x is the centre and y the height of the two outer points; the middle point rises 4
    /// above y and the flat base lies 12 below it. Only the width scales, the height stays at 16.
    /// For the archer, Crown(64, 12, 26) runs from x 51 to 77, with its tip at y 8 and its base at
    /// y 24, exactly the top of a skull of radius 16 centred at y 40.
    /// </summary>
    private static SpriteShape Crown(float x, float y, float width) =>
        SpriteShape.Polygon(Palette.Gold, new(x - width / 2, y + 12), new(x - width / 2, y), new(x - width / 4, y + 7), new(x, y - 4),
            new(x + width / 4, y + 7), new(x + width / 2, y), new(x + width / 2, y + 12)).Outlined(Palette.Ink, 2);

    /// <summary>
    /// Makes a pair of eyes at x - spread and x + spread, each a solid disc over a fainter one 3
    /// units larger. Both halos come before both discs, so even when the eyes are close together
    /// neither halo tints the other eye. For example, Glow(64, 28, 10, 5, ...) puts eyes at x 54
    /// and 74 with radius 5 and halos of radius 8. Pupils are not included: builders that want them
    /// add circles at the same two x positions afterwards.
    /// </summary>
    private static SpriteShape[] Glow(float x, float y, float spread, float size, Color color) =>
    [
        SpriteShape.Circle(x - spread, y, size + 3, color with { A = 0.35f }),
        SpriteShape.Circle(x + spread, y, size + 3, color with { A = 0.35f }),
        SpriteShape.Circle(x - spread, y, size, color),
        SpriteShape.Circle(x + spread, y, size, color),
    ];

    /// <summary>
    /// The cloak, quiver and ribs come first, then the arm and bow, and last the hood, skull and
    /// crown, so the head stays clear of everything else. The bow is drawn twice through the same
    /// three points, 7 wide and then 4 wide, which leaves a dark rim of 1.5 on either side. The
    /// string joins the bow's end points at x 104, where the arm also ends, so moving the bow means
    /// changing all four lines together.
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
    /// The arms and then the fists overlap the torso, and the fists reach 2 units past the canvas
    /// at both sides, from -2 to 28 and from 100 to 130. Each lava crack is two strokes over
    /// identical points, 6 wide and then 3 wide, giving a bright core with a 1.5 rim; edit both
    /// strokes together or the core leaves its crack. The horns precede the head so that its box
    /// covers their bases.
    /// </summary>
    private static SpriteShape[] RedGolem() =>
    [
        SpriteShape.Rect(16, 40, 96, 86, Palette.RockRed, 16).Outlined(Palette.Ink, 5),
        SpriteShape.Rect(0, 48, 26, 64, Palette.RockRed, 9).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(102, 48, 26, 64, Palette.RockRed, 9).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(-2, 96, 30, 28, Palette.RockDark, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(100, 96, 30, 28, Palette.RockDark, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Line(Palette.Lava, 6, new(40, 60), new(56, 78), new(46, 100), new(60, 120)),
        SpriteShape.Line(Palette.Lava, 6, new(88, 56), new(76, 80), new(92, 104)),
        SpriteShape.Line(Palette.Fire, 3, new(40, 60), new(56, 78), new(46, 100), new(60, 120)),
        SpriteShape.Line(Palette.Fire, 3, new(88, 56), new(76, 80), new(92, 104)),
        SpriteShape.Polygon(Palette.Bone, new(42, 22), new(30, 2), new(50, 14)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Bone, new(86, 22), new(98, 2), new(78, 14)).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(40, 10, 48, 38, Palette.RockRed, 10).Outlined(Palette.Ink, 5),
        .. Glow(64, 28, 10, 5, Palette.Lava),
        SpriteShape.Rect(50, 38, 28, 5, Palette.Ink, 2),
    ];

    /// <summary>
    /// The figure is centred on x 60 rather than 64, which leaves room for the staff at x 104. The
    /// staff's top at y 52 is the lower edge of the fireball, whose centre is y 38 and radius 14,
    /// so the two meet without a gap. The ball is built from the outside in: a translucent disc of
    /// 19, the outlined disc of 14, then a core of 6. The flame follows the hat because it covers
    /// the hat's tip.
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
    /// Turns each point into a star of size 5 in one shared colour, keeping the order given; with
    /// no points the result is an empty array, which adds nothing where it is spread. The mage
    /// places them right after the robe, so the beard and later shapes can cover them.
    /// </summary>
    private static SpriteShape[] Sparkles(Color color, params (float X, float Y)[] at) =>
        [.. at.Select(p => Figures.Star(p.X, p.Y, 5, color))];

    /// <summary>
    /// Wings, horns, legs and brows are written out twice, the right one being the left with x
    /// replaced by 128 - x: the wing tip at 2 becomes 126 and the horn tip at 26 becomes 102.
    /// Change both halves to keep the demon symmetrical. The brows come before the glowing eyes,
    /// and the fangs come after the dark mouth, since white teeth placed earlier would vanish
    /// beneath it.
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
    /// Both wings come first so that the robe hides where they join the back. The halo is a dark
    /// bar from x 46 to 82 with two gold strokes on top that stop at 60 and resume at 68; the dark
    /// stretch left between them is what makes it look broken. The hair follows the face and dips
    /// only to y 30 in the middle, leaving the eyes at y 42 uncovered.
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
        // Reads x as a distance from the centre line and not as a canvas position, so one set of
        // numbers serves both wings. At(60, 6) lands on x 4 when side is -1 and on x 124 when it
        // is 1. The side is a multiplier: any value other than -1 or 1 would stretch or squash the
        // wing as well.
        Vector2 At(float x, float y) => new(64 + side * x, y);
        // The outlined wing must lead, because the three feather lines lie inside it in a lighter
        // role and would be covered by its fill. Their inner ends step outwards and down, from 14,
        // 56 to 18, 76, which fans them from the shoulder.
        return
        [
            SpriteShape.Polygon(Palette.Feather, At(8, 50), At(60, 6), At(62, 40), At(56, 70), At(46, 96), At(12, 80)).Outlined(Palette.Ink, 3),
            SpriteShape.Line(Palette.FeatherEdge, 3, At(14, 56), At(56, 16)),
            SpriteShape.Line(Palette.FeatherEdge, 3, At(16, 66), At(58, 44)),
            SpriteShape.Line(Palette.FeatherEdge, 3, At(18, 76), At(50, 72)),
        ];
    }

    /// <summary>
    /// The tail precedes the body, whose ellipse covers its root at 86, 110, and the tail flame
    /// starts from the tail's last point at 124, 100. The pupils repeat the spread of 11 passed to
    /// Glow, giving x 53 and 75; change the three places together or the pupils slide off the eyes.
    /// The breath is last and begins at y 54, just inside a muzzle that ends at y 57, so no gap
    /// shows between them. Its notch at 64, 64 splits the flame in two.
    /// </summary>
    private static SpriteShape[] FireDragon() =>
    [
        SpriteShape.Polygon(Palette.DemonDark, new(40, 56), new(4, 14), new(12, 50), new(2, 72), new(36, 80)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.DemonDark, new(88, 56), new(124, 14), new(116, 50), new(126, 72), new(92, 80)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Scale, 12, new(86, 110), new(116, 120), new(124, 100)),
        SpriteShape.Polygon(Palette.Fire, new(124, 100), new(118, 92), new(128, 88)),
        SpriteShape.Ellipse(64, 92, 34, 34, Palette.Scale).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(64, 96, 20, 26, Palette.Belly).Outlined(Palette.Ink, 2),
        SpriteShape.Line(Palette.Scale, 12, new(46, 118), new(42, 127)),
        SpriteShape.Line(Palette.Scale, 12, new(82, 118), new(86, 127)),
        SpriteShape.Polygon(Palette.Bone, new(50, 20), new(40, 0), new(58, 14)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Bone, new(78, 20), new(88, 0), new(70, 14)).Outlined(Palette.Ink, 2),
        SpriteShape.Ellipse(64, 36, 24, 20, Palette.Scale).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(64, 48, 14, 9, Palette.Belly).Outlined(Palette.Ink, 2),
        .. Glow(64, 32, 11, 4, Palette.Gold),
        SpriteShape.Circle(64 - 11, 32, 1.8f, Palette.Ink),
        SpriteShape.Circle(64 + 11, 32, 1.8f, Palette.Ink),
        SpriteShape.Polygon(Palette.Fire, new(58, 54), new(70, 54), new(76, 72), new(64, 64), new(52, 72)).Outlined(Palette.Lava, 2),
    ];

    /// <summary>
    /// Stem and upper vines start inside the area of the bulb, a circle of radius 38, which is
    /// placed after them and hides their ends. The blue buds sit on the last points of the upper
    /// vines, 18, 20 and 110, 20, so they must move with them. The crown's base at y 22 overlaps
    /// the bulb's top at y 16 by 6 units. The pupils at x 50 and 78 match the spread of 14 given to
    /// Glow.
    /// </summary>
    private static SpriteShape[] PurplePlant() =>
    [
        SpriteShape.Line(Palette.Vine, 9, new(64, 126), new(64, 82)),
        SpriteShape.Line(Palette.Vine, 6, new(50, 80), new(20, 70), new(8, 40), new(18, 20)),
        SpriteShape.Line(Palette.Vine, 6, new(78, 80), new(108, 70), new(120, 40), new(110, 20)),
        SpriteShape.Line(Palette.Vine, 5, new(52, 96), new(20, 108), new(6, 96)),
        SpriteShape.Line(Palette.Vine, 5, new(76, 96), new(108, 108), new(122, 96)),
        SpriteShape.Circle(18, 20, 6, Palette.Sapphire).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(110, 20, 6, Palette.Sapphire).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Emerald, new(62, 120), new(26, 110), new(40, 126)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Emerald, new(66, 120), new(102, 110), new(88, 126)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(64, 54, 38, Palette.Amethyst).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(64, 66, 24, 14, Palette.Ink),
        SpriteShape.Polygon(Palette.White, new(44, 60), new(52, 60), new(48, 70)),
        SpriteShape.Polygon(Palette.White, new(60, 58), new(68, 58), new(64, 70)),
        SpriteShape.Polygon(Palette.White, new(76, 60), new(84, 60), new(80, 70)),
        .. Glow(64, 40, 14, 6, Palette.Energy),
        SpriteShape.Circle(50, 40, 2.5f, Palette.Ink),
        SpriteShape.Circle(78, 40, 2.5f, Palette.Ink),
        Crown(64, 10, 34),
    ];

    /// <summary>
    /// There is no separate head: eyes and fangs sit directly on the body ellipse, and the ears
    /// come before it so that it covers their bases. The dark lines over the wings run from the
    /// body to just short of the wing tips and have to follow any change to the wing outline. The
    /// legs end at y 110, well above the 126 or so that the other bosses reach, so the bat hangs in
    /// the air.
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
    /// The only boss seen from the side, facing left, so nothing here is mirrored and a single eye
    /// is enough. The shapes run from back to front: tail, trunk, legs, mane, then the head over
    /// the mane. The nose at x 2 with radius 4 reaches 2 units beyond the left edge. The red stroke
    /// comes last because it passes across the eye, at about x 31 when y is 38.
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

    /// <summary>
    /// The post and crossbar come first; the coat covers their middle, leaving the post visible
    /// below y 106 and the bar at both sides, where the hay hides its ends. The carved eyes are
    /// triangles centred on x 56 and 72, and the spread of 8 given to Glow puts a small light in
    /// each. The hat closes the list to cover the pumpkin's top. Its brim ends at y 22, right where
    /// the eye triangles begin, so lowering it would hide the eyes.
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

    // Pale ice under a cap of snow, crystals jutting above its shoulders and head and icicles hanging from its
    // arms: the red and blue golems wear horns or small studs and no white at all.
    private static SpriteShape[] FrostGolem() =>
    [
        SpriteShape.Polygon(Palette.Frost, new(18, 56), new(6, 8), new(30, 44)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Frost, new(30, 48), new(30, 18), new(44, 46)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Frost, new(110, 56), new(122, 8), new(98, 44)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Frost, new(98, 48), new(98, 18), new(84, 46)).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(18, 42, 92, 84, Palette.Ice, 16).Outlined(Palette.Ink, 5),
        SpriteShape.Rect(0, 52, 24, 58, Palette.Ice, 9).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(104, 52, 24, 58, Palette.Ice, 9).Outlined(Palette.Ink, 4),
        .. Icicles(4, 110, 3),
        .. Icicles(108, 110, 3),
        SpriteShape.Rect(-2, 96, 28, 26, Palette.IceDeep, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(102, 96, 28, 26, Palette.IceDeep, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(64, 50, 46, 11, Palette.Frost).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.IceDeep, 4, new(42, 70), new(54, 86), new(46, 104), new(58, 122)),
        SpriteShape.Line(Palette.IceDeep, 4, new(86, 66), new(78, 88), new(90, 106)),
        SpriteShape.Polygon(Palette.Frost, new(64, 84), new(74, 96), new(64, 108), new(54, 96)).Outlined(Palette.IceDeep, 3),
        SpriteShape.Rect(40, 12, 48, 38, Palette.Ice, 10).Outlined(Palette.Ink, 5),
        SpriteShape.Polygon(Palette.Frost, new(48, 14), new(52, 0), new(58, 13), new(64, -2), new(70, 13), new(76, 0), new(80, 14)).Outlined(Palette.Ink, 2),
        SpriteShape.Ellipse(64, 15, 25, 6, Palette.Frost),
        .. Glow(64, 30, 10, 5, Palette.White),
        SpriteShape.Circle(54, 30, 2.5f, Palette.IceDeep),
        SpriteShape.Circle(74, 30, 2.5f, Palette.IceDeep),
        SpriteShape.Rect(50, 40, 28, 5, Palette.IceDeep, 2),
    ];

    // Icicles side by side under an arm, the leftmost starting at x.
    private static SpriteShape[] Icicles(float x, float y, int count) =>
        [.. Enumerable.Range(0, count).Select(i => SpriteShape.Polygon(Palette.Frost, new(x + i * 6, y), new(x + i * 6 + 6, y), new(x + i * 6 + 3, y + 10)).Outlined(Palette.Ink, 1.5f))];

    // Violet stone with one great eye, spiked shoulders and runes that glow through its cracks, shards floating
    // over each shoulder: the golems it shares its fighting with have two eyes and no light in them.
    private static SpriteShape[] ShadowGolem() =>
    [
        SpriteShape.Polygon(Palette.Rune, new(14, 16), new(20, 4), new(26, 16), new(20, 28)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Rune, new(102, 16), new(108, 4), new(114, 16), new(108, 28)).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(16, 44, 96, 82, Palette.Obsidian, 14).Outlined(Palette.Ink, 5),
        SpriteShape.Rect(0, 54, 24, 56, Palette.Obsidian, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(104, 54, 24, 56, Palette.Obsidian, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(-2, 96, 30, 28, Palette.ObsidianDark, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(100, 96, 30, 28, Palette.ObsidianDark, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Polygon(Palette.ObsidianDark, new(2, 58), new(8, 32), new(20, 46), new(30, 28), new(40, 50)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.ObsidianDark, new(126, 58), new(120, 32), new(108, 46), new(98, 28), new(88, 50)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Rune with { A = 0.4f }, 8, new(36, 66), new(48, 80), new(40, 100), new(52, 118)),
        SpriteShape.Line(Palette.Rune, 3, new(36, 66), new(48, 80), new(40, 100), new(52, 118)),
        SpriteShape.Line(Palette.Rune with { A = 0.4f }, 8, new(92, 62), new(82, 84), new(94, 104)),
        SpriteShape.Line(Palette.Rune, 3, new(92, 62), new(82, 84), new(94, 104)),
        SpriteShape.Circle(64, 90, 13, Palette.Rune with { A = 0.35f }),
        SpriteShape.Circle(64, 90, 9, Palette.ObsidianDark).Outlined(Palette.Rune, 3),
        SpriteShape.Rect(42, 18, 44, 36, Palette.Obsidian, 9).Outlined(Palette.Ink, 5),
        SpriteShape.Circle(64, 34, 14, Palette.Rune with { A = 0.35f }),
        SpriteShape.Circle(64, 34, 10, Palette.Rune).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(64, 34, 3, 7, Palette.Ink),
        SpriteShape.Line(Palette.ObsidianDark, 4, new(48, 22), new(80, 22)),
    ];
}
