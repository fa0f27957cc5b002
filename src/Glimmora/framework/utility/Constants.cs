/*
 * Holds shared direction and scale vectors for 3D and 2D maths, with y up and z forward, set once
 * when the type initialises.
 */
using System.Numerics;

namespace Nubrick.Helpers.Math;

/// <summary>Named unit vectors. Read-only, so no caller can shift everyone's axes.</summary>
public static class Constants
{
    public static readonly Vector3 Vector3Zero = new(0f, 0f, 0f);
    /// <summary>
    /// Its length is about 1.732, not 1, so it serves as a uniform scale rather than a direction.
    /// </summary>
    public static readonly Vector3 Vector3One = new(1f, 1f, 1f);
    public static readonly Vector3 Vector3Up = new(0f, 1f, 0f);
    public static readonly Vector3 Vector3Down = new(0f, -1f, 0f);
    public static readonly Vector3 Vector3Right = new(1f, 0f, 0f);
    public static readonly Vector3 Vector3Left = new(-1f, 0f, 0f);
    public static readonly Vector3 Vector3Forward = new(0f, 0f, 1f);
    public static readonly Vector3 Vector3Back = new(0f, 0f, -1f);
    public static readonly Vector2 Vector2Zero = new(0f, 0f);
    public static readonly Vector2 Vector2One = new(1f, 1f);
    /// <summary>
    /// Vector2Extensions.ToV3xz turns this into (0, 0, 1), which equals Vector3Forward, not
    /// Vector3Up.
    /// </summary>
    public static readonly Vector2 Vector2Up = new(0f, 1f);
    public static readonly Vector2 Vector2Down = new(0f, -1f);
    public static readonly Vector2 Vector2Right = new(1f, 0f);
    public static readonly Vector2 Vector2Left = new(-1f, 0f);
}
