/*
 * Measures how far a pixel's centre lies from a figure's edge, which SpritePainter turns into
 * coverage and outline bands. The painter calls Bounds first to limit the pixels it visits, then
 * To for each one. Polygons and lines both reduce to their nearest segment.
 */
using System.Numerics;

namespace Glimmora.Content.Art;

/// <summary>Signed distance from a point to a figure's border: negative inside, positive outside, in pixels.</summary>
public static class ShapeDistance
{
    public static float To(SpriteShape shape, Vector2 point) => shape.Kind switch
    {
        SpriteShapeKind.Rect => ToRect(shape, point),
        SpriteShapeKind.Ellipse => ToEllipse(shape, point),
        SpriteShapeKind.Polygon => ToPolygon(shape.Points, point),
        SpriteShapeKind.Line => ToLine(shape.Points, point) - shape.Thickness / 2f,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape.Kind, "Unknown figure."),
    };

    /// <summary>The pixels a figure can touch: its box, widened by a line's half width.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(SpriteShape shape)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in shape.Points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Outlines are drawn inside the border, so only a line's stroke reaches beyond its points.
        var margin = new Vector2(shape.Kind == SpriteShapeKind.Line ? shape.Thickness / 2f : 0f);
        return (min - margin, max + margin);
    }

    private static float ToRect(SpriteShape shape, Vector2 point)
    {
        var (a, b) = (shape.Points[0], shape.Points[1]);
        var centre = (a + b) / 2f;
        var half = Vector2.Abs(b - a) / 2f;
        // Limited to half the shorter side, otherwise the inner box below would get a negative
        // size.
        var radius = Math.Clamp(shape.CornerRadius, 0f, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(point - centre) - (half - new Vector2(radius));
        // The first term measures outside the inner box, the second inside it. For a 10 by 10 box
        // at the origin with radius 2, point (12, 5) gives q = (4, -3) and a distance of 4 + 0 - 2
        // = 2.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    // A first-order estimate, exact on circles and close enough on ellipses for an edge a pixel wide.
    private static float ToEllipse(SpriteShape shape, Vector2 point)
    {
        var (a, b) = (shape.Points[0], shape.Points[1]);
        var radii = Vector2.Max(Vector2.Abs(b - a) / 2f, new Vector2(1e-3f));
        var p = point - (a + b) / 2f;
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        // At the centre k0 and k1 are both 0 and the division would give NaN, so the smaller
        // radius is used.
        return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }

    private static float ToPolygon(IReadOnlyList<Vector2> points, Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var (a, b) = (points[j], points[i]);
            nearest = MathF.Min(nearest, ToSegment(a, b, point));
            // Each edge crossed to the right of the point flips the result. Comparing both ends
            // strictly counts a shared corner consistently and skips horizontal edges, so the
            // divisor is never 0.
            if ((b.Y > point.Y) != (a.Y > point.Y) && point.X < (a.X - b.X) * (point.Y - b.Y) / (a.Y - b.Y) + b.X)
                inside = !inside;
        }
        return inside ? -nearest : nearest;
    }

    private static float ToLine(IReadOnlyList<Vector2> points, Vector2 point)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < points.Count; i++)
            nearest = MathF.Min(nearest, ToSegment(points[i - 1], points[i], point));
        return nearest;
    }

    private static float ToSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Clamping to the segment's ends gives strokes their round caps; coinciding points count
        // as a single point.
        var t = lengthSquared < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, a + ab * t);
    }
}
