using System.Numerics;
using BenchmarkDotNet.Attributes;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Physics;
using Navigation;
using TileGrids.Grid;

namespace Glimmora.Bench.Rooms;

/// <summary>
/// A chapter room of 11 x 21 with water, props, spikes and a timber track: the cost of clearing and arranging it
/// from its grid (tiles from warm pools) and rebuilding its navigation surface, and of 1,000 raycasts against it.
/// </summary>
[MemoryDiagnoser]
public class RoomBuildBench
{
    private const int Rays = 1000;

    private readonly RaycastCommand[] commands = new RaycastCommand[Rays];
    private readonly RaycastHit[] results = new RaycastHit[Rays];
    private GameHost? host;
    private MapController? map;
    private NavMeshContainer? nav;
    private int[,] grid = new int[0, 0];

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        (map, nav) = FullRoom.Create(host);
        grid = FullRoom.Grid();
        BuildRoom();
        var random = new Random(7);
        for (var i = 0; i < Rays; i++)
        {
            var origin = new Vector3((float)random.NextDouble() * 11f, 0.25f, -(float)random.NextDouble() * 1.41f * 21f);
            var angle = (float)random.NextDouble() * MathF.Tau;
            commands[i] = new RaycastCommand(origin, new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)), 100f, PhysicsWorld.AllLayers);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>Grid to tiles to navigation, as the room builder does it for every room.</summary>
    [Benchmark]
    public void BuildRoom()
    {
        FullRoom.Arrange(host!, map!, nav!, grid);
    }

    [Benchmark]
    public int RaycastsAgainstFullRoom()
    {
        PhysicsWorld.Current.RaycastBatch(commands, results);
        var hits = 0;
        foreach (var hit in results)
            hits += hit.HasHit ? 1 : 0;
        return hits;
    }
}
