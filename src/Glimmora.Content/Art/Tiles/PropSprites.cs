/*
 * Draws the obstacles and spike plates, plus their separate shadow sprites, all on a one-cell
 * canvas. Piece only picks a shape list by kind and wraps it once with the shared size, so a new
 * prop needs an arm and a shape list. Shapes are painted in list order, which is how lids, caps
 * and lit faces end up on top of the bodies.
 */
using System.Numerics;
using TileGrids.Style;

namespace Glimmora.Content.Art.Tiles;

/// <summary>
/// What stands in a cell and blocks the way (boulders, barrels, fences) and the spike plates, with their
/// shadows: inked outlines and a lit top make them read as solid against the flat floor.
/// </summary>
public static class PropSprites
{
    private const int W = TileSprites.CellWidth;
    private const int H = TileSprites.CellHeight;

    /// <summary>
    /// The spikes' shadow has the plate's size, 42 by 58, moved 1 pixel right and 3 down so that it
    /// shows at the edge. Kinds not named here get the round shadow.
    /// </summary>
    public static SpriteRecipe Piece(string name, TileSpriteType kind, TilePalette p) => new(name, W, H, kind switch
    {
        TileSpriteType.Stone0 => Boulder(p, [new(6, 40), new(10, 20), new(24, 10), new(40, 16), new(44, 42), new(36, 60), new(12, 60)]),
        TileSpriteType.Stone1 => Boulder(p, [new(4, 46), new(8, 24), new(20, 14), new(34, 12), new(44, 26), new(44, 52), new(28, 62), new(10, 60)]),
        TileSpriteType.Stone2 => Boulder(p, [new(8, 58), new(12, 26), new(22, 6), new(34, 18), new(42, 40), new(40, 60)]),
        TileSpriteType.Barrel => Barrel(p),
        TileSpriteType.Spikes => Spikes(),
        TileSpriteType.SpikesShadow => [SpriteShape.Rect(4, 8, 42, 58, Palette.Shade, 6)],
        TileSpriteType.Fence => Fence(p),
        _ => [SpriteShape.Ellipse(24, 50, 21, 15, Palette.Shade)],
    });

    /// <summary>
    /// The glint and the crack have fixed positions, so an outline must enclose them: roughly x 13
    /// to 30 and y 19 to 58.
    /// </summary>
    private static SpriteShape[] Boulder(TilePalette p, Vector2[] outline)
    {
        // The lit face is the outline shrunk towards (24, 36) and then raised by 10. For Stone0,
        // (24, 10) becomes (24, 13) and (12, 60) becomes (16.56, 38), which leaves the darker
        // front visible below.
        var top = Array.ConvertAll(outline, v => new Vector2(24 + (v.X - 24) * 0.62f, 26 + (v.Y - 36) * 0.5f));
        return
        [
            SpriteShape.Polygon(ColorShift.Darker(p.Stone, 0.15f), outline).Outlined(Palette.Ink, 2.5f),
            SpriteShape.Polygon(ColorShift.Darker(p.Stone, -0.18f), top),
            SpriteShape.Ellipse(18, 22, 5, 3, Palette.Shine with { A = 0.4f }),
            SpriteShape.Line(Palette.Ink with { A = 0.35f }, 1.5f, new(26, 44), new(30, 52), new(28, 58)),
        ];
    }

    private static SpriteShape[] Barrel(TilePalette p)
    {
        var band = ColorShift.Darker(p.Wood, 0.45f);
        return
        [
            SpriteShape.Rect(9, 14, 30, 48, p.Wood, 9).Outlined(Palette.Ink, 2.5f),
            SpriteShape.Line(band, 3f, new(10, 30), new(38, 30)),
            SpriteShape.Line(band, 3f, new(10, 50), new(38, 50)),
            SpriteShape.Ellipse(24, 16, 14, 8, ColorShift.Darker(p.Wood, -0.25f)).Outlined(Palette.Ink, 2f),
            SpriteShape.Ellipse(24, 16, 8, 4, ColorShift.Darker(p.Wood, 0.1f)),
        ];
    }

    private static SpriteShape[] Spikes()
    {
        var shapes = new List<SpriteShape> { SpriteShape.Rect(3, 5, 42, 58, Palette.Slate, 6).Outlined(Palette.Ink, 2f) };
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                // Centres fall at x 11, 24, 37 and y 18, 35, 52. With 5 pixels to each side, 8 up
                // and 6 down, the spikes cover x 6 to 42 and y 10 to 58, inside the plate.
                var (x, y) = (11 + column * 13f, 18 + row * 17f);
                shapes.Add(SpriteShape.Polygon(Palette.Pewter, new(x - 5, y + 6), new(x, y - 8), new(x + 5, y + 6)).Outlined(Palette.Ink, 1.2f));
            }
        return [.. shapes];
    }

    // Rails run to both sides of the cell, so fences side by side join into one.
    private static SpriteShape[] Fence(TilePalette p)
    {
        // Posts stand 25 pixels apart within a cell and 23 across a join (32 to 48 + 7), so a row
        // of fences looks evenly spaced.
        var wood = p.Wood;
        return
        [
            SpriteShape.Rect(0, 26, W, 7, wood).Outlined(Palette.Ink, 1.5f),
            SpriteShape.Rect(0, 44, W, 7, wood).Outlined(Palette.Ink, 1.5f),
            SpriteShape.Rect(7, 14, 9, 48, ColorShift.Darker(wood, 0.1f), 2).Outlined(Palette.Ink, 2f),
            SpriteShape.Rect(32, 14, 9, 48, ColorShift.Darker(wood, 0.1f), 2).Outlined(Palette.Ink, 2f),
            SpriteShape.Rect(7, 14, 9, 6, ColorShift.Darker(wood, -0.25f), 2),
            SpriteShape.Rect(32, 14, 9, 6, ColorShift.Darker(wood, -0.25f), 2),
        ];
    }
}
