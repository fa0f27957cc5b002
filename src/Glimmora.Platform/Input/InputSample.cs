using System.Numerics;

namespace Glimmora.Platform.Input;

/// <summary>
/// What an input device reports for one frame. The pointer is in screen pixels with (0, 0) at the bottom left
/// (the backend flips the window's y). A window size of 0 means the device has no window, and the screen keeps
/// the size it was given. Besides the state at the poll, a sample carries what came and went since the previous
/// one: a whole click of the button, keys pressed (even if already let go) and the typed text.
/// </summary>
public readonly record struct InputSample(
    Vector2 PointerPosition,
    bool PrimaryHeld,
    KeySet KeysHeld,
    bool Focused,
    int WindowWidth = 0,
    int WindowHeight = 0)
{
    /// <summary>Stands for one press of the back key (or one repeat of it) in <see cref="TypedText"/>.</summary>
    public const char Backspace = '\b';

    /// <summary>Nothing pressed, pointer at the origin, focused, no window.</summary>
    public static InputSample Idle => new(Vector2.Zero, false, KeySet.Empty, true);

    /// <summary>The button went down and came up again since the previous sample (a quick tap inside one frame).</summary>
    public bool PrimaryTapped { get; init; }

    /// <summary>Keys that went down since the previous sample, including those already released again.</summary>
    public KeySet KeysPressed { get; init; }

    /// <summary>Text typed since the previous sample, in order, with <see cref="Backspace"/> for each back key press.</summary>
    public string TypedText { get; init; } = string.Empty;

    public bool HasWindowSize => WindowWidth > 0 && WindowHeight > 0;

    /// <summary>This sample without what happened only once (the tap, key presses, typing): what holds while nothing new comes.</summary>
    public InputSample Lasting => this with { PrimaryTapped = false, KeysPressed = KeySet.Empty, TypedText = string.Empty };
}
