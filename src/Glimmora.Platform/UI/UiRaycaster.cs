using System.Numerics;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.UI;

/// <summary>
/// Finds the topmost raycast target under a screen point: canvases from the highest sort order down, and in
/// each the tree in reverse draw order (later siblings and children on top). A canvas group with raycasts off
/// hides its whole subtree, so the touch reaches whatever lies below.
/// </summary>
internal sealed class UiRaycaster(CanvasRegistry canvases)
{
    internal Graphic? Raycast(Vector2 screenPixels)
    {
        var list = canvases.InDrawOrder;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var canvas = list[i];
            if (HitIn(canvas.Transform, canvas.ScreenToCanvas(screenPixels)) is { } hit)
                return hit;
        }
        return null;
    }

    private static Graphic? HitIn(Transform transform, Vector2 canvasPoint)
    {
        if (!transform.Object.ActiveInHierarchy || CanvasGroup.Find(transform) is { BlocksRaycasts: false })
            return null;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
            if (HitIn(transform.GetChild(i), canvasPoint) is { } hit)
                return hit;
        return TargetOn(transform.Object, canvasPoint);
    }

    private static Graphic? TargetOn(SceneObject sceneObject, Vector2 canvasPoint)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic)
                continue;
            if (graphic.RectTransform.ContainsCanvasPoint(canvasPoint))
                return graphic;
        }
        return null;
    }
}
