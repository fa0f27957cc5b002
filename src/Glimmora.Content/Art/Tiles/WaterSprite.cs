using System.Numerics;

namespace Glimmora.Content.Art.Tiles;

/// <summary>
/// A water cell drawn from its neighbour rule (nine digits, far row first: 1 water, 2 land, 3 either). Each side
/// that meets land gets a shore and a strip of floor; a corner where two such sides meet is cut; a land corner
/// between two water sides gets a small round bank. Sides meeting water run to the border, so pools join.
/// </summary>
public static class WaterSprite
{
    private const int W = TileSprites.CellWidth;
    private const int H = TileSprites.CellHeight;
    private const float Bank = 9f;
    private const float ShoreWidth = 4f;
    private const float Cut = 10f;

    // Corner digit positions with the two side digits next to them, and the corner's pixel.
    private static readonly (int Corner, int SideA, int SideB, Vector2 At)[] Corners =
    [
        (0, 1, 3, new Vector2(0, 0)),
        (2, 1, 5, new Vector2(W, 0)),
        (6, 7, 3, new Vector2(0, H)),
        (8, 7, 5, new Vector2(W, H)),
    ];

    public static SpriteRecipe Build(string name, string rule, TilePalette p)
    {
        var land = new bool[9];
        for (var i = 0; i < 9; i++)
            land[i] = rule[i] == '2';
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Polygon(p.Shore, Outline(land, Bank - ShoreWidth, Cut + 2f)),
            SpriteShape.Polygon(p.Water, Outline(land, Bank, Cut)),
        };
        if (land[1])
            shapes.Add(SpriteShape.Rect(land[3] ? Bank + 4 : 0, Bank, W - (land[3] ? Bank + 4 : 0) - (land[5] ? Bank + 4 : 0), 5, ColorShift.Darker(p.Water, 0.25f)));
        AddCornerBanks(shapes, land, p);
        shapes.Add(SpriteShape.Line(p.WaterLight with { A = 0.7f }, 2f, new(16, 30), new(26, 30)));
        shapes.Add(SpriteShape.Line(p.WaterLight with { A = 0.5f }, 2f, new(24, 46), new(34, 46)));
        return new SpriteRecipe(name, W, H, shapes);
    }

    private static Vector2[] Outline(bool[] land, float inset, float cut)
    {
        var (top, left, right, bottom) = (land[1], land[3], land[5], land[7]);
        var x0 = left ? inset : 0f;
        var x1 = W - (right ? inset : 0f);
        var y0 = top ? inset : 0f;
        var y1 = H - (bottom ? inset : 0f);
        var points = new List<Vector2>(8);
        Corner(points, top && left, new(x0, y0 + cut), new(x0 + cut, y0), new(x0, y0));
        Corner(points, top && right, new(x1 - cut, y0), new(x1, y0 + cut), new(x1, y0));
        Corner(points, bottom && right, new(x1, y1 - cut), new(x1 - cut, y1), new(x1, y1));
        Corner(points, bottom && left, new(x0 + cut, y1), new(x0, y1 - cut), new(x0, y1));
        return [.. points];
    }

    private static void Corner(List<Vector2> points, bool cut, Vector2 first, Vector2 second, Vector2 square)
    {
        if (cut)
        {
            points.Add(first);
            points.Add(second);
        }
        else
        {
            points.Add(square);
        }
    }

    private static void AddCornerBanks(List<SpriteShape> shapes, bool[] land, TilePalette p)
    {
        foreach (var (corner, a, b, at) in Corners)
        {
            if (!land[corner] || land[a] || land[b])
                continue;
            shapes.Add(SpriteShape.Circle(at.X, at.Y, Bank, p.Shore));
            shapes.Add(SpriteShape.Circle(at.X, at.Y, Bank - ShoreWidth, p.Floor));
        }
    }
}
