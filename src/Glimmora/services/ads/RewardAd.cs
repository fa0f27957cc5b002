using Data;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Services;
using Nubrick.Helpers;
using Nubrick.Windows;

namespace Services.Ads;

/// <summary>
/// The one rewarded unit. It keeps an advertisement loaded, retrying failed loads with the back-off; a request
/// shows a loaded advertisement at once or opens the wait window while one loads, and every step of the
/// advertisement's life reaches the hooks of the current request.
/// </summary>
public sealed class RewardAd : AdBase
{
    private readonly string adUnitId;
    private readonly IAdNetwork network;
    private RewardAdData? data;
    private RewardAdData? lastData;

    public RewardAd(string adUnitId, IAdNetwork network)
    {
        this.adUnitId = adUnitId;
        this.network = network;
        network.Loaded += OnLoaded;
        network.LoadFailed += OnLoadFailed;
        network.DisplayFailed += OnDisplayFailed;
        network.Displayed += OnDisplayed;
        network.Clicked += OnClicked;
        network.Hidden += OnHidden;
        network.ReceivedReward += OnReceivedReward;
    }

    /// <summary>The request whose hooks the unit's events reach, or null.</summary>
    public RewardAdData? Data => data;

    /// <summary>The request most recently handed to <see cref="Show(RewardAdData)"/>, kept for the wait window's retry.</summary>
    public RewardAdData? LastData => lastData;

    public bool IsReady => network.IsReady(adUnitId);

    public override void Init() => Load();

    public void Load() => network.Load(adUnitId);

    public void Show(RewardAdData request)
    {
        data = request;
        lastData = request;
        Show();
    }

    public void Show()
    {
        if (data is not { } request)
            return;
        if (IsReady)
        {
            request.IsRewardedAdReady?.Invoke();
            ShowLoadedAd();
        }
        else
        {
            request.IsRewardedAdNotReady?.Invoke();
            StartLoading();
        }
    }

    public void ShowLoadedAd()
    {
        if (data is not { IsShowed: false } request)
            return;
        request.IsShowed = true;
        network.Show(adUnitId);
    }

    /// <summary>
    /// Opens the wait window, counting down the request's wait while the unit loads. The window's retry
    /// re-submits the last request.
    /// </summary>
    public void StartLoading()
    {
        if (WindowsManager.Required.Show<LoadingAdsWindow>(isSolo: false, immediately: false) is { } window)
        {
            window.StopTimer();
            window.OnReload = () => AdsManager.ShowRewardAd(lastData);
            window.StartTimer(data?.LoadingWaitDuration ?? 0f, () => IsReady, OnLoadedWhileWaiting, OnWaitTimedOut);
        }
        Load();
    }

    /// <summary>
    /// Drops the current request, as when the player closes the wait window. A request whose advertisement the
    /// network was already asked to show stays: the advertisement will play, and a watched one must pay.
    /// </summary>
    public void Clear()
    {
        if (data is { IsShowed: true })
            return;
        data = null;
    }

    private void OnLoadedWhileWaiting()
    {
        if (data is not { IsShowed: false } request)
            return;
        request.OnLoadedEvent?.Invoke();
        ShowLoadedAd();
    }

    private void OnWaitTimedOut()
    {
        if (data is not { IsShowed: false } request)
            return;
        request.OnLoadingFailedEvent?.Invoke();
        data = null;
    }

    private RewardAdData? RequestFor(string unitId) => unitId == adUnitId ? data : null;

    private void OnLoaded(string unitId)
    {
        Log.Info("Rewarded interstitial ad loaded");
        LoadAttemptsCount = 0;
    }

    private void OnLoadFailed(string unitId, int errorCode)
    {
        Log.Info($"Rewarded interstitial ad failed to load with error code: {errorCode}");
        LoadAttemptsCount++;
        RoutineRunner.I.Invoke(Load, RetryLoadDelay, isRealtime: true);
        RequestFor(unitId)?.OnFailedEvent?.Invoke();
    }

    private void OnDisplayFailed(string unitId, int errorCode)
    {
        Log.Info($"Rewarded interstitial ad failed to display with error code: {errorCode}");
        Load();
        RequestFor(unitId)?.OnFailedToDisplayEvent?.Invoke();
    }

    private void OnDisplayed(string unitId)
    {
        Log.Info("Rewarded interstitial ad displayed");
        if (RequestFor(unitId) is not { } request)
            return;
        WindowsManager.Required.Hide<LoadingAdsWindow>(immediately: false);
        request.OnDisplayedEvent?.Invoke();
    }

    private void OnClicked(string unitId)
    {
        Log.Info("Rewarded interstitial ad clicked");
        RequestFor(unitId)?.OnClickedEvent?.Invoke();
    }

    private void OnHidden(string unitId)
    {
        Log.Info("Rewarded interstitial ad dismissed");
        Load();
        if (RequestFor(unitId) is not { IsReceived: false } request)
            return;
        StampRewardMark();
        request.OnDismissedEvent?.Invoke();
    }

    private void OnReceivedReward(string unitId, AdReward reward)
    {
        Log.Info("Rewarded interstitial ad received reward");
        if (RequestFor(unitId) is not { } request)
            return;
        StampRewardMark();
        request.IsReceived = true;
        request.OnReceivedRewardEvent?.Invoke(reward);
    }

    private static void StampRewardMark() => GameDataContainer.Global.ADS.LastRewardShowedTime.Value = Clocks.Current.TimeOfDay;
}
