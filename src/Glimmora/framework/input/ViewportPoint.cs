using System.Numerics;
using Glimmora.Platform.Input;

namespace Nubrick.Input;

/// <summary>Screen pixels as the readers report them: viewport units, (0, 0) bottom left, (1, 1) top right, z 0.</summary>
internal static class ViewportPoint
{
    public static Vector3 Of(Vector2 pixels)
    {
        var viewport = Screen.ToViewport(pixels);
        return new Vector3(viewport.X, viewport.Y, 0f);
    }

    /// <summary>Equal within the engine's vector tolerance (a distance below 1e-5).</summary>
    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
