using Character.Player;
using Data;
using Data.Global.Chapter;
using Magic;
using Nubrick.NBTime;

namespace Services.Analytics;

/// <summary>The result of a run as reported when it ends.</summary>
public readonly record struct LevelFinishAnalyticsData(
    int GameNumber, ChapterType Chapter, int Step, string ArenaId, bool IsBest, int Level, int Time, int RewardSoft,
    MagicType School, LevelFinishAnalyticsResult Result, int Continue, int Energy, int IncomeDamage, bool IsGamePlus)
{
    /// <summary>The record of the run in progress; call only while a run plan exists.</summary>
    public static LevelFinishAnalyticsData Template(LevelFinishAnalyticsResult result)
    {
        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        var global = GameDataContainer.Global;
        var stage = GameDataContainer.Stage;
        return new LevelFinishAnalyticsData(
            global.GameCount.Value, plan.CurrentChapterType, plan.CurrentMapNumber, plan.CurrentMapData.RoomId,
            global.Score.IsBest(), stage.Level.Value, (int)(TimeManager.I.NowTime.TotalSeconds - plan.StartTime),
            stage.Soft.Value, MagicSchoolManager.I?.Get(PlayerController.I?.character?.Weapon) ?? MagicType.None, result, plan.ResurrectionCount,
            global.Energy.Cur.Value, plan.IncomeDamage, false);
    }
}
