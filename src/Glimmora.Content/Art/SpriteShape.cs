using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Content.Art;

/// <summary>
/// One figure of a sprite recipe, in the recipe's pixels with (0, 0) at the top-left corner and y going down.
/// A figure is filled with <see cref="Fill"/> and, when <see cref="OutlineWidth"/> is above 0, edged inside its
/// border with <see cref="Outline"/>. Build them with the factory methods.
/// </summary>
public sealed record SpriteShape
{
    private SpriteShape(SpriteShapeKind kind, Color fill, Vector2[] points)
    {
        Kind = kind;
        Fill = fill;
        Points = points;
    }

    public SpriteShapeKind Kind { get; }

    public Color Fill { get; }

    /// <summary>Rect and ellipse: the two corners of the box. Polygon and line: the points in order.</summary>
    public IReadOnlyList<Vector2> Points { get; }

    /// <summary>Rect only: the radius of its corners.</summary>
    public float CornerRadius { get; init; }

    /// <summary>Line only: the stroke's full width.</summary>
    public float Thickness { get; init; }

    public Color Outline { get; init; } = Color.Black;

    /// <summary>Width of the edge drawn inside the border; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    public static SpriteShape Rect(float x, float y, float width, float height, Color fill, float cornerRadius = 0f) =>
        new(SpriteShapeKind.Rect, fill, [new(x, y), new(x + width, y + height)]) { CornerRadius = cornerRadius };

    public static SpriteShape Ellipse(float centreX, float centreY, float radiusX, float radiusY, Color fill) =>
        new(SpriteShapeKind.Ellipse, fill, [new(centreX - radiusX, centreY - radiusY), new(centreX + radiusX, centreY + radiusY)]);

    public static SpriteShape Circle(float centreX, float centreY, float radius, Color fill) =>
        Ellipse(centreX, centreY, radius, radius, fill);

    public static SpriteShape Polygon(Color fill, params Vector2[] points)
    {
        if (points.Length < 3)
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        return new(SpriteShapeKind.Polygon, fill, points);
    }

    public static SpriteShape Line(Color color, float thickness, params Vector2[] points)
    {
        if (points.Length < 2)
            throw new ArgumentException("A line needs at least two points.", nameof(points));
        return new(SpriteShapeKind.Line, color, points) { Thickness = thickness };
    }

    /// <summary>The same figure edged with <paramref name="color"/>, <paramref name="width"/> pixels wide.</summary>
    public SpriteShape Outlined(Color color, float width) => this with { Outline = color, OutlineWidth = width };
}
