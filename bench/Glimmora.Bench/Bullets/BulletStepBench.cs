using BenchmarkDotNet.Attributes;
using Glimmora.Platform.Hosting;
using Weapon.Bullet;

namespace Glimmora.Bench.Bullets;

/// <summary>
/// One physics step of the bullet manager in a full room: every bullet moves by its law, then one batch of five
/// rays a bullet and the contacts. It should grow linearly with the bullets and allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BulletStepBench
{
    private GameHost? host;
    private BulletsManager? manager;

    [Params(100, 500, 2000)]
    public int Bullets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        manager = BulletRoom.Populate(host, Bullets);
        for (var i = 0; i < 500; i++)
            manager.Step(Glimmora.Platform.Loop.Time.FixedDeltaTime);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public void PhysicsStep() => manager!.Step(Glimmora.Platform.Loop.Time.FixedDeltaTime);
}
