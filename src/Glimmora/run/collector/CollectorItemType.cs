namespace Utility.ItemCollector;

/// <summary>The kinds of floor loot; the values are fixed.</summary>
public enum CollectorItemType
{
    Exp = 0,
    Gold = 1,
    Heart = 2,
    GoblinGold = 3,
    FireMagicGem = 10,
    WaterMagicGem = 11,
    EarthMagicGem = 12,
}
