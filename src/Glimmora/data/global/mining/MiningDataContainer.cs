using System.Collections;
using Data.ResourcesData;
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Routines;
using Nubrick.Data;
using Nubrick.Helpers;
using Nubrick.NBTime;
using Nubrick.Reactive;
using Services.Analytics;
using UI.Common;

namespace Data.Global.Mining;

/// <summary>
/// The lobby's idle mine: soft currency accrues from the wall clock at <see cref="SoftPerTick"/> per hour up
/// to <see cref="SoftClamp"/>, so it keeps accruing while the game is closed. Once an hour an advertisement
/// bonus raises rate and cap for good.
/// </summary>
public sealed class MiningDataContainer : DataContainerBase
{
    public const int BonusADSSoft = 50;

    // Real time: the mine keeps working while the game is paused.
    private static readonly WaitRealSeconds OneSecond = new(1f);

    private Routine? routine;

    public MiningDataContainer()
    {
        TimerMiningTick = new TimerBase("Timer_MiningAdded");
        // A time of day read as an absolute mark lies far in the past: the first bonus is available at once.
        TimerMiningAdsAvailable = new TimerBase("Timer_MiningADS", Clocks.Current.TimeOfDay - MiningAdsAvailableTick);
        MiningAdsAvailableTimeLeft = new ReactiveValue<TimeSpan>(TimeSpan.Zero);
        Soft = new ReactivePrefsFloat(0f, "Mining_Soft", static mined => mined is >= 0f and <= Amounts.MaxCurrency);
        SoftClamp = new ReactivePrefsFloat(5000f, "Mining_SoftClamp", static cap => cap is >= 0f and <= Amounts.MaxCurrency);
        SoftPerTick = new ReactivePrefsInt(100, "Mining_SoftPerTick", static rate => rate is > 0 and <= Amounts.MaxCurrency);
        HasBonusAdsSoft = new ReactivePrefsBool(false, "Mining_HasBonusADSSoft");
    }

    public static TimeSpan MiningAdsAvailableTick { get; } = TimeSpan.FromHours(1);

    public TimerBase TimerMiningTick { get; }

    public TimerBase TimerMiningAdsAvailable { get; }

    public ReactiveValue<TimeSpan> MiningAdsAvailableTimeLeft { get; }

    public ReactivePrefsFloat Soft { get; }

    public ReactivePrefsFloat SoftClamp { get; }

    public ReactivePrefsInt SoftPerTick { get; }

    public ReactivePrefsBool HasBonusAdsSoft { get; }

    public bool HasSoft => (int)Soft.Value > 0;

    public float Ratio() => Soft.Value / SoftPerTick.Value;

    /// <summary>Pays out the mined amount times <paramref name="multiplier"/> to the lobby balance at once, shown by coins flying there.</summary>
    public void Take(int multiplier)
    {
        var mined = Soft.Value;
        var start = UIAnimationsConfig.CalculatedValues.MiningCoinImageVP;
        Soft.Value = 0f;
        var amount = Amounts.Add(0, (long)multiplier * (int)mined);
        UIUtility.Collector.Invoke(UICollectorUtilityData.SoftTemplate(start.X, start.Y, amount));
        AnalyticsManager.SoftCurrencyAnalytics.Report(new SoftCurrencyAnalyticsData
        {
            Category = SoftCurrencyAnalyticsCategory.Reward,
            ItemId = SoftCurrencyAnalyticsItemId.Mining,
            Value = amount,
        });
    }

    /// <summary>The advertisement bonus: rate and cap rise by 50 and the bonus hour restarts, at once; the fly-in shows it.</summary>
    public void IncAds()
    {
        var start = UIAnimationsConfig.CalculatedValues.MiningAdsBonusVP;
        UIUtility.Collector.Invoke(UICollectorUtilityData.MiningBonusTemplate(start.X, start.Y, BonusADSSoft));
        TimerMiningAdsAvailable.UpdateMark();
    }

    /// <summary>Adds the fraction of an hour since the last step, within [0, cap], and moves the mark to now.</summary>
    public void CheckTick()
    {
        var hours = TimerMiningTick.DiffTime.TotalHours;
        Soft.Value = Math.Clamp(Soft.Value + (float)(hours * SoftPerTick.Value), 0f, SoftClamp.Value);
        TimerMiningTick.UpdateMark();
    }

    public void CheckADSAvailable()
    {
        HasBonusAdsSoft.Value = TimerMiningAdsAvailable.DiffTime.TotalSeconds > MiningAdsAvailableTick.TotalSeconds;
        TimerMiningAdsAvailable.ApplyTimeout(MiningAdsAvailableTick, out _, out var timeLeft);
        MiningAdsAvailableTimeLeft.Value = timeLeft;
    }

    /// <summary>Starts the mining routine; a second load leaves the running one alone.</summary>
    public override void Load()
    {
        if (routine is { IsRunning: true })
            return;
        routine = RoutineRunner.I.Run(MiningRoutine());
    }

    public override Task LoadAsync()
    {
        Load();
        return Task.CompletedTask;
    }

    private IEnumerator MiningRoutine()
    {
        while (true)
        {
            CheckTick();
            CheckADSAvailable();
            yield return OneSecond;
        }
    }
}
