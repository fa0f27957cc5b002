using TileGrids.Style;

namespace TileGrids.Tile;

/// <summary>A fence prop whose five extra pieces follow the style.</summary>
public sealed class FenceTile : TileBase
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
