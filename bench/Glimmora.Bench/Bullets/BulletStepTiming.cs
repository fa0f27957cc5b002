using System.Diagnostics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;

namespace Glimmora.Bench.Bullets;

/// <summary>A quick read of the bullet step without the benchmark harness: median and worst step, bytes per step.</summary>
internal static class BulletStepTiming
{
    private const int WarmSteps = 500;
    private const double WarmSeconds = 2.0;

    public static void Run(int steps, IEnumerable<int> counts)
    {
        foreach (var count in counts)
        {
            using var host = new GameHost();
            var manager = BulletRoom.Populate(host, count);
            Warm(manager);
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

    // Every count is warmed alike, the first too: by steps and by wall time, so that the runtime has compiled the
    // step at full optimisation before the timed steps begin (a count of steps alone ends within its first second).
    private static void Warm(Weapon.Bullet.BulletsManager manager)
    {
        var warm = Stopwatch.GetTimestamp();
        for (var i = 0; i < WarmSteps || Stopwatch.GetElapsedTime(warm).TotalSeconds < WarmSeconds; i++)
            manager.Step(Time.FixedDeltaTime);
        Thread.Sleep(500);
    }
}
