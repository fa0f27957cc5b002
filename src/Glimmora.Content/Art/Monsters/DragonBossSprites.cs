/*
 * Builds the dragon bosses as back-to-front lists of shapes and wraps each list in a named recipe
 * with its canvas size. All() is the entry point, and the figure methods it calls keep no state.
 * Wings and horns come in mirrored pairs written out by hand: x becomes 96 - x on the small fire
 * dragon and 128 - x on the others, so an edit to one side needs the same edit on the other.
 * Shared details such as eyes, teeth and sparks come from helpers that return several shapes,
 * which are spread in at the point where they should be painted.
 */
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.BossFigures;
using static Glimmora.Content.Art.MonsterFigures;

namespace Glimmora.Content.Art;

/// <summary>
/// The dragon bosses: the round fire dragon (drawn at the monsters' size), the giant fire dragon, the round and
/// giant electric dragons and the yellow drilling dragon.
/// </summary>
public static class DragonBossSprites
{
    /// <summary>
    /// MonsterFigures and BossFigures are both imported statically and both have a Size, so the
    /// bare name would be ambiguous and the qualifier has to stay. Only the first dragon uses the
    /// monsters' size; its coordinates are centred on x 48, while the others are centred on x 64,
    /// so swapping the sizes would put a figure off centre.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("fire_dragon", MonsterFigures.Size, MonsterFigures.Size, FireDragon()),
        new("boss_fire_dragon_giant", BossFigures.Size, BossFigures.Size, GiantFireDragon()),
        new("boss_round_electric_dragon", BossFigures.Size, BossFigures.Size, RoundDragon()),
        new("boss_electric_dragon", BossFigures.Size, BossFigures.Size, GiantDragon()),
        new("boss_drill_dragon", BossFigures.Size, BossFigures.Size, DrillDragon()),
    ];

    /// <summary>
    /// The wings come before the body so that the circle, which spans x 12 to 84, hides their roots
    /// at x 30 and 66. The horns come after it and stand on top of its outline.
    /// </summary>
    private static SpriteShape[] FireDragon() =>
    [
        SpriteShape.Polygon(Palette.Ruby, new(30, 40), new(2, 14), new(8, 52)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Ruby, new(66, 40), new(94, 14), new(88, 52)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 56, 36, Palette.Fire).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(48, 72, 20, 12, Palette.Gold),
        SpriteShape.Polygon(Palette.Bone, new(30, 24), new(34, 6), new(40, 22)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Bone, new(66, 24), new(62, 6), new(56, 22)).Outlined(Palette.Ink, 2),
        .. Eyes(46, 13),
    ];

    // Four zigzag sparks around a body, in the given colour.
    private static SpriteShape[] Sparks(Color color) =>
    [
        SpriteShape.Line(color, 4, new(4, 40), new(14, 48), new(6, 56), new(16, 64)),
        SpriteShape.Line(color, 4, new(124, 40), new(114, 48), new(122, 56), new(112, 64)),
        SpriteShape.Line(color, 3, new(20, 8), new(28, 18), new(22, 22), new(30, 30)),
        SpriteShape.Line(color, 3, new(108, 8), new(100, 18), new(106, 22), new(98, 30)),
    ];

    /// <summary>
    /// The ground shadow is first, so the body, whose lowest point is y 72 + 48 = 120, overlaps its
    /// upper part. The feet start at y 114 and are painted after the body, which leaves them in
    /// front of its lower curve. The sparks close the list and therefore lie over the wings.
    /// </summary>
    private static SpriteShape[] RoundDragon() =>
    [
        SpriteShape.Ellipse(64, 122, 40, 6, Palette.Shade),
        SpriteShape.Polygon(Palette.Storm, new(30, 56), new(2, 30), new(8, 62), new(0, 80), new(30, 78)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Storm, new(98, 56), new(126, 30), new(120, 62), new(128, 80), new(98, 78)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Butter, new(40, 34), new(34, 6), new(52, 28)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Butter, new(88, 34), new(94, 6), new(76, 28)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(64, 72, 48, Palette.Sapphire).Outlined(Palette.Ink, 5),
        SpriteShape.Ellipse(64, 90, 30, 24, Palette.Energy),
        SpriteShape.Line(Palette.Butter, 5, new(56, 80), new(68, 88), new(58, 96), new(70, 104)),
        .. FierceEyes(56, 16, 9, Palette.Butter),
        SpriteShape.Ellipse(64, 76, 10, 4, Palette.Ink),
        SpriteShape.Rect(40, 114, 14, 10, Palette.Storm, 4).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(74, 114, 14, 10, Palette.Storm, 4).Outlined(Palette.Ink, 2),
        .. Sparks(Palette.Butter),
    ];

    /// <summary>
    /// Head and body are separate rounded boxes: the head ends at y 50 and the body starts at y 44,
    /// so the head must come later to cover the seam. The stripes are 16 apart and stay 2 inside
    /// the belly's sides. The mouth runs from x 50 to 78 with its top at y 36, and the Teeth
    /// arguments 52, 76 and 36 follow from it, so change them together and keep the teeth after the
    /// mouth.
    /// </summary>
    private static SpriteShape[] GiantDragon() =>
    [
        SpriteShape.Polygon(Palette.Storm, new(44, 50), new(0, 4), new(4, 40), new(0, 70), new(40, 84)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Storm, new(84, 50), new(128, 4), new(124, 40), new(128, 70), new(88, 84)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Energy, 3, new(4, 40), new(40, 60)),
        SpriteShape.Line(Palette.Energy, 3, new(124, 40), new(88, 60)),
        SpriteShape.Polygon(Palette.Sapphire, new(100, 120), new(122, 100), new(116, 124)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(32, 44, 64, 82, Palette.Sapphire, 24).Outlined(Palette.Ink, 5),
        SpriteShape.Rect(46, 62, 36, 58, Palette.Energy, 14),
        SpriteShape.Line(Palette.Storm, 3, new(48, 76), new(80, 76)),
        SpriteShape.Line(Palette.Storm, 3, new(48, 92), new(80, 92)),
        SpriteShape.Line(Palette.Storm, 3, new(48, 108), new(80, 108)),
        SpriteShape.Rect(40, 6, 48, 44, Palette.Sapphire, 16).Outlined(Palette.Ink, 5),
        SpriteShape.Polygon(Palette.Butter, new(50, 8), new(56, 0), new(62, 8), new(64, 2), new(66, 8), new(72, 0), new(78, 8)).Outlined(Palette.Ink, 2),
        .. FierceEyes(22, 11, 7, Palette.Butter),
        SpriteShape.Rect(50, 36, 28, 8, Palette.Ink, 3),
        .. Teeth(52, 76, 36, 5, 4),
        .. Sparks(Palette.Butter),
    ];

    /// <summary>
    /// The drill's base lies on the body's top edge at y 40, and its sides close in on the tip at
    /// (64, 0). At y 30 the left side is at 40 + 24 * 10 / 40 = 46, exactly where the first groove
    /// starts, so reshaping the drill means recalculating the grooves too.
    /// </summary>
    private static SpriteShape[] DrillDragon() =>
    [
        .. Mound(Palette.Dirt),
        SpriteShape.Rect(34, 40, 60, 76, Palette.Butter, 26).Outlined(Palette.Ink, 5),
        SpriteShape.Rect(46, 60, 36, 52, Palette.Gold, 14),
        SpriteShape.Polygon(Palette.GoldDark, new(34, 60), new(6, 44), new(20, 74)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.GoldDark, new(94, 60), new(122, 44), new(108, 74)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Drill, new(40, 40), new(88, 40), new(64, 0)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Slate, 3, new(46, 30), new(80, 22)),
        SpriteShape.Line(Palette.Slate, 3, new(50, 18), new(74, 12)),
        .. FierceEyes(52, 13, 8, Palette.Ruby),
        SpriteShape.Ellipse(64, 76, 12, 6, Palette.Ink),
    ];

    /// <summary>
    /// The tail precedes the body so that its root at (86, 110) is hidden, and the flame at its tip
    /// shares the tail's last point (124, 100). The legs follow the body in the same colour without
    /// an outline, so they merge with it. The pupils repeat the centre 64, offset 11 and height 32
    /// given to Glow, and must change with them. The breath comes last because it starts on the
    /// snout at y 54 and fans out over the chest.
    /// </summary>
    private static SpriteShape[] GiantFireDragon() =>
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
}
