using Data;
using Glimmora.Platform.Services;
using Glimmora.Platform.Storage;
using Nubrick.Windows;
using UI.Common;

namespace Services.Ads;

/// <summary>
/// The one entry to advertisements: starts the network at the end of start-up, asks for consent when it
/// applies, and runs the rewarded unit. No interstitial advertisement is ever shown; only its pacing remains,
/// for the between-room offer. The key and the unit identifier are settings ("adsSdkKey",
/// "adsRewardedUnitId" in the services' settings file); they are never written to the log.
/// </summary>
public static class AdsManager
{
    public const string TermsAppliedKey = "TermsApplied";
    public const string NoInternetMessage = "Check your internet connection";

    // The local network's own identifiers: it accepts any key and unit of the network's shape.
    private const string DefaultSdkKey = "glimmora-local-network-key-00000000000000000000000000000000000000000000000000000000000";
    private const string DefaultRewardedAdUnitId = "5c3a9e1f7b2d4086";

    public static string SdkKey =>
        ServiceDevices.Current.Settings.Text("adsSdkKey", IsSdkKey, "86 letters, digits, '-' or '_'") ?? DefaultSdkKey;

    public static string RewardedAdUnitId =>
        ServiceDevices.Current.Settings.Text("adsRewardedUnitId", IsUnitId, "16 lowercase hexadecimal digits") ?? DefaultRewardedAdUnitId;

    /// <summary>The network's key shape: 86 letters, digits, '-' or '_'.</summary>
    public static bool IsSdkKey(string key) => key.Length == 86 && key.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>The network's unit shape: 16 lowercase hexadecimal digits.</summary>
    public static bool IsUnitId(string unit) => unit.Length == 16 && unit.All(char.IsAsciiHexDigitLower);

    public static RewardAd RewardAd => AdUnits.Current.RewardAd;

    public static InterstitialAd InterstitialAd => AdUnits.Current.InterstitialAd;

    /// <summary>True unless the device reports that no network is reachable.</summary>
    public static bool HasInternet => ServiceDevices.Current.InternetReachable;

    public static bool InterstitialAdCanBeShowed => false;

    /// <summary>The pacing gate of the between-room offer: both marks old enough, and the rate prompt seen once.</summary>
    public static bool InterstitialAdCanBeShowedIgnoredNoAds =>
        InterstitialAd.IsTimeoutReady && GameDataContainer.Global.RateUsIsShowed.Value;

    /// <summary>Starts the network; consent and the first load follow when it reports that it is ready.</summary>
    public static void Init()
    {
        var units = AdUnits.Current;
        units.Network.Initialized += OnInitialized;
        units.Network.Initialize(SdkKey);
    }

    public static void OnInitialized(AdConfiguration configuration)
    {
        InitTerms(configuration);
        RewardAd.Init();
    }

    public static void InitTerms(AdConfiguration configuration)
    {
        if (PersistentData.Preferences.GetInt(TermsAppliedKey, 0) != 1 && configuration.ConsentDialogApplies)
            WindowsManager.Required.Show<TermsDialogWindow>(isSolo: false, immediately: false);
    }

    /// <summary>Opens the network's own debugger (developer panel).</summary>
    public static void ShowMediationDebugger() => AdUnits.Current.Network.ShowMediationDebugger();

    /// <summary>Shows a rewarded advertisement for the request; offline, a toast and the request's offline hook only.</summary>
    public static void ShowRewardAd(RewardAdData? data)
    {
        if (data is null)
            return;
        if (HasInternet)
        {
            RewardAd.Show(data);
            return;
        }
        UIUtility.GameMessages.Invoke(new UIGameMessagesUtilityData(NoInternetMessage));
        data.IsNotInternetConnection?.Invoke();
    }
}
