using System.Numerics;

namespace Glimmora.Platform.Input;

/// <summary>
/// What an input device reports for one frame. The pointer is in screen pixels with (0, 0) at the bottom left
/// (the backend flips the window's y). A window size of 0 means the device has no window, and the screen keeps
/// the size it was given.
/// </summary>
public readonly record struct InputSample(
    Vector2 PointerPosition,
    bool PrimaryHeld,
    KeySet KeysHeld,
    bool Focused,
    int WindowWidth = 0,
    int WindowHeight = 0)
{
    /// <summary>Nothing pressed, pointer at the origin, focused, no window.</summary>
    public static InputSample Idle => new(Vector2.Zero, false, KeySet.Empty, true);

    public bool HasWindowSize => WindowWidth > 0 && WindowHeight > 0;
}
