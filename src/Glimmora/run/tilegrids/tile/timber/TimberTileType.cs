/*
 * Gives a track piece its role; a Start searches for an End.
 */
namespace TileGrids.Tile.Timber;

public enum TimberTileType
{
    None = 0,
    Start = 1,
    End = 2,
}
