/*
 * Builds shape recipes for scenery that is only looked at. Piece chooses by tile kind, and the
 * helpers return shapes in paint order, so what is listed later covers what is listed earlier.
 * Coordinates are pixels with y running down, on a canvas of one cell (48 by 68) for all but the
 * tree. Nothing is kept between calls: the result depends only on the name, kind and palette
 * passed in.
 */
using System.Numerics;
using Glimmora.Platform.Rendering;
using TileGrids.Style;

namespace Glimmora.Content.Art.Tiles;

/// <summary>
/// Decoration that blocks nothing: trees beside the walls, pebbles, plants and cracks on the floor, and cracks
/// at the foot of the left wall (mirrored for the right). Kept small and soft so it never reads as an obstacle.
/// </summary>
public static class DecorSprites
{
    private const int W = TileSprites.CellWidth;
    private const int H = TileSprites.CellHeight;

    /// <summary>
    /// TileSprites sends every kind from DecorTree upwards here, and the last arm draws a wall
    /// crack for whichever kind no earlier arm names. Wall cracks start at x = 0 so that they grow
    /// out of the cell's left border; floor cracks start inside the cell.
    /// </summary>
    public static SpriteRecipe Piece(string name, TileSpriteType kind, TilePalette p) => kind switch
    {
        TileSpriteType.DecorTree => new SpriteRecipe(name, 67, 95, Tree(p)),
        TileSpriteType.DecorStone0 => new SpriteRecipe(name, W, H, Pebbles(p, new(18, 30), new(28, 38))),
        TileSpriteType.DecorStone1 => new SpriteRecipe(name, W, H, Pebbles(p, new(30, 26), new(20, 42))),
        TileSpriteType.DecorPlants0 or TileSpriteType.DecorPlants2 => new SpriteRecipe(name, W, H, Plant(p, kind == TileSpriteType.DecorPlants2 ? Palette.Gold : null)),
        TileSpriteType.DecorPlants1 or TileSpriteType.DecorPlants3 => new SpriteRecipe(name, W, H, Plant(p, kind == TileSpriteType.DecorPlants3 ? Palette.Ruby : Palette.White)),
        TileSpriteType.DecorCrackFloor0 => Crack(name, p.Floor, new(10, 22), new(20, 32), new(18, 44), new(30, 52)),
        TileSpriteType.DecorCrackFloor1 => Crack(name, p.Floor, new(36, 18), new(26, 30), new(30, 40), new(16, 48)),
        TileSpriteType.DecorCrack0 => Crack(name, p.Floor, new(0, 14), new(8, 24), new(5, 36), new(14, 46)),
        TileSpriteType.DecorCrack1 => Crack(name, p.Floor, new(0, 30), new(10, 36), new(7, 50)),
        _ => Crack(name, p.Floor, new(0, 40), new(6, 32), new(14, 34), new(12, 22)),
    };

    /// <summary>
    /// Laid out for its own 67 by 95 canvas. The shadow and trunk come first so that the crown
    /// hides the trunk's top: the trunk starts at y = 60, while the side circles reach down to 64.
    /// </summary>
    private static SpriteShape[] Tree(TilePalette p)
    {
        var dark = ColorShift.Darker(p.Foliage, 0.3f);
        var light = ColorShift.Darker(p.Foliage, -0.2f);
        return
        [
            SpriteShape.Ellipse(34, 84, 24, 9, Palette.Shade),
            SpriteShape.Rect(29, 60, 10, 26, ColorShift.Darker(p.Wood, 0.2f), 3).Outlined(Palette.Ink, 2f),
            SpriteShape.Circle(22, 46, 18, dark).Outlined(Palette.Ink, 2f),
            SpriteShape.Circle(46, 46, 18, dark).Outlined(Palette.Ink, 2f),
            SpriteShape.Circle(34, 30, 22, p.Foliage).Outlined(Palette.Ink, 2f),
            SpriteShape.Circle(28, 24, 8, light),
        ];
    }

    private static SpriteShape[] Pebbles(TilePalette p, Vector2 a, Vector2 b)
    {
        // Mixing in 35% of the floor colour keeps the pebbles fainter than the boulders, which use
        // the stone colour without it.
        var stone = Color.Lerp(p.Stone, p.Floor, 0.35f);
        return
        [
            SpriteShape.Ellipse(a.X, a.Y, 6, 4, stone).Outlined(ColorShift.Darker(stone, 0.35f), 1f),
            SpriteShape.Ellipse(b.X, b.Y, 4, 3, stone).Outlined(ColorShift.Darker(stone, 0.35f), 1f),
        ];
    }

    private static SpriteShape[] Plant(TilePalette p, Color? bloom)
    {
        var leaf = ColorShift.Darker(p.Foliage, -0.15f);
        var root = new Vector2(24, 44);
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Line(leaf, 2.5f, root, new(16, 30)),
            SpriteShape.Line(leaf, 2.5f, root, new(24, 26)),
            SpriteShape.Line(leaf, 2.5f, root, new(32, 31)),
        };
        // Flowers sit on the tips of the two outer leaves, so their centres must match the line
        // ends above. A null bloom leaves the plant green.
        if (bloom is { } flower)
        {
            shapes.Add(SpriteShape.Circle(16, 30, 3, flower));
            shapes.Add(SpriteShape.Circle(32, 31, 3, flower));
        }
        return [.. shapes];
    }

    private static SpriteRecipe Crack(string name, Color floor, params Vector2[] points) =>
        new(name, W, H, SpriteShape.Line(ColorShift.Darker(floor, 0.5f) with { A = 0.75f }, 2f, points));
}
