/*
 * Times the same 1,000 horizontal rays against a static grid of boxes in two ways, so the two
 * results can be compared. Setup makes one collider per cell, fills the ray commands from a fixed
 * seed so each run casts the same rays, and keeps the current physics world. The two benchmarks
 * then only read those commands.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;

namespace Glimmora.Bench.Physics;

/// <summary>1,000 rays through a room of 11 x 21 box colliders, one by one and as one batch.</summary>
[MemoryDiagnoser]
public class RaycastBench
{
    private const int Columns = 11;
    private const int Rows = 21;
    private const int Rays = 1000;

    private readonly RaycastCommand[] commands = new RaycastCommand[Rays];
    private readonly RaycastHit[] results = new RaycastHit[Rays];
    private GameHost? host;
    private PhysicsWorld? world;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        for (var z = 0; z < Rows; z++)
            for (var x = 0; x < Columns; x++)
            {
                var tile = new SceneObject($"tile {x},{z}") { Layer = 8 };
                // Boxes 0.8 by 1.2 on a pitch of 1 by 1.41 leave gaps of about 0.2, so a ray can
                // slip between tiles.
                tile.Transform.Position = new Vector3(x + 0.5f, 0f, 0.5f - 1.41f * z);
                tile.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1f, 1.2f);
            }
        var random = new Random(7);
        for (var i = 0; i < Rays; i++)
        {
            var origin = new Vector3((float)random.NextDouble() * Columns, 0.25f, -(float)random.NextDouble() * 1.41f * Rows);
            var angle = (float)random.NextDouble() * MathF.Tau;
            commands[i] = new RaycastCommand(origin, new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)), 100f, PhysicsWorld.AllLayers);
        }
        world = PhysicsWorld.Current;
        world.RaycastBatch(commands, results);
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    [Benchmark]
    public int OneByOne()
    {
        var hitCount = 0;
        foreach (var c in commands)
            if (world!.Raycast(c.Origin, c.Direction, out _, c.MaxDistance, c.LayerMask))
                hitCount++;
        return hitCount;
    }

    [Benchmark]
    public int Batched()
    {
        world!.RaycastBatch(commands, results);
        // Reports only whether the first ray hit, which gives the harness a value to consume; it
        // is not a count like the one above.
        return results[0].HasHit ? 1 : 0;
    }
}
