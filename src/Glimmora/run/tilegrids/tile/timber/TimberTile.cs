namespace TileGrids.Tile.Timber;

/// <summary>A piece of a log's track: a start, an end, or a straight or crossing piece between them.</summary>
public class TimberTile : TileBase
{
    public TimberTileType timberTileType;
    public TimberTileDirectionType timberTileDirectionType;

    public TimberTileType TimberTileType => timberTileType;

    public TimberTileDirectionType TimberTileDirectionType => timberTileDirectionType;
}
