using Data;
using Glimmora.Platform.Loop;

namespace Services.Ads;

/// <summary>
/// No interstitial advertisement is shown: this unit only keeps the pacing of the between-room offer. The marks
/// are times of day, so a gap is taken modulo one day: a mark at 23:59 is two minutes old at 00:01.
/// </summary>
public sealed class InterstitialAd : AdBase
{
    private const double SecondsPerDay = 24 * 60 * 60;

    /// <summary>Both the interstitial and the rewarded mark are older than their configured steps.</summary>
    public bool IsTimeoutReady
    {
        get
        {
            var now = Clocks.Current.TimeOfDay;
            var ads = GameDataContainer.Global.ADS;
            var config = GameDataContainer.Global.Config;
            return SecondsSince(ads.LastInterstitialShowedTime.Value, now) > config.InterstitialStepSec
                && SecondsSince(ads.LastRewardShowedTime.Value, now) > config.RewardStepSec;
        }
    }

    public override void Init()
    {
    }

    public void UpdateTimeout() => GameDataContainer.Global.ADS.LastInterstitialShowedTime.Value = Clocks.Current.TimeOfDay;

    /// <summary>Seconds from the time of day <paramref name="mark"/> to <paramref name="now"/>, in [0, 24 h).</summary>
    public static double SecondsSince(TimeSpan mark, TimeSpan now)
    {
        var gap = (now - mark).TotalSeconds % SecondsPerDay;
        return gap < 0 ? gap + SecondsPerDay : gap;
    }
}
