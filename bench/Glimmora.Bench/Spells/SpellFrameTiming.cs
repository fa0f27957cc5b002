using System.Diagnostics;
using Glimmora.Platform.Hosting;
using Magic;
using Weapon.Bullet;

namespace Glimmora.Bench.Spells;

/// <summary>A quick read of the spell room without the benchmark harness: median and worst frame, bytes per frame.</summary>
internal static class SpellFrameTiming
{
    public static void Run(int frames)
    {
        using var host = new GameHost();
        SpellRoom.Populate(host);
        var warm = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(warm).TotalSeconds < 3.0)
            host.Step();
        SpellRoom.CastBolts(host);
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
        Console.WriteLine($"{SpellRoom.Monsters} monsters, {BulletsManager.I!.BulletsOnScene.Count} bullets (12 orbs and their bodies), "
            + $"{MagicUtility.FireFieldSpell.SpellsOnScene.Count} fields, {MagicUtility.ThunderboltSpell.SpellsOnScene.Count} bolts: "
            + $"median {times[frames / 2]:0.000} ms, worst {times[^1]:0.000} ms, {bytes / (double)frames:0.0} B a frame");
    }
}
