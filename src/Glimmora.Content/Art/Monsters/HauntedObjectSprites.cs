/*
 * Draws two objects with eyes, a sword and a chest, as shape lists painted from first to last, and
 * returns them as recipes through All(). The eyes are spread in at the end so that nothing covers
 * them.
 */
using static Glimmora.Content.Art.MonsterFigures;

namespace Glimmora.Content.Art;

/// <summary>The haunted objects: the living broadsword and the toothy chest.</summary>
public static class HauntedObjectSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("broadsword", Size, Size, Broadsword()),
        new("mimic_chest", Size, Size, MimicChest()),
    ];

    /// <summary>
    /// The blade points down, with its tip at y 94. The guard starts at y 22 and hides the blade's
    /// flat top at y 30, and the grip follows to cover its own join with the guard.
    /// </summary>
    private static SpriteShape[] Broadsword() =>
    [
        SpriteShape.Polygon(Palette.Steel, new(48, 94), new(62, 74), new(62, 30), new(34, 30), new(34, 74)).Outlined(Palette.Ink, 3),
        SpriteShape.Line(Palette.Slate, 3, new(48, 34), new(48, 84)),
        SpriteShape.Rect(18, 22, 60, 10, Palette.Hilt, 4).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(42, 2, 12, 22, Palette.GoldDark, 3).Outlined(Palette.Ink, 2),
        .. Eyes(48, 7, 5f),
    ];

    /// <summary>
    /// The teeth come after both halves because they hang from the lid's edge at y 50, cross the
    /// gap and reach y 60 over the base. The lock starts at y 62, just clear of their tips.
    /// </summary>
    private static SpriteShape[] MimicChest() =>
    [
        SpriteShape.Rect(8, 20, 80, 30, Palette.Mimic, 8).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(8, 52, 80, 42, Palette.Mimic, 8).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.White, new(16, 50), new(24, 50), new(20, 60)),
        SpriteShape.Polygon(Palette.White, new(34, 50), new(42, 50), new(38, 60)),
        SpriteShape.Polygon(Palette.White, new(54, 50), new(62, 50), new(58, 60)),
        SpriteShape.Polygon(Palette.White, new(72, 50), new(80, 50), new(76, 60)),
        SpriteShape.Rect(40, 62, 16, 16, Palette.Gold, 3).Outlined(Palette.Ink, 2),
        .. Eyes(34, 16, 6f),
    ];
}
