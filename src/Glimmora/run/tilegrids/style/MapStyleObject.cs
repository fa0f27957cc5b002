using Nubrick.Helpers.DebugHelper;

namespace TileGrids.Style;

/// <summary>One map style: the sprite (by name) that every sprite kind is drawn with.</summary>
public sealed class MapStyleObject
{
    public Dictionary<TileSpriteType, string> sprites = [];

    /// <summary>The sprite of <paramref name="tileSpriteType"/>, or null (logged) when this style lacks it.</summary>
    public string? Get(TileSpriteType tileSpriteType)
    {
        if (sprites.TryGetValue(tileSpriteType, out var sprite))
            return sprite;
        D.Log("m_map", $"Map style has no sprite for {tileSpriteType}");
        return null;
    }
}
