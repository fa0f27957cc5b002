
namespace Glimmora.Platform.Loop;

/// <summary>
/// Frame time values of the running engine, computed at the start of every frame. Inside a fixed step,
/// <see cref="DeltaTime"/> reads the fixed delta and <see cref="TimeSinceStart"/> the step's own time.
/// </summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest unscaled frame the engine accepts; a stall beyond it is not replayed.</summary>
    public const float MaxUnscaledDelta = 1f / 3f;

    /// <summary>Scaled frame delta (the fixed delta inside a fixed step).</summary>
    public static float DeltaTime => State.DeltaTime;

    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Mean of the last eight scaled deltas.</summary>
    public static float SmoothDeltaTime => State.SmoothDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => State.TimeSinceStart;

    public static float UnscaledTimeSinceStart => State.UnscaledTimeSinceStart;

    public static int FrameCount => State.FrameCount;

    /// <summary>Frames a second the window paces the loop to; 0 or less runs frames back to back (the window still shows at most 60 of them a second).</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    public static bool InFixedStep => State.InFixedStep;

    /// <summary>
    /// The global time scale (any value of at least 0). A change applies from the next frame, so every system
    /// of one frame sees the same scale.
    /// </summary>
    public static float TimeScale
    {
        get => State.PendingTimeScale;
        set => State.PendingTimeScale = value < 0f ? 0f : value;
    }

    /// <summary>The scale in force for the current frame.</summary>
    public static float FrameTimeScale => State.FrameTimeScale;

    private static TimeState State => Engine.Current.Times;
}
