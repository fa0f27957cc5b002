/*
 * Builds the boss pictures as ordered shape lists on a 128 by 128 canvas, one method for each
 * boss, which All pairs with the sprite's name. Order matters throughout: shapes are listed from
 * back to front, so limbs, horns and roots come early and the body hides where they join it.
 * Teeth, Eyes, Petals and Legs compute repeated parts and return arrays that are spread into the
 * lists at the depth where they belong. The methods share no changing state, so they can run in
 * any order.
 */
using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// The bosses, drawn bigger and busier than any monster: a crowned red flower with a toothy maw, a blue golem
/// studded with crystals, a horned red skull, a mossy blue tree stump with a glowing face, and a red spider with a
/// golden crest. Like the monsters they stand on the bottom edge of their sprite.
/// </summary>
public static class BossSprites
{
    /// <summary>
    /// The shapes use plain coordinates for this size, with 64 as the vertical middle line and y
    /// growing downwards, so changing it alone doesn't scale the figures.
    /// </summary>
    private const int Size = 128;


    /// <summary>
    /// Each call builds the recipes and their shape arrays anew.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("boss_red_plant", Size, Size, RedPlant()),
        new("boss_blue_golem", Size, Size, BlueGolem()),
        new("boss_red_skull", Size, Size, RedSkull()),
        new("boss_tree_stump", Size, Size, TreeStump()),
        new("boss_spider", Size, Size, Spider()),
    ];

    /// <summary>
    /// A pair mirrored about x = 64, listed whites, irises, pupils so that each layer lies on the
    /// one before. Iris and pupil are scaled from the white and sit 1 unit lower: size 8 gives an
    /// iris of 4 and a pupil of 1.76.
    /// </summary>
    private static SpriteShape[] Eyes(float y, float spread, float size, Color iris) =>
    [
        SpriteShape.Circle(64 - spread, y, size, Palette.White).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(64 + spread, y, size, Palette.White).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(64 - spread, y + 1, size * 0.5f, iris),
        SpriteShape.Circle(64 + spread, y + 1, size * 0.5f, iris),
        SpriteShape.Circle(64 - spread, y + 1, size * 0.22f, Palette.Ink),
        SpriteShape.Circle(64 + spread, y + 1, size * 0.22f, Palette.Ink),
    ];

    /// <summary>
    /// A row of triangles that hang from y and fill the span from left to right without gaps.
    /// </summary>
    private static SpriteShape[] Teeth(float left, float right, float y, float height, int count)
    {
        var teeth = new SpriteShape[count];
        // The span is shared equally, so more teeth means narrower ones. Teeth(44, 84, 54, 8, 6)
        // makes each about 6.67 wide, the first with its corners at x 44 and 50.67 and its point
        // at (47.33, 62).
        var width = (right - left) / count;
        for (var i = 0; i < count; i++)
        {
            var x = left + i * width;
            teeth[i] = SpriteShape.Polygon(Palette.White, new(x, y), new(x + width, y), new(x + width / 2f, y + height)).Outlined(Palette.Ink, 1.5f);
        }
        return teeth;
    }

    /// <summary>
    /// The flower's disc, radius 34 around (64, 52), comes after the stem and petals and hides the
    /// stem's upper end and the petals' inner parts. The mouth must follow the disc and precede the
    /// teeth, which hang from its upper edge at y 52.
    /// </summary>
    private static SpriteShape[] RedPlant() =>
    [
        SpriteShape.Line(Palette.Emerald, 12, new(64, 126), new(64, 70)),
        SpriteShape.Polygon(Palette.Emerald, new(62, 112), new(14, 96), new(30, 118)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Emerald, new(66, 112), new(114, 96), new(98, 118)).Outlined(Palette.Ink, 3),
        .. Petals(64, 52, 46, 9),
        SpriteShape.Circle(64, 52, 34, Palette.Ruby).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(64, 64, 22, 12, Palette.Ink),
        .. Teeth(44, 84, 54, 8, 6),
        .. Eyes(40, 14, 8, Palette.Gold),
        SpriteShape.Polygon(Palette.Gold, new(44, 20), new(50, 4), new(58, 16), new(64, 0), new(70, 16), new(78, 4), new(84, 20)).Outlined(Palette.Ink, 2),
    ];

    /// <summary>
    /// Spreads the petals evenly around (x, y), each a four-cornered figure from the centre through
    /// two flanks to a tip at the full radius.
    /// </summary>
    private static SpriteShape[] Petals(float x, float y, float radius, int count)
    {
        var petals = new SpriteShape[count];
        for (var i = 0; i < count; i++)
        {
            // The first petal points right. Nine petals stand 40 degrees apart, and with radius 46
            // around (64, 52) the first tip is (110, 52).
            var a = i * MathF.Tau / count;
            var tip = new Vector2(x + MathF.Cos(a) * radius, y + MathF.Sin(a) * radius);
            // The flanks lie 0.35 radians, about 20 degrees, to either side, so nine petals just
            // meet there; fewer would leave gaps. At 0.55 of the radius, 25.3 for 46, they stay
            // under the flower's disc and only the tips show.
            var left = new Vector2(x + MathF.Cos(a - 0.35f) * radius * 0.55f, y + MathF.Sin(a - 0.35f) * radius * 0.55f);
            var right = new Vector2(x + MathF.Cos(a + 0.35f) * radius * 0.55f, y + MathF.Sin(a + 0.35f) * radius * 0.55f);
            petals[i] = SpriteShape.Polygon(Palette.Blood, new(x, y), left, tip, right).Outlined(Palette.Ink, 2);
        }
        return petals;
    }

    /// <summary>
    /// The blocks overlap so that no gap opens between them: the head reaches 8 units into the body
    /// and each arm 4. The crystals follow the blocks and so stand in front of them, and the cracks
    /// are half-transparent ink that lets the body's colour through.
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
    /// The horns come first because both corners of each root lie just inside the skull's circle of
    /// radius 44, which covers them. The jaw starts at y 92, above the circle's lower end at 106,
    /// so the two join, and the three lines split it into teeth.
    /// </summary>
    private static SpriteShape[] RedSkull() =>
    [
        SpriteShape.Polygon(Palette.Bone, new(26, 40), new(4, 6), new(40, 26)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Bone, new(102, 40), new(124, 6), new(88, 26)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(64, 62, 44, Palette.Ruby).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(40, 92, 48, 34, Palette.Ruby, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Line(Palette.Blood, 4, new(64, 20), new(58, 36), new(68, 48)),
        SpriteShape.Circle(46, 62, 13, Palette.Ink),
        SpriteShape.Circle(82, 62, 13, Palette.Ink),
        SpriteShape.Circle(46, 62, 5, Palette.Glow),
        SpriteShape.Circle(82, 62, 5, Palette.Glow),
        SpriteShape.Polygon(Palette.Ink, new(64, 76), new(71, 90), new(57, 90)),
        SpriteShape.Line(Palette.Ink, 3, new(50, 104), new(50, 124)),
        SpriteShape.Line(Palette.Ink, 3, new(64, 104), new(64, 124)),
        SpriteShape.Line(Palette.Ink, 3, new(78, 104), new(78, 124)),
    ];

    /// <summary>
    /// The cut top is as wide as the trunk, x 20 to 108, and its rings alternate between two
    /// colours. The lighter one is written out twice, so both must change together. Moss comes
    /// after the branches to cap their ends, and the teeth start 2 units inside the mouth on each
    /// side.
    /// </summary>
    private static SpriteShape[] TreeStump() =>
    [
        SpriteShape.Polygon(Palette.Walnut, new(10, 126), new(22, 100), new(40, 118)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Walnut, new(118, 126), new(106, 100), new(88, 118)).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(20, 34, 88, 92, Palette.Walnut, 16).Outlined(Palette.Ink, 5),
        SpriteShape.Ellipse(64, 36, 44, 16, Color.Parse("#C8955AFF")).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(64, 36, 28, 9, Palette.Walnut),
        SpriteShape.Ellipse(64, 36, 12, 4, Color.Parse("#C8955AFF")),
        SpriteShape.Line(Palette.Walnut, 7, new(96, 40), new(118, 18), new(124, 4)),
        SpriteShape.Line(Palette.Walnut, 6, new(30, 42), new(10, 22)),
        SpriteShape.Circle(122, 8, 9, Palette.Moss),
        SpriteShape.Circle(8, 18, 10, Palette.Moss),
        SpriteShape.Ellipse(40, 52, 16, 7, Palette.Moss),
        SpriteShape.Ellipse(88, 54, 14, 6, Palette.Moss),
        SpriteShape.Circle(46, 74, 9, Palette.Glow).Outlined(Palette.WalnutDark, 4),
        SpriteShape.Circle(82, 74, 9, Palette.Glow).Outlined(Palette.WalnutDark, 4),
        SpriteShape.Rect(44, 94, 40, 16, Palette.WalnutDark, 6),
        .. Teeth(46, 82, 94, 7, 5),
    ];

    /// <summary>
    /// Both sets of legs come first so that the abdomen covers the hips. The head then overlaps the
    /// abdomen's upper end, and the fangs come last to hang over both.
    /// </summary>
    private static SpriteShape[] Spider() =>
    [
        .. Legs(-1),
        .. Legs(1),
        SpriteShape.Ellipse(64, 84, 40, 34, Palette.Blood).Outlined(Palette.Ink, 4),
        SpriteShape.Polygon(Palette.Gold, new(64, 62), new(78, 82), new(64, 104), new(50, 82)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(64, 44, 24, Palette.Ruby).Outlined(Palette.Ink, 4),
        SpriteShape.Circle(54, 40, 5, Palette.Glow),
        SpriteShape.Circle(74, 40, 5, Palette.Glow),
        SpriteShape.Circle(60, 30, 3, Palette.Glow),
        SpriteShape.Circle(68, 30, 3, Palette.Glow),
        SpriteShape.Polygon(Palette.White, new(54, 60), new(60, 60), new(56, 72)).Outlined(Palette.Ink, 1.5f),
        SpriteShape.Polygon(Palette.White, new(68, 60), new(74, 60), new(72, 72)).Outlined(Palette.Ink, 1.5f),
    ];

    // Four jointed legs on one side; side -1 is the left.
    private static SpriteShape[] Legs(int side)
    {
        // The side only flips offsets from the middle line x = 64, so it must be -1 or 1 for the
        // two sets to mirror each other.
        var legs = new SpriteShape[4];
        for (var i = 0; i < 4; i++)
        {
            var y = 56 + i * 14;
            // Hips are 14 units apart, but the knees step down by 20, so the legs flatten towards
            // the back: the knee rises 22, 16, 10 and 4 above its hip. The first left leg runs
            // from (44, 56) over (20, 34) to (6, 90).
            var knee = new Vector2(64 + side * (44 + i * 2), y - 22 + i * 6);
            var foot = new Vector2(64 + side * (58 - i * 2), y + 34 + i * 4);
            legs[i] = SpriteShape.Line(Palette.Ink, 7, new(64 + side * 20, y), knee, foot);
        }
        return legs;
    }
}
