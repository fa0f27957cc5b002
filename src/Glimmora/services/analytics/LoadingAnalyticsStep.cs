/*
 * Names the start-up steps that LoadingAnalytics can report.
 */
namespace Services.Analytics;

public enum LoadingAnalyticsStep
{
    None = 0,
    AnalyticsInitialized = 1,
    GameDataLoaded = 2,
    InputInitialized = 3,
    GameInitialized = 4,
    AdsInitialized = 5,
    DataPulsed = 6,
}
