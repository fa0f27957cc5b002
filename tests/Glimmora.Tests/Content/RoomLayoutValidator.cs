using Glimmora.Content.Templates.Monsters;
using TileGrids.Style;

namespace Glimmora.Tests.Content;

/// <summary>
/// The layout rules of one room that the game's code takes for granted: the hero can walk from its cell to the
/// door and to every monster, boss fight and event character of every wave (no sealed pockets), the cell where
/// the lucky wheel or merchant lands is free, the middle column between the hero and the door holds no prop, water draws with a shore (a cell whose neighbours fit no water
/// sprite draws as plain water), every timber start finds its end, and every monster kind named has a template.
/// </summary>
internal static class RoomLayoutValidator
{
    private static readonly string[] WaterRules =
    [
        .. Enum.GetNames<TileSpriteType>().Where(static n => n.StartsWith("Water", StringComparison.Ordinal)).Select(static n => n["Water".Length..]),
    ];

    private static readonly HashSet<int> Templated = [.. MonsterKinds.All.Select(static k => (int)k.Type)];

    // Timber starts by id: the track's axis, the search step along it, and the end id it looks for.
    private static readonly Dictionary<int, (bool Vertical, int Step, int End)> TimberStarts = new()
    {
        [22001] = (true, -1, 22002),
        [22003] = (true, 1, 22004),
        [22006] = (false, 1, 22005),
        [22008] = (false, -1, 22007),
    };

    private const int Cross = 22015;

    public static IEnumerable<string> Validate(string path, IReadOnlyList<int[][]> waves, (int X, int Z) hero)
    {
        var ground = waves[0];
        var (rows, columns) = (ground.Length, ground[0].Length);
        var reached = Reach(ground, hero);
        if (!reached[0, 5])
            yield return $"{path}: the door (5, 0) cannot be reached from the hero's cell ({hero.X}, {hero.Z})";
        // The lunging chasers step along one axis at a time and the door's exit is straight above it: the middle column stays open.
        if (ground.Select(static (r, z) => (r, z)).FirstOrDefault(static c => Blocks(c.r[5])) is { r: not null } blocked)
            yield return $"{path} cell (5, {blocked.z}): column 5 holds a blocking tile between the hero and the door";
        if (Blocks(ground[3][5]))
            yield return $"{path}: cell (5, 3), where the wheel or the merchant lands, holds a blocking tile";
        var empty = ground.Sum(static r => r.Count(static v => v == 0));
        if (empty < 20)
            yield return $"{path}: only {empty} empty cells in wave 0, fewer than 20";
        for (var w = 0; w < waves.Count; w++)
            for (var z = 0; z < rows; z++)
                for (var x = 0; x < columns; x++)
                {
                    var id = waves[w][z][x] - 1;
                    if (!Stands(id))
                        continue;
                    if (!reached[z, x])
                        yield return $"{path} wave {w} cell ({x}, {z}): {id} stands in a sealed pocket the hero cannot reach";
                    if (GridIds.Monsters.Contains(id) && !Templated.Contains(id))
                        yield return $"{path} wave {w} cell ({x}, {z}): monster kind {id} has no template, so it would spawn as the bat";
                }
        for (var z = 0; z < rows; z++)
            for (var x = 0; x < columns; x++)
            {
                if (ground[z][x] - 1 == 21006 && Pattern(ground, x, z) is var pattern && !WaterRules.Any(r => Fits(r, pattern)))
                    yield return $"{path} cell ({x}, {z}): a water cell whose neighbours ({pattern}) fit no shore, so it draws as plain water";
                if (TimberStarts.TryGetValue(ground[z][x] - 1, out var start) && Timber(ground, x, z, start) is { } problem)
                    yield return $"{path} cell ({x}, {z}): {problem}";
            }
        foreach (var problem in TimberLines(path, ground))
            yield return problem;
    }

    private static bool Blocks(int value) => GridIds.BlockingTiles.Contains(value - 1);

    private static bool Stands(int id) => GridIds.Monsters.Contains(id) || GridIds.BossFights.Contains(id) || GridIds.EventCharacters.Contains(id);

    // Walking goes from cell to side neighbour: the navigation surface does not squeeze between two props that touch at a corner.
    private static bool[,] Reach(int[][] grid, (int X, int Z) hero)
    {
        var (rows, columns) = (grid.Length, grid[0].Length);
        var reached = new bool[rows, columns];
        var open = new Queue<(int X, int Z)>();
        reached[hero.Z, hero.X] = true;
        open.Enqueue(hero);
        while (open.TryDequeue(out var cell))
            foreach (var (dx, dz) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
            {
                var (x, z) = (cell.X + dx, cell.Z + dz);
                if (x < 0 || z < 0 || x >= columns || z >= rows || reached[z, x] || Blocks(grid[z][x]))
                    continue;
                reached[z, x] = true;
                open.Enqueue((x, z));
            }
        return reached;
    }

    // The map grid's neighbour codes, far row first: 1 the same tile, 2 another or outside the room.
    private static string Pattern(int[][] grid, int x, int z)
    {
        var code = new char[9];
        for (var i = 0; i < 9; i++)
        {
            var (nx, nz) = (x + i % 3 - 1, z + i / 3 - 1);
            var same = nz >= 0 && nz < grid.Length && nx >= 0 && nx < grid[nz].Length && grid[nz][nx] == grid[z][x];
            code[i] = same ? '1' : '2';
        }
        return new string(code);
    }

    private static bool Fits(string rule, string pattern)
    {
        for (var i = 0; i < 9; i++)
            if (rule[i] != '3' && rule[i] != pattern[i])
                return false;
        return true;
    }

    private static string? Timber(int[][] grid, int x, int z, (bool Vertical, int Step, int End) start)
    {
        var piece = start.Vertical ? 22009 : 22010;
        for (var (cx, cz) = Next(x, z); cz >= 0 && cz < grid.Length && cx >= 0 && cx < grid[cz].Length; (cx, cz) = Next(cx, cz))
        {
            var id = grid[cz][cx] - 1;
            if (id == start.End)
                return null;
            if (id != piece && id != Cross)
                return $"the timber start meets {(id < 0 ? "an empty cell" : id.ToString(System.Globalization.CultureInfo.InvariantCulture))} at ({cx}, {cz}) before its end {start.End}";
        }
        return $"the timber start finds no end {start.End} on its line";

        (int, int) Next(int cx, int cz) => start.Vertical ? (cx, cz + start.Step) : (cx + start.Step, cz);
    }

    // A log takes the first fitting end its ray meets in no fixed order, so a line holds one start at most.
    private static IEnumerable<string> TimberLines(string path, int[][] grid)
    {
        var lines = new HashSet<(bool, int)>();
        for (var z = 0; z < grid.Length; z++)
            for (var x = 0; x < grid[z].Length; x++)
                if (TimberStarts.TryGetValue(grid[z][x] - 1, out var start) && !lines.Add((start.Vertical, start.Vertical ? x : z)))
                    yield return $"{path} cell ({x}, {z}): a second timber start on the same {(start.Vertical ? "column" : "row")}";
    }
}
