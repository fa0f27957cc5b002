using TileGrids.Style;

namespace TileGrids.Tile;

/// <summary>A tile with five extra sprites that follow the room's map style, after its main one, in order.</summary>
public abstract class MultiSpriteTile : TileBase
{
    public SpriteDependency spriteDependency1 = new();
    public SpriteDependency spriteDependency2 = new();
    public SpriteDependency spriteDependency3 = new();
    public SpriteDependency spriteDependency4 = new();
    public SpriteDependency spriteDependency5 = new();

    public override void OnGraphicStyleChanged(MapStyleObject mapStyle)
    {
        base.OnGraphicStyleChanged(mapStyle);
        spriteDependency1.UpdateStyle(mapStyle);
        spriteDependency2.UpdateStyle(mapStyle);
        spriteDependency3.UpdateStyle(mapStyle);
        spriteDependency4.UpdateStyle(mapStyle);
        spriteDependency5.UpdateStyle(mapStyle);
    }
}
