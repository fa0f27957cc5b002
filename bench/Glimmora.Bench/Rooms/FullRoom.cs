using Glimmora.Content.Samples.Crowd;
using Glimmora.Content.Templates.Tiles;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Navigation;
using TileGrids.Grid;

namespace Glimmora.Bench.Rooms;

/// <summary>A chapter-1 room of 11 x 21 with rows of stone props, a pond, spikes and a timber track.</summary>
internal static class FullRoom
{
    public const int Columns = CrowdedRoom.Columns;
    public const int Rows = CrowdedRoom.Rows;

    public static int[,] Grid() => CrowdedRoom.Grid();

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
