/*
 * Builds the 128-pixel drawings of the later bosses from layered shapes. All names each one and
 * calls its builder; the two spirits and the two stumps share a builder and differ in colour. The
 * builders splice in small helpers for angry eyes, rows of fangs, spines, sparks and the earth
 * mound, which return shape arrays placed at the right depth in the list. Order matters, since
 * later shapes cover earlier ones. The eye, spark and mound helpers have the canvas middle or
 * edges built into their numbers.
 */
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The bosses of the later chapters, as big and busy as the first ones: a flowering giant cactus, a round electric
/// dragon and its towering cousin, a crowned fire spirit and its storm twin, a skeleton mage riding a tornado, a
/// yellow drilling dragon and a red worm bursting from their mounds, and two great leafy tree stumps. They stand on
/// the bottom edge of their sprite.
/// </summary>
public static class LateBossSprites
{
    /// <summary>
    /// The helpers and builders assume this value through literals such as the middle at 64, so a
    /// new size would need every drawing laid out again.
    /// </summary>
    private const int Size = 128;


    /// <summary>
    /// Builds all the shapes anew on each call. For the spirits the colours are given as body, edge
    /// and core, so the storm twin gets a storm-coloured outline and a white core where the fire
    /// one has ruby and gold.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("boss_cactus", Size, Size, GiantCactus()),
        new("boss_round_electric_dragon", Size, Size, RoundDragon()),
        new("boss_electric_dragon", Size, Size, GiantDragon()),
        new("boss_fire_spirit", Size, Size, GiantSpirit(Palette.Fire, Palette.Ruby, Palette.Gold)),
        new("boss_storm_spirit", Size, Size, GiantSpirit(Palette.Energy, Palette.Storm, Palette.White)),
        new("boss_tornado_mage", Size, Size, TornadoMage()),
        new("boss_drill_dragon", Size, Size, DrillDragon()),
        new("boss_red_worm", Size, Size, RedWorm()),
        new("boss_green_stump", Size, Size, LeafyStump(Palette.Fern)),
        new("boss_autumn_stump", Size, Size, LeafyStump(Palette.Autumn)),
    ];

    /// <summary>
    /// Places a pair at equal distances from x 64, so a face using it must be centred there. Each
    /// iris has half the eye's radius and sits one pixel low. The brows fall 6 pixels towards the
    /// middle, which gives the scowl: for y 46, spread 13 and size 8 the left brow runs from (43,
    /// 36) to (59, 42) and the right one mirrors it. Splice it in after the head, or the head
    /// covers it.
    /// </summary>
    private static SpriteShape[] Eyes(float y, float spread, float size, Color iris) =>
    [
        SpriteShape.Circle(64 - spread, y, size, Palette.White).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(64 + spread, y, size, Palette.White).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(64 - spread, y + 1, size * 0.5f, iris),
        SpriteShape.Circle(64 + spread, y + 1, size * 0.5f, iris),
        SpriteShape.Line(Palette.Ink, 4, new(64 - spread - size, y - size - 2), new(64 - spread + size, y - size + 4)),
        SpriteShape.Line(Palette.Ink, 4, new(64 + spread + size, y - size - 2), new(64 + spread - size, y - size + 4)),
    ];

    /// <summary>
    /// Makes a gapless row of downward teeth between left and right, all hanging from y. Fangs(52,
    /// 76, 62, 6, 4) gives teeth 6 wide with tips at x 55, 61, 67 and 73, all at y 68. Callers
    /// splice the row in after the dark mouth so the white shows against it.
    /// </summary>
    private static SpriteShape[] Fangs(float left, float right, float y, float height, int count)
    {
        // A count of zero yields an empty row, while a negative one throws here.
        var fangs = new SpriteShape[count];
        // Floating-point division, so the row fills the span even when it does not divide evenly:
        // 46 to 82 with five teeth gives 7.2 each.
        var width = (right - left) / count;
        for (var i = 0; i < count; i++)
        {
            // Each tooth starts where the previous one ends, so neighbours share a corner.
            var x = left + i * width;
            // The tip lies height below the base because y grows downward; a negative height would
            // turn the tooth upward.
            fangs[i] = SpriteShape.Polygon(Palette.White, new(x, y), new(x + width, y), new(x + width / 2f, y + height)).Outlined(Palette.Ink, 1.5f);
        }
        return fangs;
    }

    // Short spines in pairs along a vertical run of the body.
    private static SpriteShape[] Spines(float x, float top, float bottom, int count)
    {
        // Holds one line per spine, so count is the total over both sides, not the number of
        // pairs.
        var spines = new SpriteShape[count];
        for (var i = 0; i < count; i++)
        {
            // Spreads the spines evenly with the first at top and the last at bottom, hence count
            // - 1 gaps: 46 to 80 with four gives about 46, 57.3, 68.7 and 80. The Max keeps a
            // single spine at top; without it the sum would be zero divided by zero, giving NaN.
            var y = top + (bottom - top) * i / Math.Max(1, count - 1);
            // Even spines point left and odd ones right, so the sides alternate down the run
            // instead of sharing a height.
            var side = i % 2 == 0 ? -1 : 1;
            // Runs from 4 to 12 pixels off the centre line and rises 5, so with x 18 and y 46 the
            // first spine goes from (14, 46) to (6, 41).
            spines[i] = SpriteShape.Line(Palette.Bone, 2, new(x + side * 4, y), new(x + side * 12, y - 5));
        }
        return spines;
    }

    /// <summary>
    /// Arms and their connecting bars come before the trunk, which covers the bars' inner ends.
    /// Spines follow the green shapes and use their centre lines: 18 and 110 are the middles of the
    /// arms, 64 that of the trunk. The trunk's run starts at y 80 to stay clear of the mouth, which
    /// ends at y 76. Moving an arm means moving its bar and spines too.
    /// </summary>
    private static SpriteShape[] GiantCactus() =>
    [
        SpriteShape.Ellipse(64, 120, 54, 8, Palette.Sand).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(6, 40, 24, 46, Palette.CactusGreen, 12).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(14, 74, 34, 14, Palette.CactusGreen, 6),
        SpriteShape.Rect(98, 26, 24, 50, Palette.CactusGreen, 12).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(80, 62, 34, 14, Palette.CactusGreen, 6),
        SpriteShape.Rect(36, 18, 56, 106, Palette.CactusGreen, 26).Outlined(Palette.Ink, 5),
        SpriteShape.Line(Palette.CactusDark, 4, new(50, 30), new(50, 116)),
        SpriteShape.Line(Palette.CactusDark, 4, new(78, 30), new(78, 116)),
        .. Spines(18, 46, 80, 4),
        .. Spines(110, 32, 70, 4),
        .. Spines(64, 80, 116, 4),
        SpriteShape.Circle(52, 12, 10, Palette.Blossom).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(76, 12, 10, Palette.Blossom).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(64, 6, 10, Palette.Blossom).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(64, 10, 5, Palette.Gold),
        .. Eyes(46, 13, 8, Palette.Ruby),
        SpriteShape.Ellipse(64, 68, 14, 8, Palette.Ink),
        .. Fangs(52, 76, 62, 6, 4),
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
    /// Wings and horns are painted before the round body so that it hides their roots, while the
    /// feet follow it and stand in front. Wings, horns and feet are mirrored about x 64, each x
    /// becoming 128 minus x. The lightning mark must come after the pale belly it lies on.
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
        .. Eyes(56, 16, 9, Palette.Butter),
        SpriteShape.Ellipse(64, 76, 10, 4, Palette.Ink),
        SpriteShape.Rect(40, 114, 14, 10, Palette.Storm, 4).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(74, 114, 14, 10, Palette.Storm, 4).Outlined(Palette.Ink, 2),
        .. Sparks(Palette.Butter),
    ];

    /// <summary>
    /// Built from the back: wings with their ribs, tail, torso, belly, then the head, which
    /// overlaps the torso from y 44 to 50 and so has to follow it. The belly bands are 16 apart.
    /// The fangs hang from the mouth's top at y 36 and end at y 41, inside an opening that closes
    /// at y 44.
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
        .. Eyes(22, 11, 7, Palette.Butter),
        SpriteShape.Rect(50, 36, 28, 8, Palette.Ink, 3),
        .. Fangs(52, 76, 36, 5, 4),
        .. Sparks(Palette.Butter),
    ];

    /// <summary>
    /// The edge colour serves as both outline and iris, and core as both the inner flame and the
    /// faded embers, so each argument changes two things. The crown is gold whatever the colours.
    /// The body ends at y 108 and the shadow begins at y 116, which makes the spirit hover with the
    /// embers around the gap.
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
        .. Eyes(56, 14, 8, edge),
        SpriteShape.Ellipse(64, 80, 12, 6, Palette.Ink),
    ];

    /// <summary>
    /// The funnel goes first and the robe's hem at y 76 overlaps its rim at y 70, so the mage sits
    /// in it. The bands shorten from 56 to 40 to 20 as the funnel narrows. The left arm ends at x
    /// 18 beside the staff. Dark sockets with small glowing dots replace the shared Eyes, and the
    /// hat follows the skull to cover its crown.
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
    /// Must be the first thing in a boss's list, so that the body painted over its middle seems to
    /// rise out of it. The lower ellipse ends at y 128, exactly the canvas bottom. Only the inner
    /// ellipse takes the given colour; the rim and the two clods stay the same for both bosses.
    /// </summary>
    private static SpriteShape[] Mound(Color top) =>
    [
        SpriteShape.Ellipse(64, 116, 60, 12, Palette.DirtDark).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(64, 112, 48, 8, top),
        SpriteShape.Circle(14, 112, 5, Palette.Dirt).Outlined(Palette.Ink, 1.5f),
        SpriteShape.Circle(114, 110, 6, Palette.Dirt).Outlined(Palette.Ink, 1.5f),
    ];

    /// <summary>
    /// The body ends at y 116, the centre height of the mound's rim, so it looks half buried. The
    /// drill's base shares the body's top at y 40 and is painted afterwards to cover that edge,
    /// followed by its grooves. The tip touches the canvas top.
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
        .. Eyes(52, 13, 8, Palette.Ruby),
        SpriteShape.Ellipse(64, 76, 12, 6, Palette.Ink),
    ];

    /// <summary>
    /// The segments overlap and are painted upward, the middle one shifted 4 left for a slight
    /// bend, so the large head lies in front. Fangs only makes teeth that hang, here five of width
    /// 8 from x 44 to 84, so the two lower teeth are separate polygons with their tips up at y 56.
    /// All teeth follow the dark mouth.
    /// </summary>
    private static SpriteShape[] RedWorm() =>
    [
        .. Mound(Palette.Sand),
        SpriteShape.Circle(64, 98, 22, Palette.Worm).Outlined(Palette.Ink, 4),
        SpriteShape.Circle(60, 72, 24, Palette.Worm).Outlined(Palette.Ink, 4),
        SpriteShape.Circle(64, 40, 34, Palette.Worm).Outlined(Palette.Ink, 5),
        SpriteShape.Ellipse(62, 76, 12, 14, Palette.WormBelly),
        SpriteShape.Ellipse(64, 52, 22, 14, Palette.Ink),
        .. Fangs(44, 84, 40, 9, 5),
        SpriteShape.Polygon(Palette.White, new(48, 64), new(56, 64), new(52, 56)),
        SpriteShape.Polygon(Palette.White, new(72, 64), new(80, 64), new(76, 56)),
        .. Eyes(18, 16, 8, Palette.Gold),
    ];

    /// <summary>
    /// Roots come first so the trunk covers their inner ends, and the leaf circles come after the
    /// cut top so they crown it, the middle one in front. Plain gold discs stand in place of the
    /// shared eyes. The fangs hang from the mouth's top edge at y 98 and stay 2 pixels inside its
    /// sides, which are at x 44 and 84.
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
        .. Fangs(46, 82, 98, 7, 5),
    ];
}
