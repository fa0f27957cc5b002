using ChapterType = Data.Global.Chapter.ChapterType;
using Character.Attributes;
using Data;
using Data.ResourcesData;
using Data.Stage;
using Nubrick.Helpers.VersionIncrementor;

namespace SaveLoad;

/// <summary>
/// Decides whether a run save may be resumed: written by this build, in battle, not lost, and whole. A damaged
/// or edited record (an empty plan, a position outside it, a room, wave, kind, modifier or value the game does
/// not have, a level, count or amount no run can reach) is refused, so a resume never starts from a state the
/// run cannot build or show. A finished, lost or other build's run is a real state; a refused record of this
/// build's run in battle is damage.
/// </summary>
public static class GameStateValidator
{
    // The ability ids run from 0 (none) to 32.
    private const int AbilityCount = 33;

    // Far above what any run collects or takes (gold, experience, damage, hit points), far below where the
    // counters and their displays overflow.
    private const int MaxAmount = 100_000_000;

    // A hero gains an ability per level and per event character; no run holds this many.
    private const int MaxAbilities = 1000;

    // One revival per run.
    private const int MaxResurrections = 1;

    /// <summary>Null when the record may be resumed, else why not.</summary>
    public static string? Problem(GameStateData record) => StateProblem(record) ?? DamageProblem(record);

    /// <summary>Why a whole record is not a run to resume (none, finished, lost, another build's); null when it is one.</summary>
    public static string? StateProblem(GameStateData record)
    {
        if (record.ChapterData is not { } plan)
            return "it has no run plan";
        if (record.Version != BuildVersionData.I?.CurrentVersion)
            return $"it was written by version \"{record.Version}\"";
        if (!plan.IsBattle)
            return "the run was finished";
        return plan.IsLoose ? "the run was lost" : null;
    }

    /// <summary>What in a run to resume no run can hold; null when nothing is.</summary>
    public static string? DamageProblem(GameStateData record) =>
        record.ChapterData is { } plan ? CountersProblem(record) ?? HeroProblem(record.PlayerStateData) ?? PlanProblem(plan) : null;

    private static string? CountersProblem(GameStateData record)
    {
        if (!IsAmount(record.Soft) || !IsAmount(record.Hard) || !IsAmount(record.Exp))
            return "a run counter is outside what a run can collect";
        var maxLevel = Math.Max(GameDataContainer.Stage.ExpLevels.Count - 1, 0);
        if (record.Level < 0 || record.Level > maxLevel)
            return $"the level {record.Level} is outside 0..{maxLevel}";
        return float.IsFinite(record.Level01) && record.Level01 is >= 0f and <= 1f ? null : "the level bar is outside 0..1";
    }

    private static bool IsAmount(int value) => value is >= 0 and <= MaxAmount;

    private static string? HeroProblem(PlayerStateData hero)
    {
        if (hero.CurHP < 0 || hero.CurHP > hero.MaxHP || !IsAmount(hero.MaxHP) || !IsAmount(hero.MaxHpCost))
            return "the hero's health is out of range";
        if (!Enum.IsDefined(hero.Magic))
            return $"the magic school {(int)hero.Magic} is unknown";
        if (hero.Abilities is null || hero.Abilities.Length > MaxAbilities
            || Array.Exists(hero.Abilities, static a => (int)a is < 0 or >= AbilityCount))
            return "the hero's abilities are missing or unknown";
        return null;
    }

    private static string? PlanProblem(ChapterData plan)
    {
        if (plan.CurrentChapterType is < ChapterType.Chapter1 or > ChapterType.Chapter7)
            return $"the chapter {(int)plan.CurrentChapterType} is unknown";
        if (plan.Maps is not { Count: > 0 })
            return "the plan has no rooms";
        if (plan.CurrentMapIndex < 0 || plan.CurrentMapIndex >= plan.Maps.Count)
            return $"the room index {plan.CurrentMapIndex} is outside the plan";
        if (plan.BossCompletedCount < 0 || plan.BossCompletedCount > plan.Maps.Count
            || plan.ResurrectionCount is < 0 or > MaxResurrections || !IsAmount(plan.IncomeDamage) || !double.IsFinite(plan.StartTime))
            return "a run tally is outside what a run can reach";
        if (plan.BestAtStart is { IsKnown: false } best)
            return $"the best the run began with (chapter {(int)best.Chapter}, map {best.Map}) is unknown";
        var rooms = MapsResourcesData.I?.Maps.GetValueOrDefault(plan.CurrentChapterType);
        foreach (var map in plan.Maps)
        {
            if (MapProblem(map, rooms, LevelRows(plan.CurrentChapterType)) is { } problem)
                return problem;
        }
        var layers = plan.Maps[plan.CurrentMapIndex].Layers;
        return plan.CurrentLayerIndex >= 0 && plan.CurrentLayerIndex < layers.Count
            ? null
            : $"the wave index {plan.CurrentLayerIndex} is outside the room";
    }

    // Rooms are numbered by the chapter's level rows, from 1; the fixed first rooms are 0.
    private static int LevelRows(ChapterType chapter) =>
        GameDataContainer.Stage.StageLevelChapters.TryGetValue(chapter, out var rows) ? rows.Length : 0;

    private static string? MapProblem(MapData map, Dictionary<string, List<int[,]>>? rooms, int levelRows)
    {
        if (map.RoomId is null || rooms is null || !rooms.TryGetValue(map.RoomId, out var grids))
            return $"the room \"{map.RoomId}\" is unknown";
        if (map.Layers is not { Count: > 0 } || map.Layers.Count > grids.Count || map.Layers.Exists(layer => layer < 0 || layer >= grids.Count))
            return $"the waves of room \"{map.RoomId}\" are outside its grids";
        if (!Enum.IsDefined(map.MapType) || map.Number < 0 || map.Number > levelRows)
            return $"the kind or number of room \"{map.RoomId}\" is unknown";
        // Every room has each modifier but the energy one, which it may go without.
        AttributeModifierBase?[] required =
        [
            map.AttackAttributeModifier, map.BodyHitAttributeModifier, map.ExpGetAttributeModifier, map.HPDropAttributeModifier,
            map.HPMaxAttributeModifier, map.TrapHitAttributeModifier,
        ];
        if (Array.Exists(required, static m => m is null))
            return $"a modifier of room \"{map.RoomId}\" is missing";
        return Array.Exists(required, static m => !IsModifier(m!)) || (map.EnergyGetAttribute is { } energy && !IsModifier(energy))
            ? $"a modifier of room \"{map.RoomId}\" has an unknown type or value"
            : null;
    }

    private static bool IsModifier(AttributeModifierBase modifier) =>
        modifier.AttributeModifierType is AttributeModifierType.None or AttributeModifierType.Factor or AttributeModifierType.Real
        && float.IsFinite(modifier.Value);
}
