using Character.Player;
using Data;
using Data.Stage;
using Nubrick.NBTime;
using SchoolMagic;

namespace Services.Analytics;

/// <summary>The end of a run.</summary>
public record struct LevelFinishAnalyticsData
{
    public int GameNumber;
    public int GameChapter;
    public int GameStep;
    public string ArenaId;
    public bool IsBest;
    public int InGameLevel;
    public int Time;
    public int RewardSoft;
    public MagicType School;
    public LevelFinishAnalyticsResult Result;
    public int Continue;
    public int Energy;
    public int IncomeDamage;
    public bool IsGamePlus;

    /// <summary>The record of the run in progress as it stands now; call only while a run plan exists.</summary>
    public static LevelFinishAnalyticsData Template(LevelFinishAnalyticsResult result)
    {
        var stage = GameDataContainer.Stage;
        var school = MagicSchoolManager.I?.Get(PlayerController.I?.character?.Weapon) ?? MagicType.None;
        return Of(GameDataContainer.Chapter.CurrentChapterData!, stage.Level.Value, stage.Soft.Value, school,
            GameDataContainer.Global.Score.IsBest(), result);
    }

    /// <summary>
    /// The record of the run <paramref name="plan"/> with its level, gold, school and best given: the run on the
    /// scene passes its live values, a run saved as lost and ended at a later launch the ones its save holds.
    /// </summary>
    public static LevelFinishAnalyticsData Of(ChapterData plan, int level, int soft, MagicType school, bool isBest, LevelFinishAnalyticsResult result)
    {
        var global = GameDataContainer.Global;
        return new LevelFinishAnalyticsData
        {
            GameNumber = global.GameCount.Value,
            GameChapter = (int)plan.CurrentChapterType,
            GameStep = plan.CurrentMapNumber,
            ArenaId = plan.CurrentMapData.RoomId,
            IsBest = isBest,
            InGameLevel = level,
            Time = (int)(TimeManager.I.NowTime.TotalSeconds - plan.StartTime),
            RewardSoft = soft,
            School = school,
            Result = result,
            Continue = plan.ResurrectionCount,
            Energy = global.Energy.Cur.Value,
            IncomeDamage = plan.IncomeDamage,
            IsGamePlus = false,
        };
    }
}
