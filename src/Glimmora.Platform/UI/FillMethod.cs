namespace Glimmora.Platform.UI;

/// <summary>How an image shows its fill amount: not at all, from the left, from the bottom, or as a clockwise sweep from the top.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}
