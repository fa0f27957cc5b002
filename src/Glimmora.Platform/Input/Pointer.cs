using System.Numerics;

namespace Glimmora.Platform.Input;

/// <summary>
/// The primary pointer (the mouse standing in for one touch) as polled at the start of this frame.
/// Positions are screen pixels with (0, 0) at the bottom left.
/// </summary>
public static class Pointer
{
    public static Vector2 Position { get; internal set; }

    /// <summary>The position in viewport units: (0, 0) bottom left, (1, 1) top right.</summary>
    public static Vector2 ViewportPosition => Screen.ToViewport(Position);

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public static Vector2 Delta { get; internal set; }

    public static bool Held { get; internal set; }

    public static bool PressedThisFrame { get; internal set; }

    public static bool ReleasedThisFrame { get; internal set; }

    /// <summary>Takes this frame's position and button; the first reading of a device has no movement.</summary>
    internal static void Apply(Vector2 position, bool held, bool firstReading)
    {
        Delta = firstReading ? Vector2.Zero : position - Position;
        Position = position;
        PressedThisFrame = held && !Held;
        ReleasedThisFrame = !held && Held;
        Held = held;
    }

    internal static void Reset()
    {
        Position = Delta = Vector2.Zero;
        Held = PressedThisFrame = ReleasedThisFrame = false;
    }
}
