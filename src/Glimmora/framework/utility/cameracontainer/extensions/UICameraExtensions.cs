using System.Numerics;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;

namespace Nubrick.Helpers.CameraContainer.Extensions;

/// <summary>Conversions through the UI camera; valid only while the main scene, which holds the camera containers, is loaded.</summary>
public static class UICameraExtensions
{
    public static Vector2 ToViewPortPosition(this Vector3 p)
    {
        var viewport = UICamera.WorldToViewportPoint(p);
        return new Vector2(viewport.X, viewport.Y);
    }

    public static Vector3 ViewPortPositionToLocalPosition(this Vector2 v, RectTransform rect)
    {
        var screen = UICamera.ViewportToScreenPoint(new Vector3(v, 0f));
        return new Vector2(screen.X, screen.Y).ScreenPositionToLocalPosition(rect);
    }

    /// <summary>
    /// The screen point in the rectangle's own plane, relative to its pivot; the zero vector when the rectangle
    /// is not under a canvas or is squashed flat (a zero scale), so no point of the screen maps onto it.
    /// </summary>
    public static Vector3 ScreenPositionToLocalPosition(this Vector2 v, RectTransform rect)
    {
        if (rect.Canvas is not { } canvas || IsFlat(rect))
            return Vector3.Zero;
        return new Vector3(rect.CanvasToLocal(canvas.ScreenToCanvas(v)), 0f);
    }

    private static Camera UICamera => UICameraContainer.I!.Cam;

    private static bool IsFlat(RectTransform rect)
    {
        for (var t = rect.Transform; t is not null; t = t.Parent)
            if (t.LocalScale.X == 0f || t.LocalScale.Y == 0f)
                return true;
        return false;
    }
}
