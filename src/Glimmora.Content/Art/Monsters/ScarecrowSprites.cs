/*
 * Builds one scarecrow figure in three colourings; All() supplies the coat and straw colours and
 * Scarecrow() lists the shapes back to front, from the wooden frame to the stitched eyes.
 */
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>The scarecrows in their coats of three colours.</summary>
public static class ScarecrowSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("scarecrow", Size, Size, Scarecrow(Palette.Ruby, Palette.Straw)),
        new("scarecrow_purple", Size, Size, Scarecrow(Palette.Amethyst, Palette.Straw)),
        new("scarecrow_night", Size, Size, Scarecrow(Palette.Night, Palette.Dusk)),
    ];

    /// <summary>
    /// The coat follows the post and crossbar so that only their ends show: the post reappears
    /// below y = 80. The straw colour fills both hands and the hat, which comes after the head to
    /// cover its top. Four short lines form two crosses for eyes, centred on x = 42 and 54.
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
}
