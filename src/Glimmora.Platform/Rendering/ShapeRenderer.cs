using System.Numerics;

namespace Glimmora.Platform.Rendering;

/// <summary>A plain coloured shape (bullet shadows, floor marks), centred on the object.</summary>
public sealed class ShapeRenderer : Renderer
{
    public ShapeKind Shape { get; set; } = ShapeKind.Circle;

    public Color Color { get; set; } = Color.White;

    /// <summary>Width and depth (or height, for billboards) in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Width of a ring's band in world units.</summary>
    public float RingThickness { get; set; } = 0.1f;

    public RenderFacing Facing { get; set; } = RenderFacing.Ground;
}
