namespace Glimmora.Platform.Services;

/// <summary>The advertisement on screen: which unit, how long it plays and how much is left.</summary>
public sealed class AdPlayback(string unitId, float seconds)
{
    public string UnitId { get; } = unitId;

    public float Seconds { get; } = Math.Max(0f, seconds);

    public float SecondsLeft { get; private set; } = Math.Max(0f, seconds);

    /// <summary>Played to its end: closing it now pays the reward.</summary>
    public bool IsWatched => SecondsLeft <= 0f;

    internal void Advance(float seconds) => SecondsLeft = Math.Max(0f, SecondsLeft - seconds);
}
