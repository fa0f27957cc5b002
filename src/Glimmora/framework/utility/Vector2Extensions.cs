using System.Numerics;

namespace Utility.Extensions;

public static class Vector2Extensions
{
    public static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>A plane vector lifted into the ground plane: (x, 0, y).</summary>
    public static Vector3 ToV3xz(this Vector2 v) => new(v.X, 0f, v.Y);
}
