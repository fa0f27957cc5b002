namespace Glimmora.Platform.Rendering;

public enum ShapeKind
{
    /// <summary>A disc of diameter <see cref="ShapeRenderer.Size"/>.X.</summary>
    Circle,

    /// <summary>A filled ellipse spanning <see cref="ShapeRenderer.Size"/>.</summary>
    Ellipse,

    /// <summary>A filled rectangle of <see cref="ShapeRenderer.Size"/>.</summary>
    Rect,

    /// <summary>The outline of an ellipse spanning <see cref="ShapeRenderer.Size"/>, <see cref="ShapeRenderer.RingThickness"/> wide.</summary>
    Ring,
}
