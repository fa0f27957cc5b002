using BenchmarkDotNet.Attributes;
using Glimmora.Platform.Hosting;

namespace Glimmora.Bench.Spells;

/// <summary>
/// One headless game step of the spell room: 60 monsters, 12 orbs, 3 mines, 4 fire fields and 2 thunderbolts. Each
/// iteration casts its two bolts anew (outside the measure) and steps 300 frames, all within the bolts' flicker. It
/// must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SpellFrameBench
{
    private GameHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        SpellRoom.Populate(host);
        host.Step(300);
    }

    [IterationSetup]
    public void CastBolts() => SpellRoom.CastBolts(host!);

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark(OperationsPerInvoke = 300)]
    public void Frame()
    {
        for (var i = 0; i < 300; i++)
            host!.Step();
    }
}
