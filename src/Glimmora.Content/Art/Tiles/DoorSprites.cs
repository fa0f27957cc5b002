/*
 * Composes the exit door and the shield marks from layered shapes. Door concatenates the helpers'
 * arrays, and their order is the paint order: the frame fills the whole cell, the opening covers
 * its middle, and planks or light go on top. The door fills one cell, while the marks use a
 * 48-pixel square, so the two sets of coordinates don't mix.
 */
using System.Numerics;
using Glimmora.Platform.Rendering;
using TileGrids.Style;

namespace Glimmora.Content.Art.Tiles;

/// <summary>
/// The exit in the top wall: an arched stone frame holding a barred wooden door while shut and a lit passage once
/// open, and the marks over it telling whether the next room holds a boss.
/// </summary>
public static class DoorSprites
{
    private const int W = TileSprites.CellWidth;
    private const int H = TileSprites.CellHeight;
    private const int Mark = 48;

    public static SpriteRecipe Door(string name, TileSpriteType kind, TilePalette p) => kind switch
    {
        TileSpriteType.DoorOpen => new SpriteRecipe(name, W, H, [.. Frame(p), .. Opening(Palette.Ink), SpriteShape.Ellipse(24, 62, 14, 6, Palette.Gold with { A = 0.6f }),
            SpriteShape.Ellipse(24, 44, 8, 14, Palette.Shine with { A = 0.35f })]),
        TileSpriteType.DoorClose => new SpriteRecipe(name, W, H, [.. Frame(p), .. Opening(p.Wood), .. Planks(p)]),
        TileSpriteType.DoorShieldBoss => new SpriteRecipe(name, Mark, Mark, [.. Shield(Palette.Ruby), .. Skull()]),
        _ => new SpriteRecipe(name, Mark, Mark, [.. Shield(Palette.Sapphire), Figures.Star(24, 22, 9, Palette.Gold)]),
    };

    /// <summary>
    /// The posts take x 0 to 6 and 42 to 48. The opening spans 8 to 40, which leaves a 2-pixel
    /// strip of dark wall on either side.
    /// </summary>
    private static SpriteShape[] Frame(TilePalette p) =>
    [
        SpriteShape.Rect(0, 0, W, H, p.WallDark),
        SpriteShape.Rect(0, 0, 6, H, p.WallTop).Outlined(Palette.Ink, 1.5f),
        SpriteShape.Rect(W - 6, 0, 6, H, p.WallTop).Outlined(Palette.Ink, 1.5f),
    ];

    // The doorway: a round arch over a straight opening down to the floor.
    private static SpriteShape[] Opening(Color fill) =>
    [
        SpriteShape.Circle(24, 24, 16, fill).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(8, 24, 32, H - 24, fill).Outlined(Palette.Ink, 2),
        SpriteShape.Rect(10, 22, 28, 6, fill),
    ];

    /// <summary>
    /// Fits the Opening shape: the bands share its x range of 8 to 40, and the plank lines start at
    /// y = 12 because the arch's edge at x = 19 and 29 is near y = 8.8.
    /// </summary>
    private static SpriteShape[] Planks(TilePalette p)
    {
        var line = ColorShift.Darker(p.Wood, 0.4f);
        return
        [
            SpriteShape.Line(line, 1.5f, new(19, 12), new(19, H)),
            SpriteShape.Line(line, 1.5f, new(29, 12), new(29, H)),
            SpriteShape.Rect(8, 30, 32, 5, Palette.Slate).Outlined(Palette.Ink, 1),
            SpriteShape.Rect(8, 52, 32, 5, Palette.Slate).Outlined(Palette.Ink, 1),
            SpriteShape.Circle(34, 44, 2.5f, Palette.Gold),
        ];
    }

    private static SpriteShape[] Shield(Color fill) =>
    [
        SpriteShape.Polygon(fill, new Vector2(6, 6), new(42, 6), new(42, 24), new(24, 44), new(6, 24)).Outlined(Palette.Ink, 3),
        SpriteShape.Polygon(Palette.Shine with { A = 0.35f }, new Vector2(10, 10), new(24, 10), new(24, 38), new(10, 23)),
    ];

    private static SpriteShape[] Skull() =>
    [
        SpriteShape.Circle(24, 21, 10, Palette.Bone).Outlined(Palette.Ink, 1.5f),
        SpriteShape.Rect(19, 27, 10, 7, Palette.Bone).Outlined(Palette.Ink, 1.5f),
        SpriteShape.Circle(20, 21, 3, Palette.Ink),
        SpriteShape.Circle(28, 21, 3, Palette.Ink),
    ];
}
