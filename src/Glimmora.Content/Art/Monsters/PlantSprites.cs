/*
 * Builds the recipes for the small plants on a canvas 96 units wide. All() names the sprites and
 * calls one body method for each, with Plant() reused in two vine colours. The bodies list their
 * shapes back to front and take a front-facing pair of eyes from MonsterFigures.Eyes, except the
 * peashooter, which is seen from the side.
 */
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.MonsterFigures;

namespace Glimmora.Content.Art;

/// <summary>The plants: the potted biters with their vines, the cactus and the peashooter.</summary>
public static class PlantSprites
{
    /// <summary>
    /// Takes precedence over the MonsterFigures.Size that the static using brings in. Eyes centres
    /// its pair on x = 48, so it only suits a canvas of this width.
    /// </summary>
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("purple_plant", Size, Size, Plant(Palette.Amethyst, Palette.Emerald)),
        new("purple_plant_blue", Size, Size, Plant(Palette.Amethyst, Palette.Sapphire)),
        new("cactus", Size, Size, CactusBody()),
        new("peashooter", Size, Size, Peashooter()),
    ];

    /// <summary>
    /// The side vines start at (28, 52) and (68, 52), inside the head's circle, so the head must
    /// follow them to hide the ends.
    /// </summary>
    private static SpriteShape[] Plant(Color head, Color vines) =>
    [
        SpriteShape.Line(vines, 8, new(48, 94), new(48, 50)),
        SpriteShape.Ellipse(30, 80, 14, 6, vines),
        SpriteShape.Ellipse(66, 80, 14, 6, vines),
        SpriteShape.Line(vines, 5, new(28, 52), new(14, 36), new(20, 22)),
        SpriteShape.Line(vines, 5, new(68, 52), new(82, 36), new(76, 22)),
        SpriteShape.Circle(48, 40, 28, head).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(48, 50, 14, 6, Palette.Ink),
        .. Eyes(32, 11),
    ];

    /// <summary>
    /// Faces right with a single eye, drawn by hand because Eyes gives a mirrored pair. The pupil
    /// keeps the same offset of one unit right and down.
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
    /// The connectors have no outline and come after the arms and trunk, so they paint over the
    /// outlines between them. The left one spans x 14 to 38, reaching into the arm (10 to 26) and
    /// the trunk (34 to 62).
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
}
