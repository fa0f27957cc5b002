namespace Services.Analytics;

/// <summary>Reports the start of a run as the event "level_start".</summary>
public sealed class LevelStartAnalytics
{
    public void Report(LevelStartAnalyticsData data) => AnalyticsManager.Send("level_start", new Dictionary<string, object>
    {
        ["game_number"] = data.GameNumber,
        ["game_chapter"] = (int)data.Chapter,
        ["school"] = data.School.ToString(),
        ["energy"] = data.Energy,
        ["game_plus"] = data.IsGamePlus,
    });
}
