using Glimmora.Platform.Hosting;

namespace Glimmora.Bench.Allocations;

/// <summary>
/// Steps a bench room until its pools and lists stop growing: the effect pools, bullets' hit records and the
/// engine's lists grow to the room's peak over thousands of frames, and a warm-up by wall time ends sooner the
/// busier the machine is, so those first-time allocations used to land in the timed frames. The warm-up ends at
/// the first window of frames that allocates nothing, or at a bound, after which whatever is still allocated is a
/// steady frame's own and shows in the timed frames.
/// </summary>
internal static class SteadyWarmUp
{
    private const int Window = 500;
    private const int MostFrames = 30_000;

    /// <summary>Steps <paramref name="host"/> until a window allocates nothing; gives the frames stepped.</summary>
    public static int Reach(GameHost host)
    {
        var frames = 0;
        while (frames < MostFrames)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            host.Step(Window);
            frames += Window;
            if (GC.GetAllocatedBytesForCurrentThread() == bytes)
                break;
        }
        return frames;
    }
}
