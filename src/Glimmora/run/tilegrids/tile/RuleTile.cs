using TileGrids.Style;

namespace TileGrids.Tile;

/// <summary>
/// A tile whose sprite kind is chosen by its neighbours: the first matching pattern wins; when none matches
/// the kind of the last placement stays. The sprite follows at the next style application.
/// </summary>
public sealed class RuleTile : TileBase
{
    public RulePattern[] patterns = [];
    public TileSpriteType tileSpriteType;

    public override void SetRule(int[] rule)
    {
        foreach (var pattern in patterns)
        {
            if (!pattern.Matches(rule))
                continue;
            tileSpriteType = pattern.spriteType;
            return;
        }
    }

    public override void OnGraphicStyleChanged(MapStyleObject mapStyle)
    {
        if (tileSpriteType != TileSpriteType.None)
            spriteDependency.UpdateStyle(mapStyle, tileSpriteType);
        else
            spriteDependency.UpdateStyle(mapStyle);
    }
}
