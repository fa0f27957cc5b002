/*
 * Selects which of the advertisement event names AdsAnalytics sends.
 */
namespace Services.Analytics;

public enum AdsAnalyticsEvent
{
    None = 0,
    Available = 1,
    Started = 2,
    Watch = 3,
}
