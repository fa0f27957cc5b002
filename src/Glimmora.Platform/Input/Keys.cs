
namespace Glimmora.Platform.Input;

/// <summary>Keyboard state as polled at the start of this frame, with its edges against the previous frame.</summary>
public static class Keys
{
    public static bool Held(Key key) => InputState.Current.KeysHeld.Contains(key);

    public static bool PressedThisFrame(Key key)
    {
        var state = InputState.Current;
        return state.KeysHeld.Contains(key) && !state.KeysPrevious.Contains(key);
    }

    public static bool ReleasedThisFrame(Key key)
    {
        var state = InputState.Current;
        return state.KeysPrevious.Contains(key) && !state.KeysHeld.Contains(key);
    }

    internal static void Apply(KeySet keys)
    {
        var state = InputState.Current;
        state.KeysPrevious = state.KeysHeld;
        state.KeysHeld = keys;
    }

    internal static void Reset()
    {
        var state = InputState.Current;
        state.KeysHeld = state.KeysPrevious = KeySet.Empty;
    }
}
