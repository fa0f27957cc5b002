namespace Glimmora.Platform.Rendering;

/// <summary>Text standing in the world (a room number over a door, a floor hint), facing the camera or on the ground.</summary>
public sealed class WorldText : Renderer
{
    public string Text { get; set; } = string.Empty;

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Height of a line of text in world units before the object's scale.</summary>
    public float Size { get; set; } = 1f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public RenderFacing Facing { get; set; } = RenderFacing.Billboard;
}
