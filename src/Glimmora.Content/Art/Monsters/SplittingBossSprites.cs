/*
 * Builds the recipes for the skull and spider bosses on a 128-unit canvas centred on x = 64. All()
 * names the two and takes their shapes from one method each. The arrays run back to front, and the
 * spider calls Legs() once per side before adding its body.
 */
using System.Numerics;

namespace Glimmora.Content.Art;

/// <summary>The splitting bosses: the red skull and the spider, drawn once and shown smaller for each child.</summary>
public static class SplittingBossSprites
{
    private const int Size = 128;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("boss_red_skull", Size, Size, RedSkull()),
        new("boss_spider", Size, Size, Spider()),
    ];

    /// <summary>
    /// The horns come first so that the skull covers their roots, and the jaw follows the skull to
    /// overlap its lower edge. The glowing pupils must come after the dark sockets of the same
    /// centres.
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
    /// The legs start beneath the abdomen, so they must stay ahead of it in the list.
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
        // The length and the loop bound must stay equal, or entries are left unset or the index
        // runs out of range.
        var legs = new SpriteShape[4];
        for (var i = 0; i < 4; i++)
        {
            var y = 56 + i * 14;
            // Side only multiplies the horizontal offset, so 1 and -1 give mirror images. For the
            // first right leg y is 56, which puts the hip at (84, 56), the knee at (108, 34) and
            // the foot at (122, 90).
            var knee = new Vector2(64 + side * (44 + i * 2), y - 22 + i * 6);
            var foot = new Vector2(64 + side * (58 - i * 2), y + 34 + i * 4);
            legs[i] = SpriteShape.Line(Palette.Ink, 7, new(64 + side * 20, y), knee, foot);
        }
        return legs;
    }
}
