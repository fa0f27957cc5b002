using System.Diagnostics;
using Glimmora.Platform.Hosting;

namespace Glimmora.Bench.Crowd;

/// <summary>A quick read of the crowded room without the benchmark harness: median and worst frame, bytes per frame.</summary>
internal static class CrowdTiming
{
    public static void Run(int frames, IEnumerable<int> scales)
    {
        foreach (var scale in scales)
        {
            using var host = new GameHost();
            CrowdedRoom.Populate(host, scale);
            // Warm for long enough that the runtime has compiled the frame at full optimisation, as in a long play.
            var warm = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 2.0)
                host.Step();
            Thread.Sleep(500);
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
            Console.WriteLine($"{scale,2}x: median {times[frames / 2]:0.000} ms, worst {times[^1]:0.000} ms, {bytes / (double)frames:0.0} B a frame");
        }
    }
}
