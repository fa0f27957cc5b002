using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Services;

/// <summary>The advertisement on screen: which unit, how long it plays (real time) and how much is left.</summary>
public sealed class AdPlayback(string unitId, float seconds)
{
    private readonly float startedAt = Time.UnscaledTimeSinceStart;

    public string UnitId { get; } = unitId;

    public float Seconds { get; } = Math.Max(0f, seconds);

    public float SecondsLeft => Math.Max(0f, Seconds - (Time.UnscaledTimeSinceStart - startedAt));

    /// <summary>Played to its end: closing it now pays the reward.</summary>
    public bool IsWatched => SecondsLeft <= 0f;
}
