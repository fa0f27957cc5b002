/*
 * Holds the input state that Pointer.Apply and Keys.Apply overwrite during each frame's poll, so
 * later reads in that frame agree.
 */
using System.Numerics;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Input;

/// <summary>The running engine's polled input, behind the static Pointer, Keys, Touches and Screen faces.</summary>
internal sealed class InputState
{
    private static readonly EngineLocal<InputState> Local = new(static () => new InputState());

    public Vector2 PointerPosition;
    public Vector2 PointerDelta;
    public bool PointerHeld;
    public bool PointerPressed;
    public bool PointerReleased;
    public KeySet KeysHeld;
    /// <summary>
    /// Keys.Apply copies KeysHeld here before replacing it; reversing that order would lose every
    /// edge.
    /// </summary>
    public KeySet KeysPrevious;
    /// <summary>
    /// Catches a key pressed and released between two polls, which comparing KeysHeld with
    /// KeysPrevious misses.
    /// </summary>
    public KeySet KeysPressed;
    public string TypedText = string.Empty;
    public Touch FirstTouch;
    public int TouchCount;
    public int ScreenWidth = Screen.DefaultWidth;
    public int ScreenHeight = Screen.DefaultHeight;

    public static InputState Current => Local.Value;
}
