/*
 * Produces the ordinary golems from one shared figure that takes the stone colour as its argument,
 * plus a mini golem with a round figure of its own. All() lists the colours, so another plain
 * golem needs only a new entry there, while a change to the shared figure alters each coloured
 * one.
 */
using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>The rock golems, blocky in the colour of their stone, and the mini golem.</summary>
public static class GolemSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("grey_golem", Size, Size, Golem(Palette.Slate)),
        new("red_golem", Size, Size, Golem(Palette.Ruby)),
        new("green_golem", Size, Size, Golem(Palette.Emerald)),
        new("mini_golem", Size, Size, MiniGolem()),
        new("brown_golem", Size, Size, Golem(Palette.Bark)),
        new("white_golem", Size, Size, Golem(Palette.Bone)),
        new("blue_golem", Size, Size, Golem(Palette.Sapphire)),
    ];

    /// <summary>
    /// Only the stone takes the given colour; outlines, crack and eyes are fixed, so a body colour
    /// close to gold would swallow the eyes. The arms overlap the body by 2: the left ends at 4 +
    /// 14 = 18 and the body starts at 16.
    /// </summary>
    private static SpriteShape[] Golem(Color body) =>
    [
        SpriteShape.Rect(16, 30, 64, 64, body, 10).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(28, 8, 40, 30, body, 8).Outlined(Palette.Ink, 4),
        SpriteShape.Rect(4, 40, 14, 34, body, 5).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(78, 40, 14, 34, body, 5).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Ink with { A = 0.5f }, 3, new Vector2(30, 50), new Vector2(44, 62), new Vector2(38, 80)),
        SpriteShape.Circle(40, 22, 4, Palette.Gold),
        SpriteShape.Circle(56, 22, 4, Palette.Gold),
    ];

    /// <summary>
    /// The small circles' centres lie about 25.5 from the body's centre, inside its radius of 28,
    /// so they stay attached and stick out by roughly 6.5.
    /// </summary>
    private static SpriteShape[] MiniGolem() =>
    [
        SpriteShape.Circle(48, 64, 28, Palette.Dusk).Outlined(Palette.Ink, 4),
        SpriteShape.Circle(30, 46, 9, Palette.Dusk).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(66, 46, 9, Palette.Dusk).Outlined(Palette.Ink, 3),
        SpriteShape.Circle(40, 60, 4, Palette.Gold),
        SpriteShape.Circle(56, 60, 4, Palette.Gold),
    ];
}
