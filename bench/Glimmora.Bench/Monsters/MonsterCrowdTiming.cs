using System.Diagnostics;
using Glimmora.Platform.Hosting;
using Weapon.Bullet;

namespace Glimmora.Bench.Monsters;

/// <summary>A quick read of the monster crowd without the benchmark harness: median and worst frame, bytes per frame.</summary>
internal static class MonsterCrowdTiming
{
    public static void Run(int frames, IEnumerable<int> counts)
    {
        foreach (var count in counts)
        {
            using var host = new GameHost();
            var monsters = MonsterCrowdRoom.Populate(host, count);
            // Warm for long enough that the runtime has compiled the frame at full optimisation, as in a long play.
            var warm = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 3.0)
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
            var flying = BulletsManager.I!.BulletsOnScene.Count;
            Console.WriteLine($"{monsters.MonstersOnScene.Count,3} monsters, {flying} bullets: median {times[frames / 2]:0.000} ms, "
                + $"worst {times[^1]:0.000} ms, {bytes / (double)frames:0.0} B a frame");
        }
    }
}
