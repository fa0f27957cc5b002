using Glimmora.Platform.Services;

namespace Services.Ads;

/// <summary>
/// One rewarded-advertisement request: a fresh one per button press, with the hooks the caller needs (every
/// hook is optional). The caller grants its reward in <see cref="OnReceivedRewardEvent"/>.
/// </summary>
public sealed class RewardAdData
{
    /// <summary>The network was asked to show an advertisement for this request; a request shows at most once.</summary>
    public bool IsShowed;

    /// <summary>The reward of this request has arrived.</summary>
    public bool IsReceived;

    /// <summary>Seconds the wait window counts down while no advertisement is loaded.</summary>
    public float LoadingWaitDuration;

    public Action? IsRewardedAdReady;
    public Action? IsRewardedAdNotReady;
    public Action? IsNotInternetConnection;
    public Action? OnLoadingFailedEvent;
    public Action? OnLoadedEvent;
    public Action? OnFailedEvent;
    public Action? OnFailedToDisplayEvent;
    public Action? OnDisplayedEvent;
    public Action? OnClickedEvent;
    public Action? OnDismissedEvent;
    public Action<AdReward>? OnReceivedRewardEvent;
}
