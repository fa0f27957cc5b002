using Data.Global.Chapter;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Tasks;
using Navigation;
using TileGrids.Grid;

namespace Glimmora.Content.Samples.Crowd;

/// <summary>
/// The crowded room to look at and measure the drawing of ("--sample crowd", "crowd4", "crowd16" for four and
/// sixteen times the crowd): the benchmark's room and stand-in crowd, seen through the room viewer's camera.
/// </summary>
public static class CrowdSample
{
    private static readonly (string Name, int Scale)[] Scales = [("crowd", 1), ("crowd4", 4), ("crowd16", 16)];

    public static void Register(Engine engine)
    {
        foreach (var (name, scale) in Scales)
            engine.Scenes.Register(GameLaunch.SamplePrefix + name, _ => Show(scale).Forget("Showing the crowded room"));
    }

    private static async Task Show(int scale)
    {
        await RoomViewer.Stand(ChapterType.Chapter1, Stored(CrowdedRoom.Grid()));
        var map = MapController.I!;
        NavMeshContainer.I!.Rebuild(map.xMax, map.zMax);
        CrowdedRoom.Populate(scale);
    }

    /// <summary>The grid as the room store keeps it: each tile id one higher.</summary>
    private static int[,] Stored(int[,] tiles)
    {
        var stored = (int[,])tiles.Clone();
        for (var z = 0; z < stored.GetLength(0); z++)
            for (var x = 0; x < stored.GetLength(1); x++)
                stored[z, x] += stored[z, x] == 0 ? 0 : 1;
        return stored;
    }
}
