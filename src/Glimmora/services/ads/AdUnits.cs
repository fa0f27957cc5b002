/*
 * Keeps one set of units per engine: Current looks it up among the engine's services and builds it
 * when absent.
 */
using Glimmora.Platform.Loop;
using Glimmora.Platform.Services;

namespace Services.Ads;

/// <summary>The advertisement units of the running engine, built on first use on its advertising network.</summary>
internal sealed class AdUnits
{
    private AdUnits(IAdNetwork network)
    {
        Network = network;
        RewardAd = new RewardAd(AdsManager.RewardedAdUnitId, network);
    }

    public IAdNetwork Network { get; }

    public RewardAd RewardAd { get; }

    public InterstitialAd InterstitialAd { get; } = new();

    public static AdUnits Current
    {
        get
        {
            var engine = Engine.Current;
            if (engine.TryService<AdUnits>() is { } units)
                return units;
            // RewardAd subscribes to the network's events when constructed, so the set is
            // registered at once; a second set would handle each event twice.
            units = new AdUnits(ServiceDevices.Current.Ads);
            engine.AddService(units);
            return units;
        }
    }
}
