using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art.Tiles;

/// <summary>
/// The floor piece (two by two cells): a plain ground colour with a faint pattern that differs per style (tufts,
/// soft patches, pebbles). Details keep clear of the sprite's border so neighbouring pieces join without seams.
/// </summary>
public static class GroundSprites
{
    private const int Width = TileSprites.CellWidth * 2;
    private const int Height = 135;
    private const int Margin = 8;

    public static SpriteRecipe Grass(string name, TilePalette p, int style)
    {
        var shapes = new List<SpriteShape> { SpriteShape.Rect(0, 0, Width, Height, p.Floor) };
        var spots = new TileNoise(17 + style * 31);
        var detail = p.FloorDetail with { A = 0.55f };
        for (var i = 0; i < 9; i++)
        {
            var at = new Vector2(spots.Between(Margin, Width - Margin), spots.Between(Margin, Height - Margin));
            shapes.AddRange(style switch
            {
                1 => [SpriteShape.Ellipse(at.X, at.Y, spots.Between(5, 8), spots.Between(3, 6), detail)],
                2 => Pebbles(at, ColorShift.Darker(p.Floor, 0.18f) with { A = 0.6f }),
                _ => Tuft(at, detail),
            });
        }
        return new SpriteRecipe(name, Width, Height, shapes);
    }

    private static SpriteShape[] Tuft(Vector2 at, Color color) =>
    [
        SpriteShape.Line(color, 1.6f, at, at + new Vector2(-3, -6)),
        SpriteShape.Line(color, 1.6f, at, at + new Vector2(0, -7)),
        SpriteShape.Line(color, 1.6f, at, at + new Vector2(3, -6)),
    ];

    private static SpriteShape[] Pebbles(Vector2 at, Color color) =>
    [
        SpriteShape.Circle(at.X, at.Y, 2.2f, color),
        SpriteShape.Circle(at.X + 4, at.Y + 2, 1.5f, color),
    ];
}
