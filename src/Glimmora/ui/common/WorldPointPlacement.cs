using System.Numerics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Helpers;
using Nubrick.Helpers.CameraContainer;

namespace UI.Common;

/// <summary>Puts interface elements over points of the world, as the main camera shows them.</summary>
public static class WorldPointPlacement
{
    /// <summary>The point <paramref name="height"/> units above <paramref name="point"/> in its own space.</summary>
    public static Vector2 ViewportAbove(Transform point, float height)
    {
        var camera = MainCameraContainer.I ?? throw new InvalidOperationException("MainCameraContainer is not in the scene");
        var viewport = camera.Cam.WorldToViewportPoint(point.TransformPoint(new Vector3(0f, height, 0f)));
        return new Vector2(viewport.X, viewport.Y);
    }

    /// <summary>Pins <paramref name="rect"/> over the point <paramref name="height"/> units above <paramref name="point"/>.</summary>
    public static void PlaceAbove(RectTransform rect, Transform point, float height) =>
        rect.SetViewportPosition(ViewportAbove(point, height));
}
