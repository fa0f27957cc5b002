namespace Glimmora.Platform.UI;

/// <summary>The direction a scroll view moves in.</summary>
public enum ScrollAxis
{
    Horizontal,
    Vertical,
}
