/*
 * Gives the advertisement kind that AdsAnalytics sends as "ad_type".
 */
namespace Services.Analytics;

public enum AdsAnalyticsType
{
    None = 0,
    Interstitial = 1,
    Rewarded = 2,
    Banner = 3,
}
