using TileGrids.Style;

namespace Glimmora.Content.Art.Tiles;

/// <summary>
/// The room's border: side walls (three rows tall) with their face toward the room, the top and bottom walls
/// (the whole width of the room, a top surface over a brick face) and the fog beyond them.
/// </summary>
public static class BorderSprites
{
    private const int BandWidth = 624;
    private const int BandHeight = TileSprites.CellHeight;
    private const int SideHeight = 203;
    private const int BrickHeight = 17;

    public static SpriteRecipe Wall(string name, TileSpriteType kind, TilePalette p) => kind switch
    {
        TileSpriteType.LeftEdge => Side(name, p, innerRight: true),
        TileSpriteType.RightEdge => Side(name, p, innerRight: false),
        TileSpriteType.Fog => Fog(name, p),
        _ => Band(name, p),
    };

    private static SpriteRecipe Side(string name, TilePalette p, bool innerRight)
    {
        const int w = TileSprites.CellWidth;
        var shapes = new List<SpriteShape> { SpriteShape.Rect(0, 0, w, SideHeight, p.WallTop) };
        var faceX = innerRight ? w - 18f : 0f;
        shapes.Add(SpriteShape.Rect(faceX, 0, 18, SideHeight, p.Wall));
        for (var y = 0; y < SideHeight; y += BrickHeight)
        {
            shapes.Add(SpriteShape.Line(p.WallDark, 1.5f, new(faceX, y), new(faceX + 18, y)));
            var joint = faceX + (y / BrickHeight % 2 == 0 ? 6f : 12f);
            shapes.Add(SpriteShape.Line(p.WallDark, 1.5f, new(joint, y), new(joint, y + BrickHeight)));
        }
        for (var y = 8; y < SideHeight; y += 34)
            shapes.Add(SpriteShape.Rect(innerRight ? 6 : 20, y, 20, 28, ColorShift.Darker(p.WallTop, 0.12f), 4));
        var edge = innerRight ? w - 3f : 3f;
        shapes.Add(SpriteShape.Line(Palette.Ink with { A = 0.7f }, 3f, new(edge, 0), new(edge, SideHeight)));
        return new SpriteRecipe(name, w, SideHeight, shapes);
    }

    // Seen from above and in front: the wall's top surface, then its brick face, then its shadow on the floor.
    private static SpriteRecipe Band(string name, TilePalette p)
    {
        var shapes = new List<SpriteShape>
        {
            SpriteShape.Rect(0, 0, BandWidth, 26, p.WallTop),
            SpriteShape.Rect(0, 26, BandWidth, BandHeight - 26, p.Wall),
            SpriteShape.Line(Palette.Ink with { A = 0.6f }, 2f, new(0, 26), new(BandWidth, 26)),
        };
        for (var x = 0; x < BandWidth; x += 40)
            shapes.Add(SpriteShape.Rect(x + 4, 5, 32, 16, ColorShift.Darker(p.WallTop, 0.1f), 4));
        for (var row = 0; row < 2; row++)
        {
            var y = 26 + row * BrickHeight;
            shapes.Add(SpriteShape.Line(p.WallDark, 1.5f, new(0, y + BrickHeight), new(BandWidth, y + BrickHeight)));
            for (var x = row * 16; x < BandWidth; x += 32)
                shapes.Add(SpriteShape.Line(p.WallDark, 1.5f, new(x, y), new(x, y + BrickHeight)));
        }
        shapes.Add(SpriteShape.Rect(0, BandHeight - 8, BandWidth, 8, Palette.Shade));
        return new SpriteRecipe(name, BandWidth, BandHeight, shapes);
    }

    private static SpriteRecipe Fog(string name, TilePalette p)
    {
        // Thickest against the wall, thinning out into the ground beyond (the texture's top row is the far side).
        const int height = TileSprites.CellHeight * 2;
        const int layers = 5;
        var shapes = new List<SpriteShape>();
        for (var i = 1; i <= layers; i++)
            shapes.Add(SpriteShape.Rect(0, height * i / (layers + 1f), BandWidth, height - height * i / (layers + 1f), p.Fog with { A = 0.3f }));
        return new SpriteRecipe(name, BandWidth, height, shapes);
    }
}
