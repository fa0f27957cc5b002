namespace Glimmora.Platform.Routines;

/// <summary>
/// Yield to wait this many seconds of scaled game time (standing still while the time scale is 0).
/// Holds no per-use state, so one instance can be shared by every routine.
/// </summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
