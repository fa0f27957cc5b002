using System.Numerics;
using Glimmora.Platform.Rendering;

namespace Glimmora.Desktop;

/// <summary>Where world points and widths fall as the main camera looks at them.</summary>
public static class ViewPlane
{
    /// <summary>A point's place on the plane the camera looks along, from the camera's centre.</summary>
    public static Vector2 Point(Vector3 point, OrthoCamera view)
    {
        var offset = point - view.Position;
        return new Vector2(Vector3.Dot(offset, view.Right), Vector3.Dot(offset, view.Up));
    }

    /// <summary>The sideways half width of a segment as seen by the camera.</summary>
    public static Vector3 Across(Vector3 from, Vector3 to, OrthoCamera view, float halfWidth)
    {
        var side = Vector3.Cross(to - from, view.Forward);
        var length = side.Length();
        return length < 1e-6f ? view.Right * halfWidth : side * (halfWidth / length);
    }
}
