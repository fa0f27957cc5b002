namespace SaveLoad;

/// <summary>What this launch knows about the run save; an engine service, so every launch starts afresh.</summary>
internal sealed class SaveSession
{
    public GameStateData? LastSessionData { get; set; }

    public bool AttemptToLoad { get; set; }

    public bool IsValid { get; set; }
}
