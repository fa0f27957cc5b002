using System.Diagnostics;
using Glimmora.Platform.Logging;

namespace Glimmora.Desktop;

/// <summary>
/// In debug builds, tells when drawing a frame allocated memory on the loop thread: drawing an unchanged scene
/// should allocate nothing. Frames that follow a change (new text, a first texture) may allocate; a warning
/// repeats at most every few seconds.
/// </summary>
public sealed class AllocationWatch
{
    private const int WarmUpFrames = 30;
    private const int QuietFrames = 300;

    private long before;
    private int frame;
    private int lastWarning = -QuietFrames;

    [Conditional("DEBUG")]
    public void Begin() => before = GC.GetAllocatedBytesForCurrentThread();

    [Conditional("DEBUG")]
    public void End()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        frame++;
        if (allocated == 0 || frame < WarmUpFrames || frame - lastWarning < QuietFrames)
            return;
        lastWarning = frame;
        Log.Info($"Drawing frame {frame} allocated {allocated} bytes.");
    }
}
