/*
 * Builds the bomb monsters from one figure whose shell colour is the only difference between them.
 */
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.MonsterFigures;

namespace Glimmora.Content.Art;

/// <summary>The living bombs: round shells with a burning fuse.</summary>
public static class LivingBombSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("white_bomb", Size, Size, Bomb(Palette.Bone)),
        new("blue_bomb", Size, Size, Bomb(Palette.Sapphire)),
    ];

    /// <summary>
    /// The cap reaches down to y 28, past the shell's top at 58 - 34 = 24, so it must follow the
    /// shell. The spark covers the fuse's end, and the mouth's raised middle makes a frown.
    /// </summary>
    private static SpriteShape[] Bomb(Color shell) =>
    [
        SpriteShape.Circle(48, 58, 34, shell).Outlined(Palette.Ink, 4),
        SpriteShape.Ellipse(34, 44, 9, 6, Palette.Shine),
        SpriteShape.Rect(40, 18, 16, 10, Palette.Slate, 2).Outlined(Palette.Ink, 2),
        SpriteShape.Line(Palette.GoldDark, 4, new(48, 18), new(54, 8), new(62, 6)),
        SpriteShape.Circle(64, 6, 5, Palette.Fire),
        .. Eyes(60, 12, 6f),
        SpriteShape.Line(Palette.Ink, 3, new(40, 76), new(48, 72), new(56, 76)),
    ];
}
