/*
 * Gives the outcome that AdsAnalytics sends as the "result" parameter.
 */
namespace Services.Analytics;

public enum AdsAnalyticsResult
{
    None = 0,
    Success = 1,
    NotAvailable = 2,
    Start = 3,
    Cancel = 4,
    Watched = 5,
    Clicked = 6,
    Canceled = 7,
}
