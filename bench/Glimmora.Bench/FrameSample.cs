using System.Diagnostics;
using Glimmora.Platform.Hosting;

namespace Glimmora.Bench;

/// <summary>
/// Frames of a warmed-up game step timed one by one, for the quick reads that run without the benchmark harness:
/// median and worst frame time and the bytes allocated per frame.
/// </summary>
internal static class FrameSample
{
    /// <param name="beforeMeasure">Readies what must be fresh when the timed frames begin, after the warm-up.</param>
    public static (double Median, double Worst, double BytesPerFrame) Measure(GameHost host, int frames, Action? beforeMeasure = null)
    {
        // Warm for long enough that the runtime has compiled the frame at full optimisation, as in a long play.
        var warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 3.0)
            host.Step();
        Thread.Sleep(500);
        beforeMeasure?.Invoke();
        var times = new double[frames];
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Array.Sort(times);
        return (times[frames / 2], times[^1], bytes / (double)frames);
    }
}
