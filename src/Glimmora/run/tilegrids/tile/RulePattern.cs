using TileGrids.Style;

namespace TileGrids.Tile;

/// <summary>A neighbour rule of a rule tile: nine digits (1 same tile, 2 other, 3 either) and the kind it picks.</summary>
public sealed class RulePattern
{
    public string pattern = "";
    public TileSpriteType spriteType;
    public string? sprite;

    /// <summary>Whether every digit is 3 or equals the code at its position in <paramref name="rule"/>.</summary>
    public bool Matches(int[] rule)
    {
        for (var i = 0; i < pattern.Length; i++)
        {
            var digit = pattern[i] - '0';
            if (digit != 3 && digit != rule[i])
                return false;
        }
        return true;
    }
}
