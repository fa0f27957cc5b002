/*
 * Sends one event per start-up step reported, with the step's fixed text as its only parameter.
 */
using Glimmora.Platform.Services;

namespace Services.Analytics;

/// <summary>Reports the start-up's steps as "loading".</summary>
public sealed class LoadingAnalytics(Action<string, AnalyticsParameters, bool> sendEvent) : AnalyticsBase<LoadingAnalyticsData>(sendEvent)
{
    /// <summary>
    /// A step missing here would be sent as its number, so DataPulsed would arrive as "6" instead
    /// of "data_pulsed".
    /// </summary>
    private readonly NameTable<LoadingAnalyticsStep> steps = new(
        (LoadingAnalyticsStep.None, "none"),
        (LoadingAnalyticsStep.AnalyticsInitialized, "analytics_initialized"),
        (LoadingAnalyticsStep.GameDataLoaded, "game_data_loaded"),
        (LoadingAnalyticsStep.InputInitialized, "input_initialized"),
        (LoadingAnalyticsStep.GameInitialized, "game_initialized"),
        (LoadingAnalyticsStep.AdsInitialized, "ads_initialized"),
        (LoadingAnalyticsStep.DataPulsed, "data_pulsed"));

    /// <summary>
    /// AdsInitialized goes out as loading_step "ads_initialized", without forcing a flush.
    /// </summary>
    public override void Report(LoadingAnalyticsData data) =>
        SendEvent("loading", new AnalyticsParameters().Add("loading_step", steps[data.LoadingAnalyticsStep]), false);
}
