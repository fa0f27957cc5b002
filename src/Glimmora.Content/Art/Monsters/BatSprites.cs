/*
 * Builds one recipe per bat colour from a single drawing on a 96 canvas, taking only the eyes from
 * MonsterFigures.
 */
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.MonsterFigures;

namespace Glimmora.Content.Art;

/// <summary>The bats: round winged bodies in the colour each kind is named after.</summary>
public static class BatSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("green_bat", Size, Size, Bat(Palette.Emerald)),
        new("red_bat", Size, Size, Bat(Palette.Ruby)),
        new("purple_bat", Size, Size, Bat(Palette.Amethyst)),
    ];

    /// <summary>
    /// The right wing mirrors the left, x to 96 - x, so change both together. The body circle
    /// follows them to hide the roots, and the fangs follow the body to stay visible.
    /// </summary>
    private static SpriteShape[] Bat(Color body) =>
    [
        SpriteShape.Polygon(body, new(44, 44), new(4, 24), new(14, 50), new(6, 66), new(40, 60)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(body, new(52, 44), new(92, 24), new(82, 50), new(90, 66), new(56, 60)).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 54, 20, body).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.White, new(42, 66), new(46, 66), new(44, 72)),
        SpriteShape.Polygon(Palette.White, new(50, 66), new(54, 66), new(52, 72)),
        .. Eyes(50, 8),
    ];
}
