using Data;
using Data.Stage;
using ChapterData = Data.Stage.ChapterData;

namespace Game;

/// <summary>
/// Moves through the plan of the run in progress: waves and rooms forward and back, each move restarting the
/// wave timer, and the timer's count-down. It only moves the indexes; the chapter manager builds what follows.
/// </summary>
internal static class RunPlanNavigation
{
    public static ChapterData? Plan => GameDataContainer.Chapter.CurrentChapterData;

    /// <summary>To the next wave of this room; false when it was the last.</summary>
    public static bool TryNextLayer() => Move(Plan!, static p => p.HasMoreLayers, static p => p.CurrentLayerIndex += 1);

    /// <summary>Back one wave; false on the first.</summary>
    public static bool TryPrevLayer() => Move(Plan!, static p => p.CurrentLayerIndex > 0, static p => p.CurrentLayerIndex -= 1);

    /// <summary>To the first wave of the next room; false when it was the last room.</summary>
    public static bool TryNextMap() => Move(Plan!, static p => p.HasMoreMaps, static p => (p.CurrentMapIndex, p.CurrentLayerIndex) = (p.CurrentMapIndex + 1, 0));

    /// <summary>Back to the first wave of the previous room; false in the first room.</summary>
    public static bool TryPrevMap() => Move(Plan!, static p => p.CurrentMapIndex > 0, static p => (p.CurrentMapIndex, p.CurrentLayerIndex) = (p.CurrentMapIndex - 1, 0));

    public static bool GetMap(int id, out MapData mapData)
    {
        var maps = Plan?.Maps;
        if (maps is not null && id >= 0 && id < maps.Count)
        {
            mapData = maps[id];
            return true;
        }
        mapData = default;
        return false;
    }

    /// <summary>Runs the wave timer down by a frame of <paramref name="deltaSeconds"/>; true when it ran out with a wave left.</summary>
    public static bool CountDown(ChapterData plan, float deltaSeconds)
    {
        plan.SpawnTimer -= TimeSpan.FromMilliseconds(Math.Round(deltaSeconds * 1000.0, MidpointRounding.AwayFromZero));
        return plan.SpawnTimer < TimeSpan.Zero && plan.HasMoreLayers;
    }

    public static void RestartWaveTimer(ChapterData plan) => plan.SpawnTimer = GameDataContainer.Chapter.SpawnLayerTimeStep;

    private static bool Move(ChapterData plan, Func<ChapterData, bool> can, Action<ChapterData> move)
    {
        if (!can(plan))
            return false;
        move(plan);
        RestartWaveTimer(plan);
        return true;
    }
}
