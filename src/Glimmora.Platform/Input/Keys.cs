namespace Glimmora.Platform.Input;

/// <summary>Keyboard state as polled at the start of this frame, with its edges against the previous frame.</summary>
public static class Keys
{
    private static KeySet held;
    private static KeySet previous;

    public static bool Held(Key key) => held.Contains(key);

    public static bool PressedThisFrame(Key key) => held.Contains(key) && !previous.Contains(key);

    public static bool ReleasedThisFrame(Key key) => previous.Contains(key) && !held.Contains(key);

    internal static void Apply(KeySet keys)
    {
        previous = held;
        held = keys;
    }

    internal static void Reset() => held = previous = KeySet.Empty;
}
