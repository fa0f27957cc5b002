/*
 * Builds a rewarded request whose callbacks all write a label through Add, so a test calls Show,
 * steps its host and then compares Hooks for the order and Times for the moments.
 */
using Glimmora.Platform.Loop;
using Services.Ads;
using Services.Analytics;

namespace Glimmora.Tests.Services;

/// <summary>A rewarded request as a button builds it, recording which of its hooks ran, in order, and when.</summary>
internal sealed class AdRequestProbe
{
    public AdRequestProbe(AdsAnalyticsPlacement placement = AdsAnalyticsPlacement.BankLot1)
    {
        Data = new RewardAdData
        {
            LoadingWaitDuration = 10f,
            IsRewardedAdReady = () => Add("ready"),
            IsRewardedAdNotReady = () => Add("not ready"),
            IsNotInternetConnection = () => Add("offline"),
            OnLoadingFailedEvent = () => Add("loading failed"),
            OnLoadedEvent = () => Add("loaded"),
            OnFailedEvent = () => Add("failed"),
            OnFailedToDisplayEvent = () => Add("failed to display"),
            OnDisplayedEvent = () => Add("displayed"),
            OnClickedEvent = () => Add("clicked"),
            OnDismissedEvent = () => Add("dismissed"),
            OnReceivedRewardEvent = reward => Add($"reward {reward.Amount}"),
        };
        // Tracking comes after the hooks are set, so Track receives a request that is already
        // filled in.
        AnalyticsManager.AdsAnalytics.Track(Data, placement);
    }

    public RewardAdData Data { get; }

    public List<string> Hooks { get; } = [];

    public Dictionary<string, float> Times { get; } = [];

    public void Show() => AdsManager.ShowRewardAd(Data);

    private void Add(string hook)
    {
        Hooks.Add(hook);
        // A hook that runs twice appears twice in Hooks, but Times keeps its latest moment.
        Times[hook] = Time.UnscaledTimeSinceStart;
    }
}
