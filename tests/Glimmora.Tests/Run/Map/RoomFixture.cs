using Glimmora.Content.Templates.Tiles;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Navigation;
using TileGrids.Grid;
using TileGrids.Layer;
using TileGrids.Style;
using TileGrids.Tile;

namespace Glimmora.Tests.Run.Map;

/// <summary>A game host with the room's part of the scene built from the real tile templates.</summary>
public class RoomFixture : IDisposable
{
    protected readonly GameHost host = new();
    protected readonly TilesContainer tiles;
    protected readonly MapController map;
    protected readonly MapStyleController styles;
    protected readonly NavMeshContainer nav;

    public RoomFixture()
    {
        TileTemplates.RegisterAll(host.Engine.Service<TemplateRegistry>());
        (tiles, map, styles, nav) = RoomRig.Create();
        host.Step(2);
    }

    public virtual void Dispose() => host.Dispose();

    /// <summary>A grid of tile ids (not stored values) with <paramref name="columns"/> by <paramref name="rows"/> cells, all empty.</summary>
    protected static int[,] Empty(int columns = 11, int rows = 21) => new int[rows, columns];

    protected void Arrange(int[,] data)
    {
        map.Clear();
        var task = map.Arrange(data);
        host.StepUntil(() => task.IsCompleted, "the room is arranged", 3000);
        task.GetAwaiter().GetResult();
    }

    protected int Count(LayerType type, TileType? kind = null)
    {
        var count = 0;
        MapController.ForEachTile(map.GetLayer(type), tile => count += kind is null || tile.TileType == kind ? 1 : 0);
        return count;
    }

    protected TileBase? At(LayerType type, int x, int z) => map.GetLayer(type).GetTile(x, 0, z);
}
