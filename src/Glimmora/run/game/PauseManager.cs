using Glimmora.Platform.Loop;

namespace Game.Pause;

/// <summary>
/// Pauses the game by tokens: paused exactly while a token is held. The time scale is written only on a
/// change of state, and resuming always restores exactly 1.
/// </summary>
public static class PauseManager
{
    public static List<ICanPause> Tokens { get; } = [];

    public static bool IsPaused { get; private set; }

    public static void Pause(ICanPause token)
    {
        if (Tokens.Contains(token))
            return;
        Tokens.Add(token);
        UpdatePauseState();
    }

    public static void Unpause(ICanPause token)
    {
        if (!Tokens.Remove(token))
            return;
        UpdatePauseState();
    }

    private static void UpdatePauseState()
    {
        var paused = Tokens.Count > 0;
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Time.TimeScale = paused ? 0f : 1f;
    }
}
