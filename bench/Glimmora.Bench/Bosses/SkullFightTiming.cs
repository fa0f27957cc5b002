using System.Diagnostics;
using Bosses;
using Glimmora.Platform.Hosting;
using Weapon.Bullet;

namespace Glimmora.Bench.Bosses;

/// <summary>A quick read of the skull fight without the benchmark harness: median and worst frame, bytes per frame.</summary>
internal static class SkullFightTiming
{
    public static void Run(int frames)
    {
        using var host = new GameHost();
        var fight = SkullFight.Populate(host);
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
        var alive = fight.Bosses.Count(b => b.IsAlive && b.isAIRunning);
        Console.WriteLine($"{alive} skulls out, boss bar {BossFightController.Required.CurHp.Value}/{BossFightController.Required.MaxHp.Value}, "
            + $"{BulletsManager.I!.BulletsOnScene.Count} bullets: median {times[frames / 2]:0.000} ms, worst {times[^1]:0.000} ms, "
            + $"{bytes / (double)frames:0.0} B a frame");
    }
}
