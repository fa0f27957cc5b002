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
        var (median, worst, bytes) = FrameSample.Measure(host, frames, () => SpellRoom.CastBolts(host));
        Console.WriteLine($"{SpellRoom.Monsters} monsters, {BulletsManager.I!.BulletsOnScene.Count} bullets (12 orbs and their bodies), "
            + $"{MagicUtility.FireFieldSpell.SpellsOnScene.Count} fields, {MagicUtility.ThunderboltSpell.SpellsOnScene.Count} bolts: "
            + $"median {median:0.000} ms, worst {worst:0.000} ms, {bytes:0.0} B a frame");
    }
}
