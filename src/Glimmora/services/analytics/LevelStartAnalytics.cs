/*
 * Flattens the record of a new run into one event, translating only the school to a fixed text.
 */
using Glimmora.Platform.Services;
using SchoolMagic;

namespace Services.Analytics;

/// <summary>Reports the start of a new run as "level_start", sent at once.</summary>
public sealed class LevelStartAnalytics(Action<string, AnalyticsParameters, bool> sendEvent) : AnalyticsBase<LevelStartAnalyticsData>(sendEvent)
{
    private readonly NameTable<MagicType> schools = AnalyticsNames.Magic();

    /// <summary>
    /// The closing true flushes the client's buffer, including events reported earlier without
    /// force that still wait there.
    /// </summary>
    public override void Report(LevelStartAnalyticsData data) => SendEvent("level_start", new AnalyticsParameters()
        .Add("game_number", data.GameNumber)
        .Add("game_chapter", data.GameChapter)
        .Add("school", schools[data.School])
        .Add("energy", data.Energy)
        .Add("game_plus", data.IsGamePlus), true);
}
