/*
 * Flattens the record of a finished run into one event, with the school and the result translated
 * to fixed texts and the other values passed on as they are. The record usually comes from
 * LevelFinishAnalyticsData, whose Template reads the live run and must therefore be called before
 * the run plan is gone.
 */
using Glimmora.Platform.Services;
using SchoolMagic;

namespace Services.Analytics;

/// <summary>Reports the end of a run as "level_finish", sent at once.</summary>
public sealed class LevelFinishAnalytics(Action<string, AnalyticsParameters, bool> sendEvent) : AnalyticsBase<LevelFinishAnalyticsData>(sendEvent)
{
    private readonly NameTable<MagicType> schools = AnalyticsNames.Magic();

    private readonly NameTable<LevelFinishAnalyticsResult> results = new(
        (LevelFinishAnalyticsResult.None, "none"),
        (LevelFinishAnalyticsResult.Win, "win"),
        (LevelFinishAnalyticsResult.Lose, "lose"),
        (LevelFinishAnalyticsResult.Leave, "leave"));

    /// <summary>
    /// A record left at its defaults has a null ArenaId, which goes out as an empty text. The
    /// closing true makes ReportEvent flush the client's buffer right after this event.
    /// </summary>
    public override void Report(LevelFinishAnalyticsData data) => SendEvent("level_finish", new AnalyticsParameters()
        .Add("game_number", data.GameNumber)
        .Add("game_chapter", data.GameChapter)
        .Add("game_step", data.GameStep)
        .Add("arena_id", data.ArenaId ?? string.Empty)
        .Add("is_best", data.IsBest)
        .Add("ingame_level", data.InGameLevel)
        .Add("time", data.Time)
        .Add("reward_soft", data.RewardSoft)
        .Add("school", schools[data.School])
        .Add("result", results[data.Result])
        .Add("continue", data.Continue)
        .Add("energy", data.Energy)
        .Add("income_damage", data.IncomeDamage)
        .Add("game_plus", data.IsGamePlus), true);
}
