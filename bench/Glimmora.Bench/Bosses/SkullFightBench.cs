using BenchmarkDotNet.Attributes;
using Glimmora.Platform.Hosting;

namespace Glimmora.Bench.Bosses;

/// <summary>One headless game step of the split skull's fight with all 15 skulls out, the boss bar's sums and 100 bullets among them.</summary>
[MemoryDiagnoser]
public class SkullFightBench
{
    private GameHost? host;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        SkullFight.Populate(host);
        host.Step(300);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame() => host!.Step();
}
