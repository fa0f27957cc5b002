using Glimmora.Platform.Loop;

namespace Services.Analytics;

/// <summary>The front of the analytics reporters: each turns a game event into a named event with parameters.</summary>
public static class AnalyticsManager
{
    private static readonly Action<string, IReadOnlyDictionary<string, object>> Nothing = static (_, _) => { };

    private static readonly EngineLocal<bool> Enabled = new(static () => true);
    private static readonly EngineLocal<Action<string, IReadOnlyDictionary<string, object>>> Listeners = new(static () => Nothing);

    public static LoadingAnalytics LoadingAnalytics { get; } = new();

    public static SoftCurrencyAnalytics SoftCurrencyAnalytics { get; } = new();

    public static TutorialAnalytics TutorialAnalytics { get; } = new();

    public static LevelStartAnalytics LevelStartAnalytics { get; } = new();

    public static LevelFinishAnalytics LevelFinishAnalytics { get; } = new();

    /// <summary>Whether events reach the analytics service; when off, the boot logs it.</summary>
    public static bool IsEnabled
    {
        get => Enabled.Value;
        set => Enabled.Value = value;
    }

    /// <summary>Every event sent by the running engine, with its parameters; the analytics client listens here.</summary>
    public static event Action<string, IReadOnlyDictionary<string, object>> EventSent
    {
        add => Listeners.Value += value;
        remove => Listeners.Value = (Listeners.Value - value) ?? Nothing;
    }

    public static void Init()
    {
        if (!IsEnabled)
            Glimmora.Platform.Logging.Log.Error("Analytics disabled!");
    }

    public static void Send(string eventName, IReadOnlyDictionary<string, object> parameters) => Listeners.Value(eventName, parameters);
}
