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
            var (median, worst, bytes) = FrameSample.Measure(host, frames);
            Console.WriteLine($"{scale,2}x: median {median:0.000} ms, worst {worst:0.000} ms, {bytes:0.0} B a frame");
        }
    }
}
