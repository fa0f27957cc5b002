/*
 * Checks when interstitials may be shown and how a rewarded unit retries failed loads, both
 * against the host's simulated time. The gate tests set the stored marks and the local clock, then
 * read AdsManager's properties. The retry test scripts failures into a local network and times the
 * gaps between load results as the host steps.
 */
using Data;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Services;
using Services.Ads;

namespace Glimmora.Tests.Services;

public sealed class AdPacingTests : IDisposable
{
    private const string Unit = "0123456789abcdef";

    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The limit is strict: 91 seconds opens the gate and exactly 90 does not. Marks hold a time of
    /// day without a date, so 23:59:00 to 00:01:00 must count as 120 seconds. The younger mark
    /// decides.
    /// </summary>
    [Theory]
    [InlineData("10:00:00", "10:00:00", "10:01:31", true)]
    [InlineData("10:00:00", "10:00:00", "10:01:30", false)]
    [InlineData("10:00:00", "10:01:00", "10:02:00", false)]
    [InlineData("22:00:00", "22:00:00", "00:00:30", true)]
    [InlineData("23:59:00", "23:59:00", "00:01:00", true)]
    [InlineData("23:59:00", "23:59:00", "00:00:20", false)]
    [InlineData("23:59:30", "12:00:00", "00:00:30", false)]
    public void The_gate_opens_when_both_marks_are_over_90_seconds_old_across_midnight_too(
        string interstitial, string reward, string now, bool open)
    {
        var ads = GameDataContainer.Global.ADS;
        ads.LastInterstitialShowedTime.Value = TimeSpan.Parse(interstitial);
        ads.LastRewardShowedTime.Value = TimeSpan.Parse(reward);
        host.Clock.SetLocalNow(new DateTime(2026, 6, 2) + TimeSpan.Parse(now));

        Assert.Equal(open, AdsManager.InterstitialAd.IsTimeoutReady);
        GameDataContainer.Global.RateUsIsShowed.Value = false;
        // An open gate is not enough: RateUsIsShowed must be true as well.
        Assert.False(AdsManager.InterstitialAdCanBeShowedIgnoredNoAds);
        GameDataContainer.Global.RateUsIsShowed.Value = true;
        Assert.Equal(open, AdsManager.InterstitialAdCanBeShowedIgnoredNoAds);
        Assert.False(AdsManager.InterstitialAdCanBeShowed);
    }

    [Fact]
    public void The_marks_keep_their_keys_and_tick_text()
    {
        host.Clock.SetLocalNow(new DateTime(2026, 6, 2, 14, 30, 0));

        AdsManager.InterstitialAd.UpdateTimeout();

        // 14:30 is 52,200 seconds, at 10,000,000 ticks a second.
        Assert.Equal("522000000000", Glimmora.Platform.Storage.PersistentData.Preferences.GetString("ADS_LastInterstitialShowedTime"));
    }

    [Fact]
    public void Seven_failed_loads_in_a_row_wait_2_4_8_16_32_then_64_seconds_twice_and_a_load_resets_the_count()
    {
        var network = new LocalAdNetwork();
        // With no fill latency, the gaps between results are the retry delays alone.
        network.Script.FillLatencySeconds = 0f;
        network.Script.FailingLoads = 7;
        var resultsAt = new List<float>();
        network.LoadFailed += (_, _) => resultsAt.Add(Time.UnscaledTimeSinceStart);
        network.Loaded += _ => resultsAt.Add(Time.UnscaledTimeSinceStart);
        var unit = new RewardAd(Unit, network);
        network.Initialize(new string('k', 86));
        host.Step();

        unit.Init();
        // The delays add up to 190 seconds, within the 200 allowed at 60 frames a second.
        host.StepUntil(() => unit.IsReady, "the eighth load", 60 * 200);

        // Eight results give seven gaps; rounding absorbs the frame each retry has to wait for.
        var waits = resultsAt.Zip(resultsAt.Skip(1), (a, b) => MathF.Round(b - a)).ToArray();
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], waits);
        Assert.Equal(0, unit.LoadAttemptsCount);
        Assert.Equal(1f, unit.RetryLoadDelay);
    }
}
