using System.Numerics;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Nubrick.Helpers.CameraContainer;

namespace Glimmora.Content.Scenes;

/// <summary>The pieces both scenes share: the UI camera and a portrait canvas with a stretched root.</summary>
internal static class SceneKit
{
    public const float CameraPitchDegrees = 45f;

    /// <summary>A camera pitched down at the rig, as the world and UI cameras both are.</summary>
    public static Camera Camera(string name, Transform? parent, int depth)
    {
        var camera = new SceneObject(name, parent).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 14f, -14f);
        camera.Transform.LocalRotation = QuaternionMath.Euler(CameraPitchDegrees, 0f, 0f);
        camera.Depth = depth;
        return camera;
    }

    public static UICameraContainer UiCamera()
    {
        var camera = Camera("UICamera", null, depth: 10);
        return camera.Object.AddComponent<UICameraContainer>();
    }

    /// <summary>
    /// A canvas of the portrait reference resolution and the full-screen rectangle the windows live in. It scales
    /// by the smaller factor, as the world does, so in a landscape window the stick and the bars keep their size
    /// against the room instead of growing with the width.
    /// </summary>
    public static RectTransform Canvas(string name)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.Expand;
        var root = new SceneObject("Windows", canvas.Transform).AddComponent<RectTransform>();
        (root.AnchorMin, root.AnchorMax, root.SizeDelta, root.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return root;
    }
}
