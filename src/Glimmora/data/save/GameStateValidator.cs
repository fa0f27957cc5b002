using ChapterType = Data.Global.Chapter.ChapterType;
using Data.ResourcesData;
using Data.Stage;
using Nubrick.Helpers.VersionIncrementor;

namespace SaveLoad;

/// <summary>
/// Decides whether a run save may be resumed: written by this build, in battle, not lost, and whole. A damaged
/// or edited record (an empty plan, a position outside it, a room, wave, kind or value the game does not have)
/// is refused, so a resume never starts from a state the run cannot build.
/// </summary>
public static class GameStateValidator
{
    // The ability ids run from 0 (none) to 32.
    private const int AbilityCount = 33;

    /// <summary>Null when the record may be resumed, else why not.</summary>
    public static string? Problem(GameStateData record)
    {
        if (record.ChapterData is not { } plan)
            return "it has no run plan";
        if (record.Version != BuildVersionData.I?.CurrentVersion)
            return $"it was written by version \"{record.Version}\"";
        if (!plan.IsBattle)
            return "the run was finished";
        if (plan.IsLoose)
            return "the run was lost";
        return CountersProblem(record) ?? HeroProblem(record.PlayerStateData) ?? PlanProblem(plan);
    }

    private static string? CountersProblem(GameStateData record)
    {
        if (record.Soft < 0 || record.Hard < 0 || record.Exp < 0 || record.Level < 0)
            return "a run counter is negative";
        return float.IsFinite(record.Level01) && record.Level01 is >= 0f and <= 1f ? null : "the level bar is outside 0..1";
    }

    private static string? HeroProblem(PlayerStateData hero)
    {
        if (hero.CurHP < 0 || hero.MaxHP < 0 || hero.CurHP > hero.MaxHP)
            return "the hero's health is out of range";
        if (!Enum.IsDefined(hero.Magic))
            return $"the magic school {(int)hero.Magic} is unknown";
        if (hero.Abilities is null || Array.Exists(hero.Abilities, static a => (int)a is < 0 or >= AbilityCount))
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
        if (plan.BossCompletedCount < 0 || plan.ResurrectionCount < 0 || plan.IncomeDamage < 0)
            return "a run tally is negative";
        var rooms = MapsResourcesData.I?.Maps.GetValueOrDefault(plan.CurrentChapterType);
        foreach (var map in plan.Maps)
        {
            if (MapProblem(map, rooms) is { } problem)
                return problem;
        }
        var layers = plan.Maps[plan.CurrentMapIndex].Layers;
        return plan.CurrentLayerIndex >= 0 && plan.CurrentLayerIndex < layers.Count
            ? null
            : $"the wave index {plan.CurrentLayerIndex} is outside the room";
    }

    private static string? MapProblem(MapData map, Dictionary<string, List<int[,]>>? rooms)
    {
        if (map.RoomId is null || rooms is null || !rooms.TryGetValue(map.RoomId, out var grids))
            return $"the room \"{map.RoomId}\" is unknown";
        if (map.Layers is not { Count: > 0 } || map.Layers.Exists(layer => layer < 0 || layer >= grids.Count))
            return $"the waves of room \"{map.RoomId}\" are outside its grids";
        if (!Enum.IsDefined(map.MapType) || map.Number < 0)
            return $"the kind or number of room \"{map.RoomId}\" is unknown";
        if (map.AttackAttributeModifier is null || map.BodyHitAttributeModifier is null || map.ExpGetAttributeModifier is null
            || map.HPDropAttributeModifier is null || map.HPMaxAttributeModifier is null || map.TrapHitAttributeModifier is null)
            return $"a modifier of room \"{map.RoomId}\" is missing";
        return null;
    }
}
