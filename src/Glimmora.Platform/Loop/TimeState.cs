namespace Glimmora.Platform.Loop;

/// <summary>The frame time values of one engine, behind the static <see cref="Time"/> face.</summary>
internal sealed class TimeState
{
    public float PendingTimeScale = 1f;
    public float FrameTimeScale = 1f;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public float SmoothDeltaTime;
    public float TimeSinceStart;
    public float UnscaledTimeSinceStart;
    public int FrameCount;
    public int TargetFrameRate = 60;
    public bool InFixedStep;
}
