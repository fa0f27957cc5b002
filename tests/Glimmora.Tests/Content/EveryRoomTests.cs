using Data.Global.Chapter;
using Data.ResourcesData;
using Glimmora.Content.Samples;
using Glimmora.Content;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using TileGrids.Grid;
using TileGrids.Layer;
using TileGrids.Tile;

namespace Glimmora.Tests.Content;

public sealed class EveryRoomTests
{
    public static TheoryData<ChapterType> Chapters => [.. Enum.GetValues<ChapterType>().Where(c => c != ChapterType.None)];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_room_of_the_chapter_stands_in_the_room_viewer_and_logs_nothing_wrong(ChapterType chapter)
    {
        using var host = new GameHost();
        GameLaunch.Prepare(host.Engine);
        var rooms = MapsResourcesData.I!.Maps[chapter].Keys.Order(StringComparer.Ordinal).ToArray();
        Assert.NotEmpty(rooms);

        foreach (var room in rooms)
        {
            var path = $"main{(int)chapter}/{room}";
            var previous = MapController.I;
            GameLaunch.Open(host.Engine, room: path);
            host.StepUntil(() => MapController.I != previous && DoorStands(), $"{path} to stand", 300);
            Assert.Equal(RoomViewer.TileIds(MapsResourcesData.I.Maps[chapter][room][0]), MapController.I!.Data);
            host.Step(3);
            Assert.Empty(host.Log.Where(e => e.Type != LogType.Log).Select(e => $"{path}: {e.Type} {e.Text}"));
        }
    }

    // The viewer's last step hides the marks of the door at the top of the room.
    private static bool DoorStands() =>
        MapController.I is { Data: not null } map
        && map.GetLayer(LayerType.Edges).GetTile(map.xMax / 2 + 1, 0, 0) is TopEdgeTile { shield.ActiveSelf: false };
}
