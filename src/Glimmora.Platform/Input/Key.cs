namespace Glimmora.Platform.Input;

/// <summary>The keyboard keys the game and its developer tools read. At most 64 members (<see cref="KeySet"/> is a bit set).</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    Escape,
    Space,
    Enter,
    Backspace,
    Tab,
    LeftShift,
    F1,
    F2,
    F3,
    F4,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}
