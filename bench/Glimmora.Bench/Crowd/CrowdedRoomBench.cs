using BenchmarkDotNet.Attributes;
using Glimmora.Platform.Hosting;

namespace Glimmora.Bench.Crowd;

/// <summary>
/// One headless frame (input, physics steps, hooks, routines, tweens, particles) of the crowded room at 1x, 4x and
/// 16x its crowd. The step should grow with the crowd, not faster, and allocate nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class CrowdedRoomBench
{
    private GameHost? host;

    [Params(1, 4, 16)]
    public int Scale { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        CrowdedRoom.Populate(host, Scale);
        host.Step(180);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void Frame() => host!.Step();
}
