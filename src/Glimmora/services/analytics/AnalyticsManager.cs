using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Services;

namespace Services.Analytics;

/// <summary>
/// The one way game events reach the analytics service: a reporter per event kind turns a small record into a
/// named event with parameters and delivers it through <see cref="ReportEvent"/>.
/// </summary>
public static class AnalyticsManager
{
    public static AdsAnalytics AdsAnalytics { get; } = new(ReportEvent);

    public static SkillUpgradeAnalytics SkillUpgradeAnalytics { get; } = new(ReportEvent);

    public static SchoolChangeAnalytics SchoolChangeAnalytics { get; } = new(ReportEvent);

    public static LevelFinishAnalytics LevelFinishAnalytics { get; } = new(ReportEvent);

    public static LevelStartAnalytics LevelStartAnalytics { get; } = new(ReportEvent);

    public static SoftCurrencyAnalytics SoftCurrencyAnalytics { get; } = new(ReportEvent);

    public static TutorialAnalytics TutorialAnalytics { get; } = new(ReportEvent);

    public static LoadingAnalytics LoadingAnalytics { get; } = new(ReportEvent);

    public static TalentsGetAnalytics TalentsGetAnalytics { get; } = new(ReportEvent);

    public static RateUsAnalytics RateUsAnalytics { get; } = new(ReportEvent);

    /// <summary>Whether events go to the analytics service client.</summary>
    public static bool IsEnabled { get; } = true;

    private static readonly EngineLocal<bool> Logging = new(static () => false);

    /// <summary>Whether every event is echoed to the engine log; off in play, switched on by tests.</summary>
    public static bool IsLogging
    {
        get => Logging.Value;
        internal set => Logging.Value = value;
    }

    public static void Init()
    {
        if (!IsEnabled)
            Log.Error("Analytics disabled!");
    }

    /// <summary>Delivers one event; <paramref name="force"/> sends the client's buffer at once.</summary>
    public static void ReportEvent(string message, AnalyticsParameters parameters, bool force)
    {
        var client = ServiceDevices.Current.Analytics;
        if (IsEnabled)
            client.ReportEvent(message, parameters);
        if (IsLogging)
            Log.Info($"[{Time.TimeSinceStart}]  {message}: {parameters}");
        if (!force)
            return;
        if (IsEnabled)
            client.Flush();
        if (IsLogging)
            Log.Info($"[{Time.TimeSinceStart}]  Events buffer sent");
    }
}
