using System.Numerics;

namespace Glimmora.Platform.Rendering;

/// <summary>A sprite by name (one of Content's sprite recipes), drawn at the object's position and scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The sprite recipe's name; none draws nothing.</summary>
    public string? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Multiplied with the sprite's own colours; alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public RenderFacing Facing { get; set; } = RenderFacing.Billboard;
}
