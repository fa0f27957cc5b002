namespace Services.Analytics;

/// <summary>The front of the analytics reporters: each turns a game event into a named event with parameters.</summary>
public static class AnalyticsManager
{
    private static readonly Action<string, IReadOnlyDictionary<string, object>> Nothing = static (_, _) => { };

    public static LoadingAnalytics LoadingAnalytics { get; } = new();

    public static SoftCurrencyAnalytics SoftCurrencyAnalytics { get; } = new();

    public static TutorialAnalytics TutorialAnalytics { get; } = new();

    public static LevelStartAnalytics LevelStartAnalytics { get; } = new();

    public static LevelFinishAnalytics LevelFinishAnalytics { get; } = new();

    /// <summary>Whether events reach the analytics service; when off, the boot logs it.</summary>
    public static bool IsEnabled { get; set; } = true;

    /// <summary>Every event sent, with its parameters; the analytics client listens here.</summary>
    public static event Action<string, IReadOnlyDictionary<string, object>> EventSent = Nothing;

    public static void Init()
    {
        if (!IsEnabled)
            Glimmora.Platform.Logging.Log.Error("Analytics disabled!");
    }

    public static void Send(string eventName, IReadOnlyDictionary<string, object> parameters) => EventSent(eventName, parameters);
}
