using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;

namespace Services.Ads;

/// <summary>The front of the advertisements. No advertising network is attached yet: it only logs.</summary>
public static class AdsManager
{
    public static InterstitialAd InterstitialAd { get; } = new();

    private static readonly EngineLocal<bool> Internet = new(static () => true);

    /// <summary>Whether the device can reach the internet; on until a reachability check is attached.</summary>
    public static bool HasInternet
    {
        get => Internet.Value;
        set => Internet.Value = value;
    }

    public static void Init() => Log.Info("Ads: no advertising network attached.");
}
