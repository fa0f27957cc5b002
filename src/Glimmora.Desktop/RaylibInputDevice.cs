using System.Numerics;
using System.Text;
using Glimmora.Platform.Input;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// The window as the game's input: mouse button 1 is the touch, y flipped so (0, 0) is the bottom left; the keys
/// the game knows, held and pressed since the last frame; the typed text; focus and size. Raylib keeps only the
/// button's state, so a click that goes down and up between two frames comes from <paramref name="quickClicks"/>.
/// </summary>
public sealed class RaylibInputDevice(X11QuickClicks? quickClicks) : IInputDevice
{
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap =
    [
        (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        (Key.W, KeyboardKey.W), (Key.A, KeyboardKey.A), (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D),
        (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4),
        (Key.Digit0, KeyboardKey.Zero), (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two),
        (Key.Digit3, KeyboardKey.Three), (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five),
        (Key.Digit6, KeyboardKey.Six), (Key.Digit7, KeyboardKey.Seven), (Key.Digit8, KeyboardKey.Eight),
        (Key.Digit9, KeyboardKey.Nine),
    ];

    private readonly StringBuilder typed = new();

    public InputSample Poll()
    {
        var height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        var focused = Raylib.IsWindowFocused();
        // Drained every frame so clicks made elsewhere never pile up for later.
        var quickClick = quickClicks?.TakeWholeClick() == true;
        var pressed = PressedKeys();
        return new InputSample(new Vector2(mouse.X, height - mouse.Y), held, HeldKeys(), focused, Raylib.GetScreenWidth(), height)
        {
            PrimaryTapped = quickClick && focused && !held && !Raylib.IsMouseButtonReleased(MouseButton.Left) && Raylib.IsCursorOnScreen(),
            KeysPressed = pressed,
            TypedText = TypedText(pressed.Contains(Key.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)),
        };
    }

    private static KeySet HeldKeys()
    {
        var keys = KeySet.Empty;
        foreach (var (key, raylib) in KeyMap)
        {
            if (Raylib.IsKeyDown(raylib))
                keys = keys.With(key);
        }
        return keys;
    }

    // Raylib queues every key that went down this frame, also one let go again before the frame ended.
    private static KeySet PressedKeys()
    {
        var keys = KeySet.Empty;
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            foreach (var (key, raylib) in KeyMap)
            {
                if ((int)raylib == code)
                    keys = keys.With(key);
            }
        }
        return keys;
    }

    private string TypedText(bool backspace)
    {
        typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c)))
                typed.Append(new Rune(c).ToString());
        }
        if (backspace)
            typed.Append(InputSample.Backspace);
        return typed.Length == 0 ? string.Empty : typed.ToString();
    }
}
