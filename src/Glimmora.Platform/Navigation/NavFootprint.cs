using System.Numerics;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Navigation;

/// <summary>The flat rectangle a navigation source or obstacle covers: its size scaled with the object, on x and z.</summary>
internal static class NavFootprint
{
    public static (Vector2 Min, Vector2 Max) Of(Transform transform, Vector2 size)
    {
        var p = transform.Position;
        var s = transform.LossyScale;
        var half = Vector2.Abs(size * new Vector2(s.X, s.Z)) * 0.5f;
        var c = new Vector2(p.X, p.Z);
        return (c - half, c + half);
    }
}
