using Data.Global.Chapter;
using Glimmora.Platform.Assets;
using Nubrick.Data;
using Nubrick.Helpers;
using Nubrick.Reactive;

namespace Data.Stage;

/// <summary>
/// The counters of the run in progress, the room flags others watch, the experience thresholds and the
/// seven chapter level tables from which run plans are drawn.
/// </summary>
public sealed class StageDataContainer : DataContainerBase
{
    private static readonly Action Nothing = static () => { };
    private static readonly Func<bool> Always = static () => true;

    private readonly Dictionary<ChapterType, string> paths = [];

    public StageDataContainer()
    {
        for (var chapter = ChapterType.Chapter1; chapter <= ChapterType.Chapter7; chapter++)
            paths.Add(chapter, "Data/Stage_Level_chapter" + (100 + (int)chapter));
    }

    public ReactiveValue<bool> DoorIsOpen { get; } = new(false);

    public ReactiveValue<bool> NextLevelIsLoading { get; } = new(false);

    /// <summary>ExpLevels[i] is the total experience needed to leave level i.</summary>
    public List<int> ExpLevels { get; } = [];

    public ReactiveInt Soft { get; } = new(0);

    public ReactiveInt Hard { get; } = new(0);

    public ReactiveInt Exp { get; } = new(0);

    public ReactiveInt Level { get; } = new(0);

    public ReactiveFloat Level01 { get; } = new(0f);

    public Dictionary<ChapterType, LevelData[]> StageLevelChapters { get; } = [];

    public IReadOnlyDictionary<ChapterType, string> Paths => paths;

    /// <summary>Raised once per experience gain that crosses one or more thresholds, before the level is assigned.</summary>
    public event Action LevelUpRequested = Nothing;

    /// <summary>Door conditions that the run's managers supply: all monsters dead, no floor item, no event character.</summary>
    public Func<bool> AllMonstersKilled { get; set; } = Always;

    public Func<bool> FloorIsEmpty { get; set; } = Always;

    public Func<bool> NoEventCharacter { get; set; } = Always;

    /// <summary>No wave is on its way in: one announced on its cells counts as still to come until all of it has arrived.</summary>
    public Func<bool> NoWaveArriving { get; set; } = Always;

    public override void Load() => LoadStageLevels();

    public override Task LoadAsync() => LoadStageLevelsAsync();

    /// <summary>Replaces the level tables of all seven chapters.</summary>
    /// <exception cref="InvalidDataException">A table is missing or not an array of rows.</exception>
    public void LoadStageLevels() => FillTables(static path => Task.FromResult(Resources.LoadText(path))).GetAwaiter().GetResult();

    /// <summary>The same, each table's text read at a later frame, one table after the other.</summary>
    public Task LoadStageLevelsAsync() => FillTables(Resources.LoadTextAsync);

    public void AddExp(int value)
    {
        Exp.Value += value;
        var exp = Exp.Value;
        var lower = 0;
        for (var i = 0; i < ExpLevels.Count; i++)
        {
            var threshold = ExpLevels[i];
            if (exp < threshold)
            {
                if (Level.Value < i)
                    LevelUpRequested();
                Level.Value = i;
                Level01.Value = Math.Clamp((float)(exp - lower) / (threshold - lower), 0f, 1f);
                return;
            }
            lower = threshold;
        }
    }

    /// <summary>Open exactly when no monster, floor item, event character or further wave is left; raised on real changes only.</summary>
    public void UpdateDoorState()
    {
        var plan = GameDataContainer.Chapter.CurrentChapterData;
        var open = AllMonstersKilled() && FloorIsEmpty() && NoEventCharacter() && NoWaveArriving() && (plan is null || !plan.HasMoreLayers);
        if (DoorIsOpen.Value != open)
            DoorIsOpen.Value = open;
    }

    // Read at once, the tables' texts make this run to its end before it returns.
    private async Task FillTables(Func<string, Task<string?>> readText)
    {
        StageLevelChapters.Clear();
        foreach (var (chapter, path) in paths)
            StageLevelChapters[chapter] = ReadTable(path, await readText(path));
    }

    private static LevelData[] ReadTable(string path, string? text)
    {
        if (text is null)
            throw new InvalidDataException($"The level table \"{path}\" is missing.");
        var rows = JsonHelper.GetJsonArray<LevelData>(text);
        foreach (var row in rows)
        {
            if (row is null)
                throw new InvalidDataException($"The level table \"{path}\" has an empty row.");
            row.SerializeModifiers();
        }
        return rows;
    }
}
