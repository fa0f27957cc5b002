using Glimmora.Platform.Loop;

namespace Game.Pause;

/// <summary>
/// Pauses the game by tokens: paused exactly while a token is held. The time scale is written only on a
/// change of state, and resuming always restores exactly 1. The tokens belong to the engine, so a new
/// launch starts unpaused.
/// </summary>
public static class PauseManager
{
    private static readonly EngineLocal<List<ICanPause>> EngineTokens = new(static () => []);
    private static readonly EngineLocal<bool> Paused = new(static () => false);

    public static List<ICanPause> Tokens => EngineTokens.Value;

    public static bool IsPaused => Engine.IsRunning && Paused.Value;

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
        if (paused == Paused.Value)
            return;
        Paused.Value = paused;
        Time.TimeScale = paused ? 0f : 1f;
    }
}
