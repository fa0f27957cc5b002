/*
 * Opens each room of a chapter in the room viewer, one after another in a single game host, and
 * compares what stands there with the first grid of the stored room. For each room it waits for a
 * new map controller with a finished door, then checks the tile data, the monster figures with
 * their positions, and the log. The first room that differs ends the chapter's test.
 */
using Data.Global.Chapter;
using Data.ResourcesData;
using Glimmora.Content.Samples;
using Glimmora.Content;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using TileGrids.Grid;
using TileGrids.Layer;
using TileGrids.Tile;
using Glimmora.Tests.Support;

namespace Glimmora.Tests.Content;

[RunsLong]
public sealed class EveryRoomTests
{
    /// <summary>
    /// One test case per chapter; None is left out because it has no rooms to look up.
    /// </summary>
    public static TheoryData<ChapterType> Chapters => [.. Enum.GetValues<ChapterType>().Where(c => c != ChapterType.None)];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_room_of_the_chapter_stands_in_the_room_viewer_and_logs_nothing_wrong(ChapterType chapter)
    {
        using var host = new GameHost();
        GameLaunch.Prepare(host.Engine);
        // Ordinal sorting gives the rooms a fixed order from run to run.
        var rooms = MapsResourcesData.I!.Maps[chapter].Keys.Order(StringComparer.Ordinal).ToArray();
        Assert.NotEmpty(rooms);

        foreach (var room in rooms)
        {
            var path = $"main{(int)chapter}/{room}";
            // Taken before the next room opens: without it the wait could be met at once by the
            // controller and door of the room before.
            var previous = MapController.I;
            GameLaunch.Open(host.Engine, room: path);
            host.StepUntil(() => MapController.I != previous && DoorStands(), $"{path} to stand", 300);
            var grid = MapsResourcesData.I.Maps[chapter][room][0];
            Assert.Equal(RoomViewer.TileIds(grid), MapController.I!.Data);
            // Compared in order, so the figures must stand among the scene's roots row by row, as
            // MonsterCells walks the grid.
            Assert.Equal(MonsterCells(grid), Figures(host));
            // A few more steps let late errors reach the log before it is checked.
            host.Step(3);
            Assert.Empty(host.Log.Where(e => e.Type != LogType.Log).Select(e => $"{path}: {e.Type} {e.Text}"));
        }
    }

    // Every monster cell of the first wave, as the viewer names the figure it stands there.
    private static string[] MonsterCells(int[,] grid) =>
    [
        .. from z in Enumerable.Range(0, grid.GetLength(0))
           from x in Enumerable.Range(0, grid.GetLength(1))
           let id = grid[z, x] - 1
           where Enum.IsDefined((AI.Monsters.MonsterType)id) && !Enum.IsDefined((global::Bosses.BossFightType)id)
           select $"monster {id} at {MapController.CenterCellToPosition(x, 0, z, MapController.TileSize, MapController.TileGap)}",
    ];

    private static string[] Figures(GameHost host) =>
        [.. host.Engine.Scenes.ActiveScene.Roots.Where(static o => o.Name.StartsWith("monster ", StringComparison.Ordinal)).Select(static o => $"{o.Name} at {o.Transform.Position}")];

    // The viewer's last step hides the marks of the door at the top of the room.
    private static bool DoorStands() =>
        MapController.I is { Data: not null } map
        && map.GetLayer(LayerType.Edges).GetTile(map.xMax / 2 + 1, 0, 0) is TopEdgeTile { shield.ActiveSelf: false };
}
