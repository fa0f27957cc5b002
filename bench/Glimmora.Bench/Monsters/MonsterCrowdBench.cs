using BenchmarkDotNet.Attributes;
using Glimmora.Bench.Allocations;
using Glimmora.Platform.Hosting;

namespace Glimmora.Bench.Monsters;

/// <summary>
/// One headless game step (physics, behaviours, bullets, debuffs, effects; no drawing) of a crowded chapter-1 room
/// with 15, 60 and 240 monsters of mixed kinds chasing and shooting, 500 bullets in flight and 20 effects.
/// </summary>
[MemoryDiagnoser]
public class MonsterCrowdBench
{
    private GameHost? host;

    [Params(15, 60, 240)]
    public int Monsters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        MonsterCrowd.Populate(host, Monsters);
        SteadyWarmUp.Reach(host);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame() => host!.Step();
}
