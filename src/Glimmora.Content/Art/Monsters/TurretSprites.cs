
/*
 * Builds the recipes for four standing turrets and a floating eye on a 96-unit canvas centred on x
 * = 48. All() names them and calls one method per figure, with no parameters or shared parts
 * between them. In each array the shapes run back to front, with bases and supports ahead of what
 * rests on them.
 */
namespace Glimmora.Content.Art;

/// <summary>The turrets that stand and fire, and the laser eye.</summary>
public static class TurretSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("orb_turret", Size, Size, OrbTurret()),
        new("crossbow_turret", Size, Size, CrossbowTurret()),
        new("fireball_turret", Size, Size, FireballTurret()),
        new("electric_turret", Size, Size, ElectricTurret()),
        new("laser_eye", Size, Size, LaserEye()),
    ];

    /// <summary>
    /// The inner circle has the orb's own colour, so its white outline is what stands out. The
    /// three small orbs lie 28 units from the centre (48, 34); with radius 4 they just touch the
    /// orb's radius of 24, so resizing it means moving them.
    /// </summary>
    private static SpriteShape[] OrbTurret() =>
    [
        SpriteShape.Polygon(Palette.Granite, new(20, 94), new(28, 62), new(68, 62), new(76, 94)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(24, 56, 48, 10, Palette.Slate, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48, 34, 24, Palette.Amethyst).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 34, 12, Palette.Amethyst with { A = 0.6f }).Outlined(Palette.White, 2),
        SpriteShape.Ellipse(40, 24, 7, 4, Palette.Shine),
        SpriteShape.Circle(20, 34, 4, Palette.Amethyst),
        SpriteShape.Circle(76, 34, 4, Palette.Amethyst),
        SpriteShape.Circle(48, 6, 4, Palette.Amethyst),
    ];

    /// <summary>
    /// The ball ends at y = 74 and the shadow lies around 90, and that gap makes the eye hover. The
    /// white glint must follow iris and pupil, since it overlaps both.
    /// </summary>
    private static SpriteShape[] LaserEye() =>
    [
        SpriteShape.Ellipse(48, 90, 18, 5, Palette.Shade),
        SpriteShape.Polygon(Palette.Slate, new(20, 40), new(4, 26), new(14, 52)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Slate, new(76, 40), new(92, 26), new(82, 52)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48, 44, 30, Palette.Bone).Outlined(Palette.Ink, 4),
        SpriteShape.Circle(48, 46, 16, Palette.Ruby).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48, 46, 7, Palette.Ink),
        SpriteShape.Circle(43, 41, 3, Palette.White),
        SpriteShape.Line(Palette.Ruby with { A = 0.6f }, 2, new(26, 30), new(34, 36)),
        SpriteShape.Line(Palette.Ruby with { A = 0.6f }, 2, new(70, 30), new(62, 36)),
    ];

    /// <summary>
    /// The string shares its end points, (6, 40) and (90, 40), with the bow, so the two must change
    /// together. The bolt comes after both to lie on top, and its head covers the shaft's upper
    /// end.
    /// </summary>
    private static SpriteShape[] CrossbowTurret() =>
    [
        SpriteShape.Polygon(Palette.Granite, new(18, 94), new(26, 60), new(70, 60), new(78, 94)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(40, 40, 16, 24, Palette.Bark, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Line(Palette.BarkDark, 6, new(6, 40), new(48, 26), new(90, 40)),
        SpriteShape.Line(Palette.White, 1.5f, new(6, 40), new(48, 48), new(90, 40)),
        SpriteShape.Line(Palette.Bone, 4, new(48, 50), new(48, 6)),
        SpriteShape.Polygon(Palette.Ruby, new(48, 0), new(54, 12), new(42, 12)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48, 76, 5, Palette.Ruby),
    ];

    /// <summary>
    /// The faint seams come before the dome, which covers the top of the block and most of the
    /// short upright seam. The barrel then overlaps the dome, and the dark muzzle must precede the
    /// flame inside it.
    /// </summary>
    private static SpriteShape[] FireballTurret() =>
    [
        SpriteShape.Rect(16, 58, 64, 36, Palette.Granite, 6).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink with { A = 0.4f }, 2, new(16, 76), new(80, 76)),
        SpriteShape.Line(Palette.Ink with { A = 0.4f }, 2, new(48, 58), new(48, 76)),
        SpriteShape.Circle(48, 44, 22, Palette.Slate).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(38, 8, 20, 34, Palette.Slate, 4).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 10, 10, 5, Palette.Ink),
        SpriteShape.Circle(48, 6, 6, Palette.Fire),
        SpriteShape.Circle(48, 48, 6, Palette.Fire),
    ];

    /// <summary>
    /// The three windings are 12 units apart and drop 6 units from left to right, which suggests
    /// one coil around the post. The sphere follows the post to hide its top, and the two sparks
    /// mirror each other about x = 48: 30 against 66, 6 against 90.
    /// </summary>
    private static SpriteShape[] ElectricTurret() =>
    [
        SpriteShape.Rect(22, 70, 52, 24, Palette.Slate, 6).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(40, 26, 16, 46, Palette.GoldDark, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Line(Palette.Gold, 3, new(40, 36), new(56, 42)),
        SpriteShape.Line(Palette.Gold, 3, new(40, 48), new(56, 54)),
        SpriteShape.Line(Palette.Gold, 3, new(40, 60), new(56, 66)),
        SpriteShape.Circle(48, 18, 16, Palette.Energy).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.White, 3, new(30, 10), new(22, 2), new(16, 12), new(6, 6)),
        SpriteShape.Line(Palette.White, 3, new(66, 10), new(74, 2), new(80, 12), new(90, 6)),
        SpriteShape.Circle(48, 18, 6, Palette.White),
    ];
}
