using System.Numerics;
using Game;
using Navigation;
using TileGrids.Style;
using TileGrids.Tile;

namespace TileGrids.Grid;

/// <summary>The run's view of the room: the map grid, its styles and its navigation container of the scene.</summary>
public sealed class TileRoom : IRoom
{
    public void Clear() => MapController.Required.Clear();

    public Task Arrange(int[,] tiles) => MapController.Required.Arrange(tiles);

    public Vector3 CenterCellToPosition(int x, int y, int z) =>
        MapController.CenterCellToPosition(x, y, z, MapController.TileSize, MapController.TileGap);

    public bool IsTile(int id) => Enum.IsDefined((TileType)id);

    public void ResetStyle() => MapStyleController.Required.ResetStyle();

    public Task SetStyle() => MapStyleController.Required.SetStyle();

    public void NextStyleIndex() => MapStyleController.Required.NextIndex();

    public void RebuildNavMesh(int columns, int rows) => NavMeshContainer.Required.Rebuild(columns, rows);
}
