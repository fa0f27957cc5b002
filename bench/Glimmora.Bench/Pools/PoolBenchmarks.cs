/*
 * Compares two pools by taking one object and returning it at once, 1,000 times per call. Setup
 * builds a single inactive template that both pools copy from and fills each with 8 before
 * measuring. As a pair ends before the next begins, no more than one object is out at a time.
 */
using BenchmarkDotNet.Attributes;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Nubrick.Helpers.Pool;
using Pooler;

namespace Glimmora.Bench.Pools;

/// <summary>One frame's worth of pool traffic: 1,000 take-and-return pairs on a warm pool.</summary>
[MemoryDiagnoser]
public class PoolBenchmarks
{
    private const int PairsPerFrame = 1000;

    private GameHost host = null!;
    private PoolableObject bulletTemplate = null!;
    private Pool<Marker> queuePool = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        var templates = host.Engine.Service<TemplateRegistry>();
        templates.Register("bullet", root =>
        {
            // The cap of 64 is far above the single object in use, so the benchmark stays below
            // it.
            root.AddComponent(new PoolableObject { useCap = true, capAmount = 64 });
            root.AddComponent<Marker>();
        });
        var template = templates.Instantiate("bullet");
        template.SetActive(false);
        bulletTemplate = template.GetComponent<PoolableObject>()!;
        bulletTemplate.PopulatePool(8);
        // Shares the template with the other pool, through its marker component.
        queuePool = new Pool<Marker>(template.GetComponent<Marker>()!, 8, null);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void TemplatePoolGetRelease()
    {
        for (var i = 0; i < PairsPerFrame; i++)
            bulletTemplate.Get()!.Release();
    }

    [Benchmark]
    public void QueuePoolGetRelease()
    {
        for (var i = 0; i < PairsPerFrame; i++)
            queuePool.Release(queuePool.Get());
    }

    public sealed class Marker : Behaviour;
}
