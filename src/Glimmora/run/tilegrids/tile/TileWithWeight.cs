using TileGrids.Style;
using Utility;

namespace TileGrids.Tile;

/// <summary>One look of a random tile: its sprite kind, its weight and its own sprite.</summary>
public sealed class TileWithWeight : IWeighted
{
    public TileSpriteType spriteType;
    public int weight;
    public string? sprite;

    public int Weight
    {
        get => weight;
        set => weight = value;
    }

    public string? Sprite => sprite;

    public TileSpriteType SpriteType => spriteType;
}
