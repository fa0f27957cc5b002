using Glimmora.Content.Templates.Tiles;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Navigation;
using TileGrids.Grid;
using TileGrids.Tile;

namespace Glimmora.Bench.Rooms;

/// <summary>A chapter-1 room of 11 x 21 with rows of stone props, a pond, spikes and a timber track.</summary>
internal static class FullRoom
{
    public const int Columns = 11;
    public const int Rows = 21;

    public static int[,] Grid()
    {
        var data = new int[Rows, Columns];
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

    /// <summary>Registers the tile templates and makes the room's part of the scene, empty.</summary>
    public static (MapController Map, NavMeshContainer Nav) Create(GameHost host)
    {
        TileTemplates.RegisterAll(host.Engine.Service<TemplateRegistry>());
        var (_, map, _, nav) = RoomRig.Create();
        return (map, nav);
    }

    /// <summary>Clears the room, arranges it from the grid (tiles from warm pools) and rebuilds its navigation surface.</summary>
    public static void Arrange(GameHost host, MapController map, NavMeshContainer nav, int[,] grid)
    {
        map.Clear();
        var task = map.Arrange(grid);
        host.StepUntil(() => task.IsCompleted, "the room is arranged", 3000);
        task.GetAwaiter().GetResult();
        nav.Rebuild(map.xMax, map.zMax);
    }
}
