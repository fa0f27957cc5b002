namespace Glimmora.Content.Art;

/// <summary>The figures a sprite recipe is drawn from.</summary>
public enum SpriteShapeKind
{
    /// <summary>An axis-aligned box, optionally with rounded corners.</summary>
    Rect,

    /// <summary>An ellipse inside a box (a circle when the box is square).</summary>
    Ellipse,

    /// <summary>A closed polygon through its points, in order.</summary>
    Polygon,

    /// <summary>A stroke with round ends through its points, in order.</summary>
    Line,
}
