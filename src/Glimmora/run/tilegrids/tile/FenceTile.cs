namespace TileGrids.Tile;

/// <summary>A fence prop whose five extra pieces follow the style.</summary>
public sealed class FenceTile : MultiSpriteTile;
