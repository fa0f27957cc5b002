namespace Services.Analytics;

/// <summary>Reports the end of a run as the event "level_finish".</summary>
public sealed class LevelFinishAnalytics
{
    public void Report(LevelFinishAnalyticsData data) => AnalyticsManager.Send("level_finish", new Dictionary<string, object>
    {
        ["game_number"] = data.GameNumber,
        ["game_chapter"] = (int)data.Chapter,
        ["game_step"] = data.Step,
        ["arena_id"] = data.ArenaId,
        ["is_best"] = data.IsBest,
        ["ingame_level"] = data.Level,
        ["time"] = data.Time,
        ["reward_soft"] = data.RewardSoft,
        ["school"] = data.School.ToString(),
        ["result"] = (int)data.Result,
        ["continue"] = data.Continue,
        ["energy"] = data.Energy,
        ["income_damage"] = data.IncomeDamage,
        ["game_plus"] = data.IsGamePlus,
    });
}
