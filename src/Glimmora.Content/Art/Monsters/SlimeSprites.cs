/*
 * Builds three slimes that differ only in body colour; All() passes the colour to Slime(), which
 * adds the shared eyes last.
 */
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.MonsterFigures;

namespace Glimmora.Content.Art;

/// <summary>The slimes: soft drops with a shine.</summary>
public static class SlimeSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("green_slime", Size, Size, Slime(Palette.Emerald)),
        new("red_slime", Size, Size, Slime(Palette.Ruby)),
        new("pale_slime", Size, Size, Slime(Palette.Energy)),
    ];

    /// <summary>
    /// The corner radius of 26 is almost half the height of 54, which makes the block a drop.
    /// </summary>
    private static SpriteShape[] Slime(Color body) =>
    [
        SpriteShape.Rect(10, 40, 76, 54, body, 26).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(32, 54, 10, 6, Palette.Shine),
        .. Eyes(62, 14),
    ];
}
