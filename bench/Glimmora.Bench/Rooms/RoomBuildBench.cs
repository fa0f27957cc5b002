using System.Numerics;
using BenchmarkDotNet.Attributes;
using Glimmora.Content.Templates.Tiles;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Navigation;
using TileGrids.Grid;
using TileGrids.Tile;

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
    private int[,] grid = new int[21, 11];

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost();
        TileTemplates.RegisterAll(host.Engine.Service<TemplateRegistry>());
        (_, map, _, nav) = RoomRig.Create();
        grid = FullRoom();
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
        map!.Clear();
        var task = map.Arrange(grid);
        host!.StepUntil(() => task.IsCompleted, "the room is arranged", 3000);
        task.GetAwaiter().GetResult();
        nav!.Rebuild(map.xMax, map.zMax);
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

    private static int[,] FullRoom()
    {
        var data = new int[21, 11];
        for (var z = 2; z < 19; z += 4)
            for (var x = 1; x < 10; x += 2)
                data[z, x] = (int)TileType._21001_Stone;
        for (var x = 3; x < 8; x++)
            data[8, x] = data[9, x] = (int)TileType._21006_Water;
        data[14, 2] = data[14, 8] = (int)TileType._21004_Spikes;
        data[16, 1] = (int)TileType._22006_TimberLeftStart;
        for (var x = 2; x < 9; x++)
            data[16, x] = (int)TileType._22010_TimberHorizontal;
        data[16, 9] = (int)TileType._22005_TimberRight;
        return data;
    }
}
