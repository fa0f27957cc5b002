using Character.Player;
using Data;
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
        var plan = GameDataContainer.Chapter.CurrentChapterData!;
        var global = GameDataContainer.Global;
        var stage = GameDataContainer.Stage;
        return new LevelFinishAnalyticsData
        {
            GameNumber = global.GameCount.Value,
            GameChapter = (int)plan.CurrentChapterType,
            GameStep = plan.CurrentMapNumber,
            ArenaId = plan.CurrentMapData.RoomId,
            IsBest = global.Score.IsBest(),
            InGameLevel = stage.Level.Value,
            Time = (int)(TimeManager.I.NowTime.TotalSeconds - plan.StartTime),
            RewardSoft = stage.Soft.Value,
            School = MagicSchoolManager.I?.Get(PlayerController.I?.character?.Weapon) ?? MagicType.None,
            Result = result,
            Continue = plan.ResurrectionCount,
            Energy = global.Energy.Cur.Value,
            IncomeDamage = plan.IncomeDamage,
            IsGamePlus = false,
        };
    }
}
