namespace Glimmora.Platform.Loop;

/// <summary>
/// Frame time values, computed by the engine at the start of every frame. Inside a fixed step,
/// <see cref="DeltaTime"/> reads the fixed delta and <see cref="TimeSinceStart"/> the step's own time.
/// </summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest unscaled frame the engine accepts; a stall beyond it is not replayed.</summary>
    public const float MaxUnscaledDelta = 1f / 3f;

    private static float pendingTimeScale = 1f;

    /// <summary>Scaled frame delta (the fixed delta inside a fixed step).</summary>
    public static float DeltaTime { get; internal set; }

    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Mean of the last eight scaled deltas.</summary>
    public static float SmoothDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart { get; internal set; }

    public static float UnscaledTimeSinceStart { get; internal set; }

    public static int FrameCount { get; internal set; }

    public static int TargetFrameRate { get; set; } = 60;

    public static bool InFixedStep { get; internal set; }

    /// <summary>
    /// The global time scale (any value of at least 0). A change applies from the next frame, so every system
    /// of one frame sees the same scale.
    /// </summary>
    public static float TimeScale
    {
        get => pendingTimeScale;
        set => pendingTimeScale = value < 0f ? 0f : value;
    }

    /// <summary>The scale in force for the current frame.</summary>
    public static float FrameTimeScale { get; private set; } = 1f;

    internal static void ApplyPendingTimeScale() => FrameTimeScale = pendingTimeScale;

    internal static void Reset()
    {
        pendingTimeScale = 1f;
        FrameTimeScale = 1f;
        DeltaTime = UnscaledDeltaTime = SmoothDeltaTime = 0f;
        TimeSinceStart = UnscaledTimeSinceStart = 0f;
        FrameCount = 0;
        TargetFrameRate = 60;
        InFixedStep = false;
    }
}
