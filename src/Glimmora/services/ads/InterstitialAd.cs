using Data;
using Glimmora.Platform.Loop;

namespace Services.Ads;

/// <summary>The interstitial unit's pacing: far enough from the last interstitial and the last rewarded advertisement.</summary>
public sealed class InterstitialAd
{
    public bool IsTimeoutReady
    {
        get
        {
            var now = Clocks.Current.TimeOfDay.TotalSeconds;
            var ads = GameDataContainer.Global.ADS;
            var config = GameDataContainer.Global.Config;
            return now - ads.LastInterstitialShowedTime.Value.TotalSeconds > config.InterstitialStepSec
                && now - ads.LastRewardShowedTime.Value.TotalSeconds > config.RewardStepSec;
        }
    }

    public void UpdateTimeout() => GameDataContainer.Global.ADS.LastInterstitialShowedTime.Value = Clocks.Current.TimeOfDay;
}
