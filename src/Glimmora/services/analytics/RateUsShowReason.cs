/*
 * Tells why the rate prompt was offered; RateUsAnalyticsData.Template chooses it.
 */
namespace Services.Analytics;

public enum RateUsShowReason
{
    None = 0,
    NewVersion = 1,
    NewPlayer = 2,
}
