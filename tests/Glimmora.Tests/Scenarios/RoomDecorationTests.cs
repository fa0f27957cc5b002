using Glimmora.Tests.Support;
using TileGrids.Grid;
using TileGrids.Layer;

namespace Glimmora.Tests.Scenarios;

/// <summary>The decoration a run's first room gets around its own tiles, on the booted game.</summary>
public sealed class RoomDecorationTests
{
    [Fact]
    public void Two_launches_with_one_seed_lay_the_same_decoration_in_the_first_room_whenever_the_run_starts()
    {
        var first = FirstRoomDecoration(lobbySeconds: 0f);

        Assert.NotEmpty(first);
        Assert.Equal(first, FirstRoomDecoration(lobbySeconds: 2.5f));
    }

    // Where each piece of decoration lies, and its kind, after the lobby has been open a while.
    private static List<string> FirstRoomDecoration(float lobbySeconds)
    {
        using var game = MainSceneHost.AfterTutorial(seed: 31);
        game.DismissLobbyPopups();
        game.Host.StepSeconds(lobbySeconds);
        game.StartRun();
        var map = MapController.I!;
        var pieces = new List<string>();
        foreach (var layer in new[] { LayerType.NPC, LayerType.Edges, LayerType.EdgesDecor })
            MapController.ForEachTile(map.GetLayer(layer), tile =>
            {
                if ((int)tile.TileType >= 5_000_000)
                    pieces.Add($"{tile.TileType} at {tile.Transform.Position}");
            });
        return pieces;
    }
}
