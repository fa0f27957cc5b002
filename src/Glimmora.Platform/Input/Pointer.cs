using System.Numerics;

namespace Glimmora.Platform.Input;

/// <summary>
/// The primary pointer (the mouse standing in for one touch) as polled at the start of this frame.
/// Positions are screen pixels with (0, 0) at the bottom left.
/// </summary>
public static class Pointer
{
    public static Vector2 Position => InputState.Current.PointerPosition;

    /// <summary>The position in viewport units: (0, 0) bottom left, (1, 1) top right.</summary>
    public static Vector2 ViewportPosition => Screen.ToViewport(Position);

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public static Vector2 Delta => InputState.Current.PointerDelta;

    public static bool Held => InputState.Current.PointerHeld;

    public static bool PressedThisFrame => InputState.Current.PointerPressed;

    public static bool ReleasedThisFrame => InputState.Current.PointerReleased;

    /// <summary>Takes this frame's position and button; the first reading of a device has no movement.</summary>
    internal static void Apply(Vector2 position, bool held, bool firstReading)
    {
        var state = InputState.Current;
        state.PointerDelta = firstReading ? Vector2.Zero : position - state.PointerPosition;
        state.PointerPosition = position;
        state.PointerPressed = held && !state.PointerHeld;
        state.PointerReleased = !held && state.PointerHeld;
        state.PointerHeld = held;
    }

    internal static void Reset()
    {
        var state = InputState.Current;
        state.PointerPosition = state.PointerDelta = Vector2.Zero;
        state.PointerHeld = state.PointerPressed = state.PointerReleased = false;
    }
}
