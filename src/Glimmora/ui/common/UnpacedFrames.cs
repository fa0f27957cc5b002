using Glimmora.Platform.Loop;

namespace UI.Common;

/// <summary>
/// Lets the frames run back to back while a screen that nothing moves on waits for work done a frame at a time
/// (the window still shows at most 60 of them a second), and gives the engine its pace back afterwards.
/// </summary>
public sealed class UnpacedFrames
{
    private int? pacedFrameRate;

    public void Begin()
    {
        pacedFrameRate ??= Time.TargetFrameRate;
        Time.TargetFrameRate = 0;
    }

    /// <summary>Restores the pace <see cref="Begin"/> found; nothing when it was not called.</summary>
    public void End()
    {
        if (pacedFrameRate is { } rate)
            Time.TargetFrameRate = rate;
        pacedFrameRate = null;
    }
}
