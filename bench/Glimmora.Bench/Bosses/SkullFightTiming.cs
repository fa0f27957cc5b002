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
        var (median, worst, bytes) = FrameSample.Measure(host, frames);
        var bar = BossFightController.Required;
        var alive = fight.Bosses.Count(b => b.IsAlive && b.isAIRunning);
        Console.WriteLine($"{alive} skulls out, boss bar {bar.CurHp.Value}/{bar.MaxHp.Value}, {BulletsManager.I!.BulletsOnScene.Count} bullets: "
            + $"median {median:0.000} ms, worst {worst:0.000} ms, {bytes:0.0} B a frame");
    }
}
