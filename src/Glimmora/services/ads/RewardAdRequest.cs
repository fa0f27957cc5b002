using Data;
using Services.Analytics;

namespace Services.Ads;

/// <summary>
/// The rewarded advertisement behind a button: a fresh request per press that waits for a load as long as the
/// configuration allows, reports its steps under its placement, and pays through <c>onReward</c> once the
/// reward has been reported.
/// </summary>
public static class RewardAdRequest
{
    public static void Show(AdsAnalyticsPlacement placement, Action onReward) => Show(placement, onReward, new RewardAdData());

    /// <summary>
    /// As <see cref="Show(AdsAnalyticsPlacement, Action)"/> for a fresh <paramref name="request"/> that already holds
    /// the caller's own steps: they run before the reports of the same hook.
    /// </summary>
    public static void Show(AdsAnalyticsPlacement placement, Action onReward, RewardAdData request)
    {
        request.LoadingWaitDuration = GameDataContainer.Global.Config.RewardLoadingDuration;
        AnalyticsManager.AdsAnalytics.Track(request, placement);
        request.OnReceivedRewardEvent += _ => onReward();
        AdsManager.ShowRewardAd(request);
    }
}
