/*
 * Pairs opposite sides: a Left start searches along +x for a Right end.
 */
namespace TileGrids.Tile.Timber;

public enum TimberTileDirectionType
{
    None = 0,
    Left = 1,
    Right = 2,
    Top = 3,
    Bottom = 4,
}
