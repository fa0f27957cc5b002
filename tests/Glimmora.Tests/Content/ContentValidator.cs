/*
 * Collects broken content rules as lines of text in one shared list instead of stopping at the
 * first. Validate reads the soldier-up rows and the room store, then for chapters 1 to 7 loads the
 * rooms and checks the stage table against them. Room checks go from file to grid to cell, and the
 * layout rules of RoomLayoutValidator run only on grids of the right shape. Read turns a missing
 * or unparsable file into a problem and null, which callers take as nothing to check. The fighter
 * and monster validators add their problems last.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Glimmora.Tests.Content;

/// <summary>
/// Checks the tables, the room-grid store and the data assets under a Resources folder against the rules the
/// game's code relies on. Each problem names its file, room, wave or cell. The kinds taken as having a template
/// are the shipped ones unless a check names others.
/// </summary>
internal sealed partial class ContentValidator(string root, IReadOnlySet<int>? templated = null)
{
    /// <summary>
    /// Each chapter's store must list these rooms, they are held to one grid, and a table row may
    /// not offer them as candidates.
    /// </summary>
    private static readonly string[] FixedRooms = ["Level_0000", "Level_T_0_0001", "Level_T_0_0002", "Level_T_0_0003"];
    /// <summary>
    /// Indexed by chapter - 1 and only compared with 1, so chapters 3 and 6 are the ones whose
    /// ordinary rooms may hold several grids.
    /// </summary>
    private static readonly int[] WaveLimits = [1, 1, 6, 1, 1, 6, 1];
    /// <summary>
    /// Names are matched case-sensitively, so "RoomIds1" is reported as unknown although "RoomIDs1"
    /// is accepted.
    /// </summary>
    private static readonly string[] RowFields = ["RoomID", "Notes", "Attributes", "MapAttributes", "StandardDefence", "RoomIDs", "RoomIDs1"];

    /// <summary>
    /// Validate returns this very list and nothing clears it, so a second run on the same instance
    /// would repeat the problems of the first. Create a new validator for each run.
    /// </summary>
    private readonly List<string> problems = [];
    private readonly IReadOnlySet<int> templated = templated ?? MonsterContentValidator.Templated;

    /// <summary>
    /// The order matters: each table needs the soldier-up row count and the rooms of its own
    /// chapter, so both are read before ValidateTable.
    /// </summary>
    public List<string> Validate()
    {
        var soldierUpRows = ValidateSoldierUp();
        var store = Read("Singletones/MapsResourcesData");
        for (var chapter = 1; chapter <= 7; chapter++)
        {
            var rooms = ReadRooms(store, chapter);
            ValidateTable(chapter, rooms, soldierUpRows);
        }
        problems.AddRange(FighterContentValidator.Validate(root));
        problems.AddRange(MonsterContentValidator.Validate(root));
        return problems;
    }

    /// <summary>
    /// Returns the row count that caps the length of each chapter table. It is 0 when the file is
    /// missing or not an array, and then a table with rows is reported as too long as well.
    /// </summary>
    private int ValidateSoldierUp()
    {
        var rows = Read("Data/Room_soldierup");
        if (rows?.ValueKind != JsonValueKind.Array)
            return 0;
        foreach (var row in rows.Value.EnumerateArray())
            ValidateRules("Data/Room_soldierup", row, "Attributes", ["Attack", "HPMax", "BodyHit", "ExpGet", "HPDrop"]);
        return rows.Value.GetArrayLength();
    }

    private Dictionary<string, List<int[][]>> ReadRooms(JsonElement? store, int chapter)
    {
        var rooms = new Dictionary<string, List<int[][]>>(StringComparer.Ordinal);
        if (store is not { } index || !index.TryGetProperty("Rooms", out var all) || !all.TryGetProperty("Chapter" + chapter, out var names))
        {
            problems.Add($"MapsResourcesData: no room list for Chapter{chapter}");
            return rooms;
        }
        // A chapter with a room list must also have a string under Folders, because GetProperty
        // throws on an absent name instead of adding a problem.
        var folder = index.GetProperty("Folders").GetProperty("Chapter" + chapter).GetString();
        if (folder != $"Map/levels/main{chapter}/")
            problems.Add($"MapsResourcesData: Chapter{chapter} folder is \"{folder}\"");
        foreach (var name in names.EnumerateArray().Select(static n => n.GetString()!))
        {
            // A room whose file can't be read stays out of the dictionary, so a table row naming
            // it is reported too. A room with an empty wave list is still stored, which is why
            // ValidateRow also tests the count.
            if (ReadRoom(folder + name, name, chapter) is { } waves)
                rooms[name] = waves;
        }
        foreach (var fixedRoom in FixedRooms.Where(r => !rooms.ContainsKey(r)))
            problems.Add($"Chapter{chapter}: fixed room {fixedRoom} is missing");
        return rooms;
    }

    /// <summary>
    /// Returns null only when the file can't be read. Waves that break a rule are still returned,
    /// so the table check doesn't also call the room missing.
    /// </summary>
    private List<int[][]>? ReadRoom(string path, string name, int chapter)
    {
        var file = Read(path);
        if (file is not { } room)
            return null;
        if (room.GetProperty("Name").GetString() != name)
            problems.Add($"{path}: \"Name\" differs from the file name");
        var waves = room.GetProperty("Waves").Deserialize<List<int[][]>>()!;
        if (waves.Count == 0)
            problems.Add($"{path}: no grid");
        // The &= operator evaluates its right side even when shaped is already false, so later
        // waves are still checked after a bad one.
        var shaped = true;
        for (var w = 0; w < waves.Count; w++)
            shaped &= ValidateGrid(path, name, w, waves[w], waves[0]);
        // The layout rules get only waves that passed the shape test, and the hero's cell is
        // worked out from the row count of wave 0.
        if (shaped && waves.Count > 0)
            problems.AddRange(RoomLayoutValidator.Validate(path, waves, HeroCell(name, waves[0].Length)));
        // A boss room or a fixed room is held to one grid even in chapters 3 and 6, where other
        // rooms may have up to six.
        var single = WaveLimits[chapter - 1] == 1 || name.StartsWith("Level_B", StringComparison.Ordinal) || FixedRooms.Contains(name);
        if (waves.Count > (single ? 1 : 6))
            problems.Add($"{path}: {waves.Count} grids, more than the chapter's rooms may have");
        return waves;
    }

    // A run's first room puts the hero in its middle, every other room in the middle of its last row.
    private static (int X, int Z) HeroCell(string name, int rows) => name is "Level_0000" or "Level_T_0_0001" ? (5, rows / 2) : (5, rows - 1);

    /// <summary>
    /// Returns false for a wrong shape only. Problems in single cells are added to the list but
    /// leave the result true.
    /// </summary>
    private bool ValidateGrid(string path, string name, int wave, int[][] grid, int[][] ground)
    {
        var rows = grid.Length;
        // A 13-row grid lies within 11-30 but fails because 13 mod 3 is 1, while 11, 12, 14 and 15
        // pass. Matching wave 0's row count also keeps ground[z] in range below.
        if (rows is < 11 or > 30 || rows % 3 == 1 || grid.Any(static r => r.Length != 11) || rows != ground.Length)
        {
            problems.Add($"{path} wave {wave}: grid is {rows} rows, not 11 columns by 11-30 rows (rows mod 3 not 1) like wave 0");
            return false;
        }
        var tutorial = name.StartsWith("Level_T_", StringComparison.Ordinal);
        // With 15 rows the hero stands at (5, 7) in Level_0000 and Level_T_0_0001, and at (5, 14)
        // in other rooms.
        var hero = HeroCell(name, rows);
        // Grids store id + 1, so 21002 is passed on as id 21001 and 0 as -1. The ground value is
        // passed raw, so there 0 means empty. The distance is the larger of the two axis offsets,
        // which makes the hero's surroundings a square.
        for (var z = 0; z < rows; z++)
            for (var x = 0; x < 11; x++)
                ValidateCell($"{path} wave {wave} cell ({x}, {z})", grid[z][x] - 1, wave, ground[z][x], tutorial, Math.Max(Math.Abs(x - hero.X), Math.Abs(z - hero.Z)));
        return true;
    }

    /// <summary>
    /// The tests form one else-if chain, so a cell reports at most its first broken rule; fixing
    /// that one can bring up a later one.
    /// </summary>
    private void ValidateCell(string where, int id, int wave, int groundValue, bool tutorial, int heroDistance)
    {
        if (id == -1)
            return;
        var tile = GridIds.PlaceableTiles.Contains(id);
        var monster = GridIds.Monsters.Contains(id) || GridIds.BossFights.Contains(id);
        // For a boss fight, FirstOrDefault yields 0 when no spawned boss lacks a template, hence
        // the "not 0" pattern. With the hero at (5, 10), a monster at (8, 7) is 3 away and
        // refused, one at (5, 6) is 4 away and accepted; a tile is refused only on the hero's own
        // cell.
        if (!tile && !monster && !GridIds.EventCharacters.Contains(id))
            problems.Add($"{where}: value {id + 1} names nothing a grid may hold");
        else if (GridIds.Monsters.Contains(id) && !templated.Contains(id))
            problems.Add($"{where}: monster {id} has no template of its own");
        else if (GridIds.BossFights.Contains(id) && MonsterContentValidator.UntemplatedBosses(id, templated).FirstOrDefault() is var boss and not 0)
            problems.Add($"{where}: fight {id} spawns boss {boss}, which has no template of its own");
        else if (GridIds.TutorialOnly.Contains(id) && !tutorial)
            problems.Add($"{where}: {id} belongs in tutorial rooms only");
        else if (heroDistance == 0 || (monster && heroDistance <= 3))
            problems.Add($"{where}: too close to the hero's cell");
        else if (wave > 0 && (!monster || groundValue != 0))
            problems.Add($"{where}: a later wave may only add monsters on empty cells of wave 0");
    }

    private void ValidateTable(int chapter, Dictionary<string, List<int[][]>> rooms, int soldierUpRows)
    {
        var path = $"Data/Stage_Level_chapter10{chapter}";
        if (Read(path) is not { ValueKind: JsonValueKind.Array } table)
            return;
        var rows = table.EnumerateArray().ToList();
        if (rows.Count is < 10 or > 20)
            problems.Add($"{path}: {rows.Count} rows, not 10-20");
        if (rows.Count > soldierUpRows)
            problems.Add($"{path}: {rows.Count} rows but only {soldierUpRows} soldier-up rows");
        // Shared by the rows of one table, so a room may be a candidate only once in the whole
        // chapter, not just once per row.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var k = 0; k < rows.Count; k++)
            ValidateRow($"{path} row {k}", rows[k], rooms, seen, k == rows.Count - 1);
    }

    private void ValidateRow(string where, JsonElement row, Dictionary<string, List<int[][]>> rooms, HashSet<string> seen, bool last)
    {
        foreach (var field in row.EnumerateObject().Where(static f => !RowFields.Contains(f.Name)))
            problems.Add($"{where}: unknown field \"{field.Name}\"");
        ValidateRules(where, row, "Attributes", ["Attack", "HPMax", "BodyHit", "ExpGet", "HPDrop", "EnergyGet"]);
        ValidateRules(where, row, "MapAttributes", ["TrapHit"]);
        // A missing list counts as empty and is reported as having no candidate. A null entry
        // becomes "", which then fails the room lookup.
        var names = row.TryGetProperty("RoomIDs", out var ids) ? ids.EnumerateArray().Select(static n => n.GetString() ?? "").ToList() : [];
        if (names.Count == 0)
            problems.Add($"{where}: no candidate room");
        foreach (var name in names)
        {
            if (!rooms.TryGetValue(name, out var waves) || waves.Count == 0)
                problems.Add($"{where}: room \"{name}\" has no grid in the store");
            if (FixedRooms.Contains(name) || !seen.Add(name))
                problems.Add($"{where}: room \"{name}\" is a fixed room or listed twice");
        }
        // Each row must keep to one kind of room, and the last row must offer boss rooms only. An
        // empty row passes here, having been reported above.
        if (names.Select(Kind).Distinct().Count() > 1 || (last && names.Any(n => Kind(n) != 'B')))
            problems.Add($"{where}: candidates of mixed kinds, or a last row that is not all boss rooms");
    }

    /// <summary>
    /// An absent list is allowed, since a row need not carry rules.
    /// </summary>
    private void ValidateRules(string where, JsonElement row, string list, string[] accepted)
    {
        if (!row.TryGetProperty(list, out var rules))
            return;
        foreach (var rule in rules.EnumerateArray().Select(static r => r.GetString() ?? ""))
        {
            // "HPMax% + 25" gives the attribute HPMax, while "HPMax% + " fails because at least
            // one digit must follow the sign.
            var match = Rule().Match(rule);
            if (!match.Success || !accepted.Contains(match.Groups["attribute"].Value))
                problems.Add($"{where}: rule \"{rule}\" in {list} is not \"Name% S D\" with an accepted name");
        }
    }

    /// <summary>
    /// Level_B_6_0012 gives 'B', a name starting with Level_E gives 'E', and the remaining names,
    /// such as Level_1_0001, give 'D'.
    /// </summary>
    private static char Kind(string name) => name.StartsWith("Level_B", StringComparison.Ordinal) ? 'B' : name.StartsWith("Level_E", StringComparison.Ordinal) ? 'E' : 'D';

    private JsonElement? Read(string path)
    {
        var file = Path.Combine(root, path + ".json");
        if (!File.Exists(file))
        {
            problems.Add($"{path}: file missing");
            return null;
        }
        try
        {
            // Clone detaches the element from its JsonDocument, so callers can keep it without
            // holding on to the document.
            return JsonDocument.Parse(File.ReadAllText(file)).RootElement.Clone();
        }
        catch (JsonException e)
        {
            problems.Add($"{path}: not JSON ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// The sign may be any one non-space character. The anchors and single spaces refuse extra text
    /// around the rule.
    /// </summary>
    [GeneratedRegex(@"^(?<attribute>\w+)% (?<sign>\S) (?<value>\d+)$")]
    private static partial Regex Rule();
}
