using System.Numerics;

namespace Glimmora.Platform.Input;

/// <summary>
/// The primary pointer (the mouse standing in for one touch) as polled at the start of this frame.
/// Positions are screen pixels with (0, 0) at the bottom left.
/// </summary>
public static class Pointer
{
    public static Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public static Vector2 Delta { get; internal set; }

    public static bool Held { get; internal set; }

    public static bool PressedThisFrame { get; internal set; }

    public static bool ReleasedThisFrame { get; internal set; }

    internal static void Reset()
    {
        Position = Delta = Vector2.Zero;
        Held = PressedThisFrame = ReleasedThisFrame = false;
    }
}
