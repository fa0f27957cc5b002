using Character.Attributes;
using Data.Global.Chapter;
using Data.ResourcesData;
using Data.Room;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Random;
using Nubrick.Data;
using Nubrick.NBTime;
using Utility.Extensions;

namespace Data.Stage;

/// <summary>
/// Makes run plans and holds the current one. Content the plan cannot serve (a missing table, a row with no
/// usable room left, a missing soldier-up row) is logged and passed over, so a run can always start.
/// </summary>
public sealed class ChapterDataContainer : DataContainerBase
{
    public TimeSpan SpawnLayerTimeStep { get; } = TimeSpan.FromSeconds(20);

    /// <summary>The plan of the run in progress; set by the run flow when a run starts or is resumed.</summary>
    public ChapterData? CurrentChapterData { get; set; }

    public bool HasData => CurrentChapterData is not null;

    public override void Load() => LoadAsync();

    public override Task LoadAsync() => Task.CompletedTask;

    /// <summary>A new plan for the chapter selected in the lobby.</summary>
    public ChapterData CalculateChapterData() => CalculateChapterData(GameDataContainer.Global.Chapter.SelectedChapter.Value);

    /// <summary>A new plan for <paramref name="chapter"/>, not stored.</summary>
    public ChapterData CalculateChapterData(ChapterType chapter)
    {
        var plan = new ChapterData
        {
            StartTime = TimeManager.I.NowTime.TotalSeconds,
            SpawnTimer = SpawnLayerTimeStep,
            CurrentChapterType = chapter,
        };
        if (GameDataContainer.Global.IsTutorCompleted.Value)
            plan.Maps.Add(MapData.Empty11X21);
        else
            plan.Maps.AddRange(MapData.Tutor);
        if (!GameDataContainer.Stage.StageLevelChapters.TryGetValue(chapter, out var rows))
        {
            Log.Error($"Run plan: {chapter} has no level table; the run has only its first rooms.");
            return plan;
        }
        var grids = RoomGrids(chapter);
        for (var k = 0; k < rows.Length; k++)
            AddRoom(plan, rows[k], k, grids);
        return plan;
    }

    /// <summary>The waves of one room: grid 0 first, then count - 1 of the other grids in random order.</summary>
    public static List<int> CalculateLayers(int count, int maxCount)
    {
        if (maxCount <= 1)
            return [0];
        var others = Enumerable.Range(1, maxCount - 1)
            .Select(static index => (Index: index, Key: GlobalRandom.Range(0, 10000)))
            .OrderBy(static entry => entry.Key)
            .Take(Math.Max(count - 1, 0))
            .Select(static entry => entry.Index);
        return [0, .. others];
    }

    private static IReadOnlyDictionary<string, List<int[,]>> RoomGrids(ChapterType chapter) =>
        MapsResourcesData.I?.Maps.GetValueOrDefault(chapter) ?? new Dictionary<string, List<int[,]>>();

    private void AddRoom(ChapterData plan, LevelData row, int k, IReadOnlyDictionary<string, List<int[,]>> grids)
    {
        var name = DrawRoom(plan, row, grids);
        if (name is null)
        {
            Log.Error($"Run plan: level row {k} of {plan.CurrentChapterType} has no room left to draw; the row is skipped.");
            return;
        }
        var gridCount = grids[name].Count;
        var limit = GameDataContainer.Global.Config.MaxLayersPerMap.GetValueOrDefault(plan.CurrentChapterType, 1);
        var soldierUp = SoldierUpRow(k, plan.CurrentChapterType);
        plan.Maps.Add(new MapData
        {
            RoomId = name,
            Layers = CalculateLayers(Math.Min(gridCount, limit), gridCount),
            Number = k + 1,
            MapType = MapData.CalculateType(name),
            OnStart = static () => { },
            OnFinish = static () => { },
            AttackAttributeModifier = Factor(row.AttackAttribute + soldierUp.AttackAttribute),
            BodyHitAttributeModifier = Factor(row.BodyHitAttribute + soldierUp.BodyHitAttribute),
            ExpGetAttributeModifier = Factor(row.ExpGetAttribute + soldierUp.ExpGetAttribute),
            HPDropAttributeModifier = Factor(row.HPDropAttribute + soldierUp.HPDropAttribute),
            HPMaxAttributeModifier = Factor(row.HPMaxAttribute + soldierUp.HPMaxAttribute),
            EnergyGetAttribute = Factor(row.EnergyGetAttribute),
            TrapHitAttributeModifier = Factor(row.TrapHitAttribute),
        });
    }

    // Rooms already planned are excluded, and so are names that have no grid to build from.
    private static string? DrawRoom(ChapterData plan, LevelData row, IReadOnlyDictionary<string, List<int[,]>> grids)
    {
        var candidates = new List<string>(row.RoomIDs.Count);
        foreach (var name in row.RoomIDs)
        {
            if (grids.TryGetValue(name, out var list) && list.Count > 0)
                candidates.Add(name);
            else
                Log.Error($"Run plan: room \"{name}\" of {plan.CurrentChapterType} has no grid and is not drawn.");
        }
        var planned = plan.Maps.ConvertAll(static map => map.RoomId).ToArray();
        return candidates.RandomElement(planned);
    }

    private static RoomSoldierUp SoldierUpRow(int k, ChapterType chapter)
    {
        var table = GameDataContainer.Room.RoomSoldierUp;
        if (table is not null && k < table.Length && table[k] is { } row)
            return row;
        Log.Error($"Run plan: no soldier-up row {k} for {chapter}; the room keeps its level row's values alone.");
        return new RoomSoldierUp();
    }

    private static AttributeFinalModifier Factor(float value) => new(AttributeModifierType.Factor, value);
}
