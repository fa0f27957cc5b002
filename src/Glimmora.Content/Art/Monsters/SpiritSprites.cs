/*
 * Builds the recipes for the fire and electric creatures on a 96-unit canvas. All() names them and
 * calls the body methods, with Spirit() serving two colour pairs. Shapes run back to front, and
 * the front-facing figures end with the shared eyes.
 */
using Glimmora.Platform.Rendering;
using static Glimmora.Content.Art.MonsterFigures;

namespace Glimmora.Content.Art;

/// <summary>The wandering fire folk: the fire ghost, the spitfire and the fire and electric spirits.</summary>
public static class SpiritSprites
{
    private const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("fire_ghost", Size, Size, FireGhost()),
        new("spitfire", Size, Size, Spitfire()),
        new("fire_spirit", Size, Size, Spirit(Palette.Fire, Palette.Gold)),
        new("electric_spirit", Size, Size, Spirit(Palette.Sapphire, Palette.Energy)),
    ];

    /// <summary>
    /// The lower edge alternates between y = 94 and 82 to form ragged flame tips. The gold core
    /// must follow the outer flame, which would cover it.
    /// </summary>
    private static SpriteShape[] FireGhost() =>
    [
        SpriteShape.Polygon(Palette.Fire, new(48, 0), new(66, 24), new(80, 52), new(76, 94), new(62, 82), new(48, 94), new(34, 82), new(20, 94), new(16, 52), new(30, 24))
            .Outlined(Palette.Ruby, 3),
        SpriteShape.Polygon(Palette.Gold, new(48, 26), new(62, 52), new(58, 78), new(48, 70), new(38, 78), new(34, 52)),
        .. Eyes(52, 9, 6f),
    ];

    /// <summary>
    /// Faces right, so it has one hand-placed eye instead of the mirrored pair. The flame ends at x
    /// = 96, the canvas edge, leaving no room to lengthen it.
    /// </summary>
    private static SpriteShape[] Spitfire() =>
    [
        SpriteShape.Polygon(Palette.Ruby, new(14, 70), new(2, 86), new(26, 80)).Outlined(Palette.Ink, 2),
        SpriteShape.Ellipse(42, 72, 28, 20, Palette.Fire).Outlined(Palette.Ink, 3),
        SpriteShape.Rect(30, 86, 10, 10, Palette.Ruby, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(50, 86, 10, 10, Palette.Ruby, 3).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(62, 44, 20, Palette.Fire).Outlined(Palette.Ink, 3),
        SpriteShape.Ellipse(78, 50, 12, 7, Palette.Ruby).Outlined(Palette.Ink, 2),
        SpriteShape.Polygon(Palette.Gold, new(90, 50), new(96, 42), new(96, 58)),
        SpriteShape.Polygon(Palette.Ruby, new(52, 26), new(56, 10), new(62, 26)).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(64, 40, 5, Palette.White).Outlined(Palette.Ink, 2),
        SpriteShape.Circle(65, 41, 2.5f, Palette.Ink),
    ];

    /// <summary>
    /// The body stops at y = 70 and the sparks hang below it, the lowest reaching 94, so the figure
    /// seems to float. The with expression makes a paler copy for the sparks, while the core uses
    /// the same glow at its own alpha.
    /// </summary>
    private static SpriteShape[] Spirit(Color body, Color glow) =>
    [
        SpriteShape.Circle(48, 88, 6, glow with { A = 0.6f }),
        SpriteShape.Circle(36, 76, 5, glow with { A = 0.6f }),
        SpriteShape.Circle(60, 78, 4, glow with { A = 0.6f }),
        SpriteShape.Polygon(body, new(48, 2), new(62, 20), new(74, 12), new(76, 42), new(68, 70), new(28, 70), new(20, 42), new(22, 12), new(34, 20))
            .Outlined(Palette.Ink, 3),
        SpriteShape.Circle(48, 46, 14, glow),
        .. Eyes(44, 8, 5f),
    ];
}
