/*
 * Builds the named 96-pixel drawings of the later monsters, plus one tall bolt, entirely from
 * coloured vector shapes. All is the way in: it pairs each sprite name with a shape list from a
 * private builder, and monsters that differ only in colour or one detail share a builder. Eyes,
 * Golem and Bat come from MonsterSprites through the static using. Lists run back to front, so
 * moving an entry changes what covers what. Coordinates are absolute, with y growing downward, and
 * no state is kept between calls.
 */
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.MonsterSprites;

namespace Glimmora.Content.Art;

/// <summary>
/// The monsters of the later chapters, each with an outline of its own: hopping tree stumps and scarecrows,
/// skeleton archers, burrowing dragons and worms, spitting spiders, ghosts, spirits and pea shooters, cacti, a
/// floating laser eye, mummies, cobras, haunted spiders, the ground turrets (crossbow, purple orb, fireball cannon,
/// tesla coil), more golems and bats, and the goblin with his sack of coins.
/// </summary>
public static class FamilySprites
{
    /// <summary>
    /// Canvas side passed to the recipes. The builders use literal coordinates laid out for 96,
    /// with the middle at 48, so changing this number resizes the canvas without scaling any
    /// drawing.
    /// </summary>
    private const int Size = 96;


    /// <summary>
    /// Runs the builders again on every enumeration source it returns, so a caller that needs the
    /// recipes repeatedly does better to keep the result. The name is the sprite's identity, while
    /// the arguments carry the variation: green_stump and blue_stump differ only in leaf colour.
    /// The one entry off the square canvas is bolt_imp_bolt at 32 by 96, whose builder is laid out
    /// for that narrower width.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("green_stump", Size, Size, Stump(Palette.Emerald, sprout: false)),
        new("blue_stump", Size, Size, Stump(Palette.Sapphire, sprout: false)),
        new("green_stump_sprout", Size, Size, Stump(Palette.Emerald, sprout: true)),
        new("blue_stump_sprout", Size, Size, Stump(Palette.Sapphire, sprout: true)),
        new("scarecrow", Size, Size, Scarecrow(Palette.Ruby, Palette.Straw)),
        new("scarecrow_purple", Size, Size, Scarecrow(Palette.Amethyst, Palette.Straw)),
        new("scarecrow_night", Size, Size, Scarecrow(Palette.Night, Palette.Dusk)),
        new("green_archer", Size, Size, Archer(Palette.Emerald)),
        new("red_archer", Size, Size, Archer(Palette.Ruby)),
        new("bolt_imp", Size, Size, BoltImp()),
        new("bolt_imp_bolt", 32, 96, Bolt()),
        new("fireball_mage", Size, Size, FireballMage()),
        new("red_spider", Size, Size, Spider(Palette.Ruby, Palette.Gold)),
        new("haunted_spider", Size, Size, Spider(Palette.Ghost, Palette.Energy)),
        new("orb_turret", Size, Size, OrbTurret()),
        new("brown_golem", Size, Size, Golem(Palette.Bark)),
        new("white_golem", Size, Size, Golem(Palette.Bone)),
        new("blue_golem", Size, Size, Golem(Palette.Sapphire)),
        new("drill_dragon", Size, Size, DrillDragon()),
        new("blue_worm", Size, Size, Worm(Palette.Sapphire)),
        new("fire_ghost", Size, Size, FireGhost()),
        new("spitfire", Size, Size, Spitfire()),
        new("peashooter", Size, Size, Peashooter()),
        new("fire_spirit", Size, Size, Spirit(Palette.Fire, Palette.Gold)),
        new("electric_spirit", Size, Size, Spirit(Palette.Sapphire, Palette.Energy)),
        new("cactus", Size, Size, CactusBody()),
        new("laser_eye", Size, Size, LaserEye()),
        new("crossbow_turret", Size, Size, CrossbowTurret()),
        new("mummy", Size, Size, Mummy()),
        new("cobra", Size, Size, Cobra()),
        new("purple_bat", Size, Size, Bat(Palette.Amethyst)),
        new("fireball_turret", Size, Size, FireballTurret()),
        new("electric_turret", Size, Size, ElectricTurret()),
        new("goblin", Size, Size, GoblinBody()),
    ];

    /// <summary>
    /// Bark, cut top and grain are common to both forms; the spread adds either a stem with two
    /// leaves near y 10 or two leaves at the rim near y 40. The cast is needed because a bare
    /// collection expression has no type of its own: typing one branch lets the other convert to
    /// it. Leaves take the given colour, but the stem stays emerald in the blue variant too. The
    /// face follows so that nothing hides it.
    /// </summary>
    private static SpriteShape[] Stump(Color leaves, bool sprout) =>
    [
        SpriteShape.Polygon(Palette.Bark, new(14, 94), new(20, 40), new(76, 40), new(82, 94)).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 40, 28, 10, Palette.Sand).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 40, 14, 5, Palette.BarkDark),
        SpriteShape.Line(Palette.BarkDark, 3, new(30, 56), new(28, 88)),
        SpriteShape.Line(Palette.BarkDark, 3, new(66, 56), new(68, 88)),
        .. sprout
            ? (SpriteShape[])[
                SpriteShape.Line(Palette.Emerald, 4, new(48, 36), new(48, 10)),
                SpriteShape.Ellipse(36, 14, 12, 7, leaves).Outlined(Palette.Ink, 2),
                SpriteShape.Ellipse(60, 10, 12, 7, leaves).Outlined(Palette.Ink, 2)]
            : [
                SpriteShape.Ellipse(22, 40, 12, 8, leaves).Outlined(Palette.Ink, 2),
                SpriteShape.Ellipse(76, 46, 10, 7, leaves).Outlined(Palette.Ink, 2)],
        .. Eyes(64, 12, 6f),
        SpriteShape.Line(Palette.Ink, 3, new(40, 80), new(56, 80)),
    ];

    /// <summary>
    /// The pole and crossbar go first, so the coat hides their middle and leaves a leg below y 80
    /// and an arm at each side. The hat comes after the head because its brim at y 18 must cover
    /// the top of the head, which reaches y 14. Two pairs of crossed strokes make the eyes. The
    /// with expression fades a copy of the ink colour for the seam and leaves the palette entry
    /// untouched.
    /// </summary>
    private static SpriteShape[] Scarecrow(Color coat, Color straw) =>
    [
        SpriteShape.Line(Palette.BarkDark, 6, new(48, 40), new(48, 94)),
        SpriteShape.Line(Palette.BarkDark, 5, new(8, 46), new(88, 46)),
        SpriteShape.Polygon(straw, new(4, 46), new(12, 38), new(14, 58)),
        SpriteShape.Polygon(straw, new(92, 46), new(84, 38), new(82, 58)),
        SpriteShape.Polygon(coat, new(28, 40), new(68, 40), new(72, 80), new(24, 80)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink with { A = 0.6f }, 2, new(48, 42), new(48, 78)),
        SpriteShape.Circle(48, 28, 14, Palette.Sand).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(straw, new(20, 18), new(76, 18), new(60, 2), new(36, 2)).Outlined(Palette.Ink, 2),
        SpriteShape.Line(Palette.Ink, 3, new(40, 24), new(44, 28)),
        SpriteShape.Line(Palette.Ink, 3, new(44, 24), new(40, 28)),
        SpriteShape.Line(Palette.Ink, 3, new(52, 24), new(56, 28)),
        SpriteShape.Line(Palette.Ink, 3, new(56, 24), new(52, 28)),
    ];

    /// <summary>
    /// The bowstring is the straight line between the bow's two tips at x 80, and the arm ends on
    /// it at y 48, halfway between 14 and 82. Moving the bow therefore means moving the arm's end
    /// as well. The hood is drawn before the skull, so it frames the face instead of covering it.
    /// </summary>
    private static SpriteShape[] Archer(Color hood) =>
    [
        SpriteShape.Line(Palette.BarkDark, 4, new(80, 14), new(90, 48), new(80, 82)),
        SpriteShape.Line(Palette.White, 1.5f, new(80, 14), new(80, 82)),
        SpriteShape.Rect(36, 42, 24, 32, Palette.Bone, 6).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink, 2, new(38, 52), new(58, 52)),
        SpriteShape.Line(Palette.Ink, 2, new(38, 62), new(58, 62)),
        SpriteShape.Line(Palette.Bone, 6, new(42, 74), new(38, 94)),
        SpriteShape.Line(Palette.Bone, 6, new(54, 74), new(58, 94)),
        SpriteShape.Line(Palette.Bone, 5, new(58, 48), new(80, 48)),
        SpriteShape.Polygon(hood, new(48, 4), new(70, 34), new(26, 34)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 30, 13, Palette.Bone).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(43, 30, 3.5f, Palette.Ink),
        SpriteShape.Circle(53, 30, 3.5f, Palette.Ink),
    ];

    /// <summary>
    /// The two pointed pieces at the top come before the body, which hides their lower ends. The
    /// string starts and ends at y 67, the middle of the bar that spans 62 to 72, and rises to y 58
    /// between them, so the three numbers belong together.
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
    /// Laid out for a canvas 32 wide, with everything centred on x 16 and the tip touching the top
    /// edge, so the bolt points up. The shaft runs to y 22, four pixels past the base of the head
    /// at y 26, and the head painted afterwards hides the join.
    /// </summary>
    private static SpriteShape[] Bolt() =>
    [
        SpriteShape.Line(Palette.GoldDark, 6, new(16, 94), new(16, 22)),
        SpriteShape.Polygon(Palette.Ruby, new(16, 0), new(28, 26), new(4, 26)).Outlined(Palette.Ink, 2),
    ];

    /// <summary>
    /// The hat follows the skull here, so its brim at y 26 cuts across the forehead, the reverse of
    /// the archer's hood. The orb's lower edge at y 41 overlaps the staff's top at y 40, which
    /// keeps them joined. Its right edge is at 93, so even a 3-pixel outline stays within the
    /// 96-pixel canvas.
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

    /// <summary>
    /// Legs go first so that the body covers their inner ends. The right three mirror the left
    /// three about x 48, each x becoming 96 minus x: the knee at 12 pairs with 84 and the foot at 4
    /// with 92. Change both sides together. The head circle overlaps the abdomen from y 56 to 66,
    /// and the diamond is half transparent so the body colour shows through it.
    /// </summary>
    private static SpriteShape[] Spider(Color body, Color eyes) =>
    [
        SpriteShape.Line(Palette.Ink, 4, new(36, 58), new(12, 40), new(4, 70)),
        SpriteShape.Line(Palette.Ink, 4, new(36, 64), new(8, 62), new(6, 90)),
        SpriteShape.Line(Palette.Ink, 4, new(40, 70), new(18, 80), new(16, 96)),
        SpriteShape.Line(Palette.Ink, 4, new(60, 58), new(84, 40), new(92, 70)),
        SpriteShape.Line(Palette.Ink, 4, new(60, 64), new(88, 62), new(90, 90)),
        SpriteShape.Line(Palette.Ink, 4, new(56, 70), new(78, 80), new(80, 96)),
        SpriteShape.Ellipse(48, 46, 24, 20, body).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 72, 16, body).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(42, 70, 3.5f, eyes),
        SpriteShape.Circle(54, 70, 3.5f, eyes),
        SpriteShape.Circle(38, 76, 2.5f, eyes),
        SpriteShape.Circle(58, 76, 2.5f, eyes),
        SpriteShape.Polygon(Palette.Ink with { A = 0.5f }, new(48, 36), new(56, 46), new(48, 56), new(40, 46)),
    ];

    /// <summary>
    /// The slab at y 56 to 66 covers the seam between the base, which starts at y 62, and the orb,
    /// which ends at y 58. The three small orbs sit 28 from the large one's centre at (48, 34);
    /// with radius 4 they just touch its edge at 24, so resizing the large orb means moving them.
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
    /// The sand ellipse is painted first and the body stands in front of it. The drill's base at y
    /// 32 overlaps the body's top at y 30 and must follow the body to hide that edge; its two
    /// grooves come after it in turn. The side fins are mirrored about x 48.
    /// </summary>
    private static SpriteShape[] DrillDragon() =>
    [
        SpriteShape.Ellipse(48, 82, 40, 12, Palette.Sand).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(24, 30, 48, 56, Palette.Gold, 20).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 64, 16, 16, Palette.Bone),
        SpriteShape.Polygon(Palette.Slate, new(34, 32), new(62, 32), new(48, 0)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink, 2, new(38, 24), new(58, 20)),
        SpriteShape.Line(Palette.Ink, 2, new(42, 14), new(54, 12)),
        SpriteShape.Polygon(Palette.Fire, new(24, 40), new(6, 30), new(22, 52)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Fire, new(72, 40), new(90, 30), new(74, 52)).Outlined(Palette.Ink, 2),
        .. Eyes(44, 10, 5f),
    ];

    /// <summary>
    /// Three circles stacked 22 apart form the body. Their radii of 18, 17 and 20 far exceed half
    /// that spacing, so they overlap without gaps, and painting upward puts the head in front. The
    /// two fangs lie within the dark mouth, which spans y 34 to 46, so they must come after it to
    /// be seen.
    /// </summary>
    private static SpriteShape[] Worm(Color body) =>
    [
        SpriteShape.Ellipse(48, 86, 40, 10, Palette.Sand).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(48, 76, 18, body).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 54, 17, body).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 32, 20, body).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 40, 10, 6, Palette.Ink),
        SpriteShape.Polygon(Palette.White, new(42, 36), new(46, 36), new(44, 42)),
        SpriteShape.Polygon(Palette.White, new(50, 36), new(54, 36), new(52, 42)),
        .. Eyes(26, 8, 5f),
    ];

    /// <summary>
    /// The ragged hem comes from alternating the lower points between y 94 and y 82, which leaves
    /// three tails with two notches. The outline is ruby instead of the usual ink, and the gold
    /// core ends at y 78, above the notches, so it stays inside the flame.
    /// </summary>
    private static SpriteShape[] FireGhost() =>
    [
        SpriteShape.Polygon(Palette.Fire, new(48, 0), new(66, 24), new(80, 52), new(76, 94), new(62, 82), new(48, 94), new(34, 82), new(20, 94), new(16, 52), new(30, 24))
            .Outlined(Palette.Ruby, 3),
        SpriteShape.Polygon(Palette.Gold, new(48, 26), new(62, 52), new(58, 78), new(48, 70), new(38, 78), new(34, 52)),
        .. Eyes(52, 9, 6f),
    ];

    /// <summary>
    /// A profile facing right, so it draws a single eye itself instead of using the Eyes helper.
    /// The pupil sits one pixel right of and below the white's centre, which turns the gaze
    /// forward. The snout ends at x 90, where the little flame begins and widens to the canvas edge
    /// at 96. The feet follow the belly and reach the bottom edge at y 96.
    /// </summary>
    private static SpriteShape[] Spitfire() =>
    [
        SpriteShape.Polygon(Palette.Ruby, new(14, 70), new(2, 86), new(26, 80)).Outlined(Palette.Ink, 2),
        SpriteShape.Ellipse(42, 72, 28, 20, Palette.Fire).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(30, 86, 10, 10, Palette.Ruby, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(50, 86, 10, 10, Palette.Ruby, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(62, 44, 20, Palette.Fire).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(78, 50, 12, 7, Palette.Ruby).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Gold, new(90, 50), new(96, 42), new(96, 58)),
        SpriteShape.Polygon(Palette.Ruby, new(52, 26), new(56, 10), new(62, 26)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(64, 40, 5, Palette.White).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(65, 41, 2.5f, Palette.Ink),
    ];

    /// <summary>
    /// Also a right-facing profile with one hand-drawn eye. The stem is painted before the head,
    /// which covers its upper end at y 56. The dark ellipse at x 84 has the same height as the
    /// snout, y 30 to 50, so it closes the tube like an open mouth; resize the two together.
    /// </summary>
    private static SpriteShape[] Peashooter() =>
    [
        SpriteShape.Line(Palette.Emerald, 7, new(48, 94), new(44, 56)),
        SpriteShape.Ellipse(30, 84, 14, 6, Palette.Emerald).Outlined(Palette.Ink, 2),
        SpriteShape.Ellipse(66, 84, 14, 6, Palette.Emerald).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(42, 40, 22, Palette.Emerald).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(56, 30, 28, 20, Palette.Emerald, 6).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(84, 40, 6, 10, Palette.Ink),
        SpriteShape.Polygon(Palette.Emerald, new(26, 22), new(14, 8), new(34, 18)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(40, 34, 5, Palette.White).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(41, 35, 2.5f, Palette.Ink),
    ];

    /// <summary>
    /// The body stops at y 70 and only the faded sparks trail below it, down to y 94, so the figure
    /// seems to float while still filling the canvas. The glow colour paints both the sparks and
    /// the solid core. The core comes after the body and before the eyes, because the eyes at y 44
    /// lie on top of it.
    /// </summary>
    private static SpriteShape[] Spirit(Color body, Color glow) =>
    [
        SpriteShape.Circle(48, 88, 6, glow with { A = 0.6f }),
        SpriteShape.Circle(36, 76, 5, glow with { A = 0.6f }),
        SpriteShape.Circle(60, 78, 4, glow with { A = 0.6f }),
        SpriteShape.Polygon(body, new(48, 2), new(62, 20), new(74, 12), new(76, 42), new(68, 70), new(28, 70), new(20, 42), new(22, 12), new(34, 20))
            .Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 46, 14, glow),
        .. Eyes(44, 8, 5f),
    ];

    /// <summary>
    /// Each arm is an outlined upright joined to the trunk by a plain bar. The bars have no outline
    /// and come after the trunk, reaching 4 pixels into it (left bar to x 38, trunk from x 34), so
    /// they paint over the ink between arm and trunk. Drawn earlier, they would leave that line
    /// across each joint.
    /// </summary>
    private static SpriteShape[] CactusBody() =>
    [
        SpriteShape.Ellipse(48, 90, 26, 6, Palette.Sand).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(34, 14, 28, 80, Palette.Cactus, 14).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(10, 38, 16, 30, Palette.Cactus, 8).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(14, 58, 24, 10, Palette.Cactus, 4),
        SpriteShape.Rect(70, 28, 16, 30, Palette.Cactus, 8).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(58, 48, 24, 10, Palette.Cactus, 4),
        SpriteShape.Line(Palette.Ink with { A = 0.4f }, 2, new(48, 20), new(48, 88)),
        SpriteShape.Circle(48, 12, 7, Palette.Ruby).Outlined(Palette.Ink, 2),
        .. Eyes(40, 7, 5f),
    ];

    /// <summary>
    /// The shadow starts at y 85 while the eyeball ends at y 74, and that gap makes the eye look
    /// airborne. The slate points are painted before the ball so that it hides their roots. Iris
    /// and pupil share a centre two pixels below the ball's, and the glint must follow the pupil
    /// because it sits on its rim.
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
    /// Bow and string share their end points at (6, 40) and (90, 40). The bow bends up to y 26 and
    /// the string is pulled down to y 48, so it looks drawn. The bolt's tail at y 50 lies just past
    /// the string, and the ruby head covers the shaft's front end. Move the shared ends in both
    /// lines.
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
    /// The wrapping is four faded lines of alternating slope, kept between x 30 and 66 so they stay
    /// inside the body's outline. The arms start inside the body and follow it without an outline,
    /// so they cover its edge and look wrapped into it. A thin strip hangs from the left hand only.
    /// The dark slit ends at y 32, above the first wrap line, and the gold eyes go on top of it.
    /// </summary>
    private static SpriteShape[] Mummy() =>
    [
        SpriteShape.Rect(28, 22, 40, 70, Palette.Bandage, 14).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink with { A = 0.45f }, 2, new(30, 34), new(66, 40)),
        SpriteShape.Line(Palette.Ink with { A = 0.45f }, 2, new(30, 50), new(66, 46)),
        SpriteShape.Line(Palette.Ink with { A = 0.45f }, 2, new(30, 64), new(66, 70)),
        SpriteShape.Line(Palette.Ink with { A = 0.45f }, 2, new(30, 80), new(66, 76)),
        SpriteShape.Line(Palette.Bandage, 8, new(30, 46), new(8, 54)),
        SpriteShape.Line(Palette.Bandage, 8, new(66, 46), new(88, 54)),
        SpriteShape.Line(Palette.Bandage, 3, new(8, 54), new(4, 70)),
        SpriteShape.Rect(34, 24, 28, 8, Palette.Ink, 3),
        SpriteShape.Circle(42, 28, 2.5f, Palette.Gold),
        SpriteShape.Circle(54, 28, 2.5f, Palette.Gold),
    ];

    /// <summary>
    /// The thick neck line rises from the coil and the hood covers its upper end, so coil, neck and
    /// hood must keep this order. The forked tongue is two lines: the first bends left at (48, 58)
    /// and the second leaves the same point to the right, so moving the fork changes both. The
    /// tongue comes after the neck, or the neck would hide it.
    /// </summary>
    private static SpriteShape[] Cobra() =>
    [
        SpriteShape.Ellipse(48, 84, 34, 12, Palette.Emerald).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 84, 18, 6, Palette.GoldDark),
        SpriteShape.Line(Palette.Emerald, 16, new(48, 80), new(50, 50), new(48, 34)),
        SpriteShape.Polygon(Palette.Emerald, new(48, 8), new(76, 30), new(66, 50), new(30, 50), new(20, 30)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Gold, new(48, 30), new(58, 40), new(48, 48), new(38, 40)),
        SpriteShape.Line(Palette.Ruby, 2, new(48, 50), new(48, 58), new(44, 62)),
        SpriteShape.Line(Palette.Ruby, 2, new(48, 58), new(52, 62)),
        SpriteShape.Circle(40, 24, 3.5f, Palette.Gold).Outlined(Palette.Ink, 1),
        SpriteShape.Circle(56, 24, 3.5f, Palette.Gold).Outlined(Palette.Ink, 1),
    ];

    /// <summary>
    /// The mortar lines depend on the base: y 76 is the middle of a block running from 58 to 94,
    /// and the upright joint covers only the upper course. The barrel points up, with its dark
    /// mouth painted before the flame so that the fire shows in it. The flame has radius 6 at y 6,
    /// so it touches the canvas top exactly.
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
    /// The column runs two pixels into the base and its upper end is hidden by the ball, which
    /// spans y 2 to 34. The windings are 12 apart and each drops 6 from left to right, which makes
    /// them read as a coil. The two arcs mirror each other about x 48, for example 30 with 66 and 6
    /// with 90.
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

    /// <summary>
    /// The sack is painted first, so the body overlaps its left side and it appears slung behind.
    /// The face is centred on x 44, leaving room for the sack on the right: ears, head and mouth
    /// are all balanced around 44, with ear tips at 2 and 86. The ears precede the head so that it
    /// covers their inner edges.
    /// </summary>
    private static SpriteShape[] GoblinBody() =>
    [
        SpriteShape.Circle(72, 66, 20, Palette.Gold).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.GoldDark, 3, new(66, 48), new(78, 48)),
        SpriteShape.Circle(72, 68, 6, Palette.GoldDark),
        SpriteShape.Rect(26, 48, 36, 46, Palette.Ruby, 12).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Goblin, new(18, 22), new(2, 10), new(22, 36)).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Goblin, new(70, 22), new(86, 10), new(66, 36)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(44, 30, 22, Palette.Goblin).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Goblin, new(44, 34), new(54, 46), new(40, 42)).Outlined(Palette.Ink, 2),
        .. Eyes(26, 9, 6f),
        SpriteShape.Line(Palette.Ink, 3, new(34, 44), new(44, 48), new(54, 44)),
    ];
}
