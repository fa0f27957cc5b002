using System.Diagnostics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;

namespace Glimmora.Bench.Bullets;

/// <summary>A quick read of the bullet step without the benchmark harness: median and worst step, bytes per step.</summary>
internal static class BulletStepTiming
{
    public static void Run(int steps)
    {
        foreach (var count in new[] { 100, 500, 2000 })
        {
            using var host = new GameHost();
            var manager = BulletRoom.Populate(host, count);
            for (var i = 0; i < 500; i++)
                manager.Step(Time.FixedDeltaTime);
            var times = new double[steps];
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < steps; i++)
            {
                var start = Stopwatch.GetTimestamp();
                manager.Step(Time.FixedDeltaTime);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            Array.Sort(times);
            var flying = manager.BulletsOnScene.Count(b => b.State == Weapon.Bullet.BulletState.Active);
            Console.WriteLine($"{count,5} bullets ({flying} flying): median {times[steps / 2]:0.000} ms, worst {times[^1]:0.000} ms, {bytes / (double)steps:0.0} B a step");
        }
    }
}
