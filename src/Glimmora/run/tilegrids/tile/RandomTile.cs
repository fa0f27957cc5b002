using TileGrids.Style;
using Utility;

namespace TileGrids.Tile;

/// <summary>A tile that shows one of several looks drawn by weight, anew at placement and at every style change.</summary>
public sealed class RandomTile : TileBase
{
    public SpriteDependency spriteDependency1 = new();
    public TileWithWeight[] sprites = [];

    public override void SetRule(int[] rule)
    {
        if (WeightedRandomization.Choose(sprites) is { } entry && spriteDependency.Renderer is { } renderer)
            renderer.Sprite = entry.Sprite;
    }

    public override void OnGraphicStyleChanged(MapStyleObject mapStyle)
    {
        if (WeightedRandomization.Choose(sprites) is { } entry)
            spriteDependency.UpdateStyle(mapStyle, entry.SpriteType);
        spriteDependency1.UpdateStyle(mapStyle);
    }
}
