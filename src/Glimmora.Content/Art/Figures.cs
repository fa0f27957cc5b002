using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>Figures several sprite sets draw: stars, gems, bolts, round bodies.</summary>
public static class Figures
{
    /// <summary>A five-pointed star centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static SpriteShape Star(float x, float y, float radius, Color fill)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = new Vector2(x + MathF.Cos(angle) * r, y + MathF.Sin(angle) * r);
        }
        return SpriteShape.Polygon(fill, points);
    }

    /// <summary>A cut gem filling a square of side <paramref name="size"/>: body, outline and a facet of light.</summary>
    public static SpriteShape[] Gem(int size, Color fill)
    {
        var s = size;
        return
        [
            SpriteShape.Polygon(fill, new(s * 0.3f, s * 0.15f), new(s * 0.7f, s * 0.15f), new(s * 0.9f, s * 0.4f), new(s * 0.5f, s * 0.9f), new(s * 0.1f, s * 0.4f))
                .Outlined(Palette.Ink, s / 20f),
            SpriteShape.Polygon(Palette.Shine, new(s * 0.33f, s * 0.22f), new(s * 0.5f, s * 0.22f), new(s * 0.4f, s * 0.4f), new(s * 0.2f, s * 0.4f)),
        ];
    }

    /// <summary>A lightning bolt filling a square of side <paramref name="size"/>.</summary>
    public static SpriteShape Bolt(int size, Color fill)
    {
        var s = size;
        return SpriteShape.Polygon(fill, new(s * 0.58f, s * 0.06f), new(s * 0.22f, s * 0.56f), new(s * 0.46f, s * 0.56f),
                new(s * 0.38f, s * 0.94f), new(s * 0.78f, s * 0.42f), new(s * 0.54f, s * 0.42f))
            .Outlined(Palette.Ink, s / 20f);
    }

    /// <summary>A coin filling a square of side <paramref name="size"/>.</summary>
    public static SpriteShape[] Coin(int size) => Coin(size / 2f, size / 2f, size * 0.45f);

    /// <summary>A gold coin of <paramref name="radius"/> centred at (<paramref name="x"/>, <paramref name="y"/>): rim, inner ring and a glint.</summary>
    public static SpriteShape[] Coin(float x, float y, float radius) =>
    [
        SpriteShape.Circle(x, y, radius, Palette.Gold).Outlined(Palette.GoldDark, radius / 6.3f),
        SpriteShape.Circle(x, y, radius * 5f / 9f, Palette.GoldDark with { A = 0.5f }),
        SpriteShape.Ellipse(x - radius * 5f / 18f, y - radius / 3f, radius * 2f / 9f, radius * 2f / 15f, Palette.Shine),
    ];

    public static SpriteShape[] Heart(int size, Color fill)
    {
        var s = size;
        return
        [
            SpriteShape.Circle(s * 0.32f, s * 0.36f, s * 0.22f, fill),
            SpriteShape.Circle(s * 0.68f, s * 0.36f, s * 0.22f, fill),
            SpriteShape.Polygon(fill, new(s * 0.12f, s * 0.42f), new(s * 0.88f, s * 0.42f), new(s * 0.5f, s * 0.9f)),
            SpriteShape.Ellipse(s * 0.3f, s * 0.3f, s * 0.08f, s * 0.06f, Palette.Shine),
        ];
    }
}
