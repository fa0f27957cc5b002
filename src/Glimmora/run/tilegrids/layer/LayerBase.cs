using System.Numerics;
using Glimmora.Platform.Objects;
using TileGrids.Grid;
using TileGrids.Tile;

namespace TileGrids.Layer;

/// <summary>
/// The tiles of one layer of the room, [row z, column x, level y]. Its transform places the layer in the room;
/// its cell size, gap and rotation place the tiles under it. It owns each tile from placement to removal.
/// </summary>
public sealed class LayerBase : Behaviour
{
    public Vector3 cellSize = Vector3.One;
    public Vector3 cellGap;
    public Quaternion cellRotation = Quaternion.Identity;
    private TileBase?[,,]? tiles;

    public TileBase?[,,]? Tiles => tiles;

    public void SetSize(int xMax, int yMax, int zMax) => tiles = new TileBase?[zMax, xMax, yMax];

    /// <summary>Whether (x, z) lies inside the layer's array; placements outside it are skipped by the grid.</summary>
    public bool Contains(int x, int z) =>
        tiles is not null && x >= 0 && z >= 0 && z < tiles.GetLength(0) && x < tiles.GetLength(1);

    /// <summary>A live tile at column x, row z of level 0; the level argument is not used.</summary>
    public bool HasTile(int x, int y, int z) => tiles![z, x, 0] is { IsAlive: true };

    public TileBase? GetTile(int x, int y, int z) => tiles![z, x, y];

    public async Task SetTile(TileBase tile, int x, int y, int z)
    {
        if (HasTile(x, 0, z))
            RemoveTile(x, y, z);
        tiles![z, x, y] = tile;
        tile.Transform.SetParent(Transform, keepWorld: false);
        tile.Transform.LocalPosition = MapController.CenterCellToPosition(x, y, z, cellSize, cellGap);
        tile.Transform.LocalRotation = cellRotation;
        await tile.OnSet();
    }

    public void RemoveTile(int x, int y, int z)
    {
        var tile = tiles![z, x, y]!;
        tiles[z, x, y] = null;
        tile.OnRemove();
        TilesContainer.I!.Release(tile);
    }

    public void Clear()
    {
        if (tiles is null)
            return;
        for (var x = 0; x < tiles.GetLength(1); x++)
            for (var z = 0; z < tiles.GetLength(0); z++)
                for (var y = 0; y < tiles.GetLength(2); y++)
                    if (HasTile(x, 0, z))
                        RemoveTile(x, y, z);
    }
}
