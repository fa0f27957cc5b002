using System.Numerics;
using Glimmora.Platform.UI;

namespace Nubrick.Helpers;

public static class RectExtensions
{
    /// <summary>
    /// Pins the rectangle to a viewport point ((0, 0) bottom left, (1, 1) top right): both anchors go to the point,
    /// and so does the anchored position, which leaves the pivot less than one canvas unit off the point.
    /// </summary>
    public static void SetViewportPosition(this RectTransform rect, Vector2 viewportPosition)
    {
        rect.AnchorMax = viewportPosition;
        rect.AnchorMin = viewportPosition;
        rect.AnchoredPosition = viewportPosition;
    }
}
