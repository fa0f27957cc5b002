using System.Numerics;
using Glimmora.Platform.Rendering;
using Nubrick.Helpers.CameraContainer;

namespace Nubrick.Helpers.Screen;

/// <summary>What the main camera sees of the world; valid only while the main scene is loaded.</summary>
public static class CameraHelper
{
    public static float WorldHeight => 2f * MainCamera.OrthographicSize;

    public static float WorldWidth => WorldHeight * MainCamera.Aspect;

    /// <summary>Whether the point lies within half the world width of the camera, on the x axis alone.</summary>
    public static bool IsVisible(Vector3 pos) => MathF.Abs(MainCamera.Transform.Position.X - pos.X) < WorldWidth * 0.5f;

    private static Camera MainCamera => MainCameraContainer.I!.Cam;
}
