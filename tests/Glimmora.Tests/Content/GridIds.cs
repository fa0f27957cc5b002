namespace Glimmora.Tests.Content;

/// <summary>The ids a room grid may name (value = id + 1), by kind, as the content rules list them.</summary>
internal static class GridIds
{
    public static readonly HashSet<int> PlaceableTiles =
        [10000, 10001, 10002, 21001, 21003, 21004, 21006, 21008, 22001, 22002, 22003, 22004, 22005, 22006, 22007, 22008, 22009, 22010, 22015];

    public static readonly HashSet<int> BlockingTiles = [21001, 21003, 21006, 21008];

    public static readonly HashSet<int> BossFights =
    [
        15001, 15002, 15003, 15004, 15005, 15006, 15015, 15017, 15018, 15019, 15020, 15021, 15023, 15024,
        15026, 15027, 15028, 15029, 15030, 15031, 15032, 15035, 15036, 15038, 15040, 15044, 15045, 15046,
    ];

    // Boss kinds, boss children and the test monster are never written in grids.
    public static readonly HashSet<int> Monsters =
    [
        .. Enumerable.Range(3001, 128).Except([3008, 3009, 3010, 3061, 3062]),
        .. Enumerable.Range(8002, 4),
        9001, 9002, 9003,
    ];

    public static readonly HashSet<int> EventCharacters = [29001, 29002, 29003, 29004, 29005];

    public static readonly HashSet<int> TutorialOnly = [9002, 9003, 10000, 10001, 10002];
}
