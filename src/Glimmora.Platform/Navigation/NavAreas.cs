namespace Glimmora.Platform.Navigation;

/// <summary>
/// The navigation areas. An agent walks with one of them, as the mask <c>1 &lt;&lt; index</c>, and the area
/// decides which cells it may cross:
/// 0 "All" floor only; 1 "Ignore Props" floor and props; 2 "Ignore Water" floor and water;
/// 3 "Ignore Props And Water" all three. A cell therefore carries the bits of the areas that may cross it
/// (floor 0b1111, props 0b1010, water 0b1100, edges none), and a query mask matches a cell when they share
/// a bit; <see cref="AllAreas"/> matches every walkable cell.
/// </summary>
public static class NavAreas
{
    public const int AllAreas = -1;

    private static readonly string[] Names = ["All", "Ignore Props", "Ignore Water", "Ignore Props And Water"];

    public static int Count => Names.Length;

    /// <summary>The index of the area called <paramref name="name"/>, or -1 when there is none.</summary>
    public static int GetAreaFromName(string name) => Array.IndexOf(Names, name);

    public static string GetAreaName(int index) => index >= 0 && index < Names.Length ? Names[index] : "";

    internal static byte CellMask(NavCellKind kind) => kind switch
    {
        NavCellKind.Floor => 0b1111,
        NavCellKind.Props => 0b1010,
        NavCellKind.Water => 0b1100,
        _ => 0,
    };
}
