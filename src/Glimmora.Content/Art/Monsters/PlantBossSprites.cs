/*
 * Builds the sprite recipes for three large plant bosses from flat shapes on a canvas centred on x
 * = 64. All() pairs a sprite name with the shape array of one body method; those methods place
 * fixed shapes and spread in the arrays of helpers for repeated parts. Arrays run back to front,
 * so moving an entry changes what covers what. No state is kept, and a new set is built on each
 * call.
 */
using System.Numerics;
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.BossFigures;

namespace Glimmora.Content.Art;

/// <summary>The plant bosses: the giant red and purple plants and the giant cactus.</summary>
public static class PlantBossSprites
{
    /// <summary>
    /// The shape coordinates are literals laid out for this canvas and are not computed from the
    /// constant, so a new size also means new coordinates.
    /// </summary>
    private const int Size = 128;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("boss_red_plant", Size, Size, RedPlant()),
        new("boss_purple_plant", Size, Size, PurplePlant()),
        new("boss_cactus", Size, Size, GiantCactus()),
    ];

    /// <summary>
    /// Adds the pair layer by layer: whites, then irises at half the radius, then pupils at 0.22 of
    /// it. With size 8 the radii are 8, 4 and 1.76. Iris and pupil sit one unit below the white's
    /// centre and must come after it to be seen.
    /// </summary>
    private static SpriteShape[] RoundEyes(float y, float spread, float size, Color iris) =>
    [
        SpriteShape.Circle(64 - spread, y, size, Palette.White).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(64 + spread, y, size, Palette.White).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(64 - spread, y + 1, size * 0.5f, iris),
        SpriteShape.Circle(64 + spread, y + 1, size * 0.5f, iris),
        SpriteShape.Circle(64 - spread, y + 1, size * 0.22f, Palette.Ink),
        SpriteShape.Circle(64 + spread, y + 1, size * 0.22f, Palette.Ink),
    ];

    /// <summary>
    /// The petals come before the ruby head of radius 34, which hides their bases and leaves the
    /// tips, at radius 46, showing around it. The mouth must precede the teeth for the same reason.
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
        .. RoundEyes(40, 14, 8, Palette.Gold),
        SpriteShape.Polygon(Palette.Gold, new(44, 20), new(50, 4), new(58, 16), new(64, 0), new(70, 16), new(78, 4), new(84, 20)).Outlined(Palette.Ink, 2),
    ];

    /// <summary>
    /// Returns count kites around (x, y), turned by equal steps from the right-hand side. A count
    /// of zero gives an empty array and a negative one throws when the array is created.
    /// </summary>
    private static SpriteShape[] Petals(float x, float y, float radius, int count)
    {
        var petals = new SpriteShape[count];
        for (var i = 0; i < count; i++)
        {
            // Nine petals stand Tau / 9, about 0.698 radians, apart. A base spans 0.35 to either
            // side, so neighbours just meet; fewer petals with the same 0.35 would leave gaps.
            var a = i * MathF.Tau / count;
            var tip = new Vector2(x + MathF.Cos(a) * radius, y + MathF.Sin(a) * radius);
            // The side corners lie at 0.55 of the radius: 25.3 for a radius of 46, well inside the
            // head that covers them.
            var left = new Vector2(x + MathF.Cos(a - 0.35f) * radius * 0.55f, y + MathF.Sin(a - 0.35f) * radius * 0.55f);
            var right = new Vector2(x + MathF.Cos(a + 0.35f) * radius * 0.55f, y + MathF.Sin(a + 0.35f) * radius * 0.55f);
            petals[i] = SpriteShape.Polygon(Palette.Blood, new(x, y), left, tip, right).Outlined(Palette.Ink, 2);
        }
        return petals;
    }

    // Short spines in pairs along a vertical run of the body.
    private static SpriteShape[] Spines(float x, float top, float bottom, int count)
    {
        var spines = new SpriteShape[count];
        for (var i = 0; i < count; i++)
        {
            // Both ends are included: 46 to 80 with four spines gives 46, 57.3, 68.7 and 80.
            // Math.Max keeps a single spine at top, where dividing zero by zero would make y NaN.
            var y = top + (bottom - top) * i / Math.Max(1, count - 1);
            // Even spines point left and odd ones right, so a height carries one spine, not two.
            var side = i % 2 == 0 ? -1 : 1;
            spines[i] = SpriteShape.Line(Palette.Bone, 2, new(x + side * 4, y), new(x + side * 12, y - 5));
        }
        return spines;
    }

    /// <summary>
    /// The plain connectors cover part of the arms' outlines, and the trunk, added later, covers
    /// the connectors' inner ends, so arm and trunk read as one plant. The first two spine runs use
    /// x = 18 and 110, the arms' centre lines, and must move with the arms.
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
        .. FierceEyes(46, 13, 8, Palette.Ruby),
        SpriteShape.Ellipse(64, 68, 14, 8, Palette.Ink),
        .. Teeth(52, 76, 62, 6, 4),
    ];

    /// <summary>
    /// The vines come first so that the head hides their roots, and the upper two end exactly where
    /// the sapphire buds sit. The pupils at x = 50 and 78 are 64 minus and plus the 14 passed to
    /// Glow, so change them together. Crown gives one shape, hence no spread.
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
}
