using TileGrids.Style;

namespace TileGrids.Tile;

/// <summary>The wall under the room, with its fog binding.</summary>
public sealed class BottomEdge : TileBase
{
    public SpriteDependency spriteDependency1 = new();

    public override void OnGraphicStyleChanged(MapStyleObject mapStyle)
    {
        base.OnGraphicStyleChanged(mapStyle);
        spriteDependency1.UpdateStyle(mapStyle);
    }
}
