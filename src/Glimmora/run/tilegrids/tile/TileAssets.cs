namespace TileGrids.Tile;

/// <summary>
/// The asset of every tile kind: its asset name and how many copies its pool makes in advance, in the order
/// the pools are created. The asset key is <see cref="KeyPrefix"/> + "{id}_{name}" + <see cref="KeyExtension"/>.
/// </summary>
public static class TileAssets
{
    public const string KeyPrefix = "Templates/Tiles/";
    public const string KeyExtension = ".tile";

    public static IReadOnlyList<(TileType Type, string Name, int Initial)> Entries { get; } =
    [
        (TileType._11000_Grass, "grass", 1),
        (TileType._11010_LeftEdge, "leftEdge", 1),
        (TileType._11011_RightEdge, "rightEdge", 1),
        (TileType._11012_TopEdge, "topEdge", 1),
        (TileType._11013_BottomEdge, "bottomEdge", 1),
        (TileType._21001_Stone, "stone", 1),
        (TileType._21003_Barrel, "barrel", 1),
        (TileType._21004_Spikes, "spikes", 1),
        (TileType._21006_Water, "water", 1),
        (TileType._21008_Fence, "fence", 1),
        (TileType._22001_TimberBottomStart, "timber_bottom_start", 1),
        (TileType._22002_TimberTop, "timber_top", 1),
        (TileType._22003_TimberTopStart, "timber_top_start", 1),
        (TileType._22004_TimberBottom, "timber_bottom", 1),
        (TileType._22005_TimberRight, "timber_right", 1),
        (TileType._22006_TimberLeftStart, "timber_left_start", 1),
        (TileType._22007_TimberLeft, "timber_left", 0),
        (TileType._22008_TimberRightStart, "timber_right_start", 1),
        (TileType._22009_TimberVertical, "timber_vertical", 1),
        (TileType._22010_TimberHorizontal, "timber_horizontal", 1),
        (TileType._22015_TimberCross, "timber_cross", 1),
        (TileType._5000100_decorTreeLeft, "decorTreeLeft", 0),
        (TileType._5000200_decorStone0, "decorStone0", 1),
        (TileType._5000201_decorStone1, "decorStone1", 1),
        (TileType._5000300_decorPlants0, "decorPlants0", 1),
        (TileType._5000301_decorPlants1, "decorPlants1", 1),
        (TileType._5000302_decorPlants2, "decorPlants2", 1),
        (TileType._5000303_decorPlants3, "decorPlants3", 1),
        (TileType._5000400_decorCrackFloor0, "decorCrackFloor0", 1),
        (TileType._5000401_decorCrackFloor1, "decorCrackFloor1", 1),
        (TileType._5000500_decorCrack0, "decorCrack0", 1),
        (TileType._5000501_decorCrack1, "decorCrack1", 1),
        (TileType._5000502_decorCrack2, "decorCrack2", 1),
        (TileType._10000_Tutor1, "tutor1", 1),
        (TileType._10001_Tutor2, "tutor2", 1),
        (TileType._10002_Tutor3, "tutor3", 1),
        (TileType._5000101_decorTreeRight, "decorTreeRight", 1),
    ];

    /// <summary>The asset key of a tile kind listed in <see cref="Entries"/>.</summary>
    public static string Key(TileType type, string name) => $"{KeyPrefix}{(int)type}_{name}{KeyExtension}";

    /// <summary>The asset key of <paramref name="type"/>; fails for an id that names no tile.</summary>
    public static string Key(TileType type)
    {
        foreach (var entry in Entries)
            if (entry.Type == type)
                return Key(type, entry.Name);
        throw new ArgumentOutOfRangeException(nameof(type), type, "No tile has this id.");
    }
}
