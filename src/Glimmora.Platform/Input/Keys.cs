namespace Glimmora.Platform.Input;

/// <summary>Keyboard state as polled at the start of this frame, with its edges against the previous frame, and the text typed since.</summary>
public static class Keys
{
    private static KeySet held;
    private static KeySet previous;
    private static KeySet pressed;

    /// <summary>What was typed since the previous frame; <see cref="InputSample.Backspace"/> stands for a back key press.</summary>
    public static string TypedText { get; private set; } = string.Empty;

    public static bool Held(Key key) => held.Contains(key);

    /// <summary>The key went down since the previous frame, even when it is already up again.</summary>
    public static bool PressedThisFrame(Key key) => pressed.Contains(key) || (held.Contains(key) && !previous.Contains(key));

    public static bool ReleasedThisFrame(Key key) => previous.Contains(key) && !held.Contains(key);

    internal static void Apply(KeySet keys, KeySet pressedSince, string typed)
    {
        previous = held;
        held = keys;
        pressed = pressedSince;
        TypedText = typed;
    }

    internal static void Reset()
    {
        held = previous = pressed = KeySet.Empty;
        TypedText = string.Empty;
    }
}
