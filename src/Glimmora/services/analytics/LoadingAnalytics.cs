namespace Services.Analytics;

/// <summary>Reports the boot's progress as the event "loading".</summary>
public sealed class LoadingAnalytics
{
    public void Report(LoadingAnalyticsData data)
    {
        if (StepName(data.Step) is { } step)
            AnalyticsManager.Send("loading", new Dictionary<string, object> { ["loading_step"] = step });
    }

    private static string? StepName(LoadingAnalyticsStep step) => step switch
    {
        LoadingAnalyticsStep.AnalyticsInitialized => "analytics_initialized",
        LoadingAnalyticsStep.GameDataLoaded => "game_data_loaded",
        LoadingAnalyticsStep.InputInitialized => "input_initialized",
        LoadingAnalyticsStep.GameInitialized => "game_initialized",
        LoadingAnalyticsStep.AdsInitialized => "ads_initialized",
        _ => null,
    };
}
