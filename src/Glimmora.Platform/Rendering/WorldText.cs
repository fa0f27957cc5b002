using System.Numerics;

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

    /// <summary>
    /// The top share of the screen the text keeps out of (0 to 1; a bar drawn over the world there). While its
    /// point is on screen but inside that strip, the text is drawn at the strip's lower edge instead.
    /// </summary>
    public float TopInset { get; set; }

    /// <summary>Where the text's middle is drawn through <paramref name="view"/>, in screen pixels with (0, 0) at the bottom left.</summary>
    public Vector2 ScreenPoint(OrthoCamera view)
    {
        var point = view.WorldToScreenPoint(Transform.Position);
        var limit = view.PixelHeight * (1f - Math.Clamp(TopInset, 0f, 1f));
        return new Vector2(point.X, point.Y > limit && point.Y <= view.PixelHeight ? limit : point.Y);
    }
}
