namespace Glimmora.Platform.Input;

/// <summary>Keyboard state as polled at the start of this frame, with its edges against the previous frame, and the text typed since.</summary>
public static class Keys
{
    /// <summary>What was typed since the previous frame; <see cref="InputSample.Backspace"/> stands for a back key press.</summary>
    public static string TypedText => InputState.Current.TypedText;

    public static bool Held(Key key) => InputState.Current.KeysHeld.Contains(key);

    /// <summary>The key went down since the previous frame, even when it is already up again.</summary>
    public static bool PressedThisFrame(Key key)
    {
        var state = InputState.Current;
        return state.KeysPressed.Contains(key) || (state.KeysHeld.Contains(key) && !state.KeysPrevious.Contains(key));
    }

    public static bool ReleasedThisFrame(Key key)
    {
        var state = InputState.Current;
        return state.KeysPrevious.Contains(key) && !state.KeysHeld.Contains(key);
    }

    internal static void Apply(KeySet keys, KeySet pressedSince, string typed)
    {
        var state = InputState.Current;
        state.KeysPrevious = state.KeysHeld;
        state.KeysHeld = keys;
        state.KeysPressed = pressedSince;
        state.TypedText = typed;
    }

    internal static void Reset()
    {
        var state = InputState.Current;
        state.KeysHeld = state.KeysPrevious = state.KeysPressed = KeySet.Empty;
        state.TypedText = string.Empty;
    }
}
