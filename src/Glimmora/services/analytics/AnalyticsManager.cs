namespace Services.Analytics;

/// <summary>The front of the analytics reporters: each turns a game event into a named event with parameters.</summary>
public static class AnalyticsManager
{
    private static readonly Action<string, IReadOnlyDictionary<string, object>> Nothing = static (_, _) => { };

    public static SoftCurrencyAnalytics SoftCurrencyAnalytics { get; } = new();

    public static TutorialAnalytics TutorialAnalytics { get; } = new();

    /// <summary>Every event sent, with its parameters; the analytics client listens here.</summary>
    public static event Action<string, IReadOnlyDictionary<string, object>> EventSent = Nothing;

    public static void Send(string eventName, IReadOnlyDictionary<string, object> parameters) => EventSent(eventName, parameters);
}
