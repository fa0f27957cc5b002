using Glimmora.Bench.Allocations;
using Glimmora.Platform.Hosting;
using Weapon.Bullet;

namespace Glimmora.Bench.Monsters;

/// <summary>
/// A quick read of the monster crowd without the benchmark harness, once its pools have stopped growing: median and
/// worst frame, bytes per frame.
/// </summary>
internal static class MonsterCrowdTiming
{
    public static void Run(int frames, IEnumerable<int> counts)
    {
        foreach (var count in counts)
        {
            using var host = new GameHost();
            var monsters = MonsterCrowd.Populate(host, count);
            var warm = SteadyWarmUp.Reach(host);
            var (median, worst, bytes) = FrameSample.Measure(host, frames);
            Console.WriteLine($"{monsters.MonstersOnScene.Count,3} monsters, {BulletsManager.I!.BulletsOnScene.Count} bullets: median {median:0.000} ms, "
                + $"worst {worst:0.000} ms, {bytes:0.0} B a frame (warmed {warm:N0} frames)");
        }
    }
}
