/*
 * Draws four large golems from rounded boxes, polygons and lines, listed from back to front, and
 * hands them out through All() as named recipes. The figures share a plan centred on x 64, in
 * which the head is painted after the body to cover the join, but each is written out separately,
 * so a change to one doesn't reach the others. Light in cracks is made by stroking the same points
 * twice, first wide and then narrow, so both strokes need the same edit. Helpers that return
 * several shapes are spread into the list, and their place there decides what they cover.
 */
using static Glimmora.Content.Art.BossFigures;

namespace Glimmora.Content.Art;

/// <summary>The golem bosses: the giant blue and red golems and the frost and shadow golems.</summary>
public static class GolemBossSprites
{
    /// <summary>
    /// Canvas width and height of the recipes here. It hides the Size that the static import of
    /// BossFigures would otherwise supply. The figures' coordinates are literal numbers that don't
    /// read this constant, so a new value changes the canvas but moves no shape. A mirrored point
    /// is found as 128 - x, and a mirrored box as 128 - x - width.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// The collection expression is evaluated in full on each call, so callers get newly built
    /// recipes rather than a cached list, and a caller that needs them repeatedly should keep the
    /// result. Each name has to stay paired with its own figure method, since nothing else in this
    /// class links the two.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("boss_blue_golem", Size, Size, BlueGolem()),
        new("boss_red_golem", Size, Size, RedGolem()),
        new("boss_frost_golem", Size, Size, FrostGolem()),
        new("boss_shadow_golem", Size, Size, ShadowGolem()),
    ];

    /// <summary>
    /// The arms are mirrored boxes: the left starts at x 0 and is 22 wide, so the right starts at
    /// 128 - 0 - 22 = 106. Each overlaps the body by 4, which leaves no gap at the shoulder. The
    /// crystals come after the head so that they stand in front of its sides, and they are uneven
    /// on purpose of shape: the left tip is at (38, 18), the right at (92, 14), and only the left
    /// arm carries a small one. The half-transparent ink lets the stone's colour show through the
    /// cracks.
    /// </summary>
    private static SpriteShape[] BlueGolem() =>
    [
        SpriteShape.Rect(18, 40, 92, 86, Palette.Sapphire, 14).Outlined(Palette.Ink, 5),
        SpriteShape.Rect(38, 8, 52, 40, Palette.Sapphire, 10).Outlined(Palette.Ink, 5),
        SpriteShape.Rect(0, 52, 22, 52, Palette.Sapphire, 7).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(106, 52, 22, 52, Palette.Sapphire, 7).Outlined(Palette.Ink, 4),
        SpriteShape.Polygon(Palette.Crystal, new(30, 44), new(38, 18), new(46, 44)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Crystal, new(82, 44), new(92, 14), new(100, 44)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Crystal, new(56, 10), new(64, 0), new(72, 10)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Crystal, new(2, 56), new(0, 38), new(14, 52)).Outlined(Palette.Ink, 2),
        SpriteShape.Line(Palette.Ink with { A = 0.5f }, 4, new(40, 70), new(58, 86), new(50, 110)),
        SpriteShape.Line(Palette.Ink with { A = 0.5f }, 4, new(86, 64), new(76, 84), new(90, 100)),
        SpriteShape.Circle(54, 28, 6, Palette.Crystal).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(74, 28, 6, Palette.Crystal).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(52, 38, 24, 5, Palette.Ink, 2),
    ];

    /// <summary>
    /// Both lava cracks are stroked 6 wide and then again 3 wide in the fire colour, which leaves a
    /// rim of (6 - 3) / 2 = 1.5 on either side; with the order reversed the wide stroke would bury
    /// the narrow one. The horns come before the head, whose box from x 40 to 88 covers their roots
    /// at (42, 22) and (86, 22). The fists are painted over the arms and run from x -2 to 28 and
    /// from 100 to 130, so 2 units of each lie beyond the canvas edge.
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
