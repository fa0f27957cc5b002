namespace Glimmora.Platform.Routines;

/// <summary>Yield to wait this many seconds of unscaled time; runs on while the game is paused. Shareable.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
