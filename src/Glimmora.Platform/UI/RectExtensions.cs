using System.Numerics;

namespace Glimmora.Platform.UI;

public static class RectExtensions
{
    /// <summary>
    /// Places the rectangle's pivot at a viewport point ((0, 0) bottom left, (1, 1) top right) of its parent:
    /// both anchors go to the point and the anchored position to zero. Health bars follow characters this way.
    /// </summary>
    public static void SetViewportPosition(this RectTransform rect, Vector2 viewport)
    {
        rect.AnchorMin = viewport;
        rect.AnchorMax = viewport;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
