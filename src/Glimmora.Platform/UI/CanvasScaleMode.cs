namespace Glimmora.Platform.UI;

/// <summary>How a canvas turns its reference resolution into a scale on the real screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>By the width, the height, or a logarithmic blend of both (<see cref="Canvas.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,

    /// <summary>By the smaller of the two factors, so the whole reference fits on any screen shape.</summary>
    Expand,
}
