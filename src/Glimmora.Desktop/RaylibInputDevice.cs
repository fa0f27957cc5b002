using System.Numerics;
using System.Text;
using Glimmora.Platform.Input;
using Glimmora.Platform.UI;
using Raylib_cs;

namespace Glimmora.Desktop;

/// <summary>
/// The window as the game's input: mouse button 1 is the touch, y flipped so (0, 0) is the bottom left; the keys
/// the game knows; focus and size. Typing goes to the focused text input, and arrows or WASD push the on-screen
/// joystick that <paramref name="joystick"/> names.
/// </summary>
public sealed class RaylibInputDevice(Func<Joystick?> joystick) : IInputDevice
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

    public InputSample Poll()
    {
        var keys = HeldKeys();
        TypeIntoFocusedInput();
        FeedJoystick(keys);
        var height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        return new InputSample(
            new Vector2(mouse.X, height - mouse.Y),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            keys,
            Raylib.IsWindowFocused(),
            Raylib.GetScreenWidth(),
            height);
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

    private static void TypeIntoFocusedInput()
    {
        var input = UiEvents.FocusedTextInput;
        // Characters typed while no input has focus are read and dropped, so they never reach a later one.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (input is not null && Rune.IsValid(c) && !Rune.IsControl(new Rune(c)))
                input.TypeText(new Rune(c).ToString());
        }
        if (input is not null && (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)))
            input.Backspace();
    }

    private void FeedJoystick(KeySet keys)
    {
        if (joystick() is not { } stick)
            return;
        var direction = Vector2.Zero;
        if (keys.Contains(Key.Left) || keys.Contains(Key.A))
            direction.X -= 1f;
        if (keys.Contains(Key.Right) || keys.Contains(Key.D))
            direction.X += 1f;
        if (keys.Contains(Key.Up) || keys.Contains(Key.W))
            direction.Y += 1f;
        if (keys.Contains(Key.Down) || keys.Contains(Key.S))
            direction.Y -= 1f;
        // No text input has the keyboard then: WASD typed into a name field must not walk the hero.
        if (UiEvents.FocusedTextInput is not null)
            direction = Vector2.Zero;
        stick.SetKeyboardDirection(direction == Vector2.Zero ? direction : Vector2.Normalize(direction));
    }
}
