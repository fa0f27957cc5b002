/*
 * Carries one advertisement step from the code that saw it to AdsAnalytics.Report.
 */
namespace Services.Analytics;

/// <summary>One advertisement report.</summary>
public record struct AdsAnalyticsData
{
    public AdsAnalyticsEvent Event;
    public AdsAnalyticsType Type;
    public AdsAnalyticsPlacement Placement;
    public AdsAnalyticsResult Result;
    public bool Connection;
}
