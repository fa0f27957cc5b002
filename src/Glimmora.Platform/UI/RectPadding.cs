namespace Glimmora.Platform.UI;

/// <summary>Inner margins of a layout group, in UI units.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public float OnAxis(int axis) => axis == 0 ? Horizontal : Vertical;
}
