using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Glimmora.Platform.Loop;
using Nubrick.Data;
using Nubrick.NBTime;
using Nubrick.Reactive;

namespace Data.Global.ADS;

/// <summary>
/// The advertisement pacing marks. They hold times of day, not absolute times, so the pacing does not
/// carry across midnight.
/// </summary>
public sealed class ADSDataContainer : DataContainerBase
{
    public ADSDataContainer()
    {
        CanShowed = new ReactiveValue<bool>(true);
        LastInterstitialShowedTime = new ReactivePrefsTimeSpan(Clocks.Current.TimeOfDay, "ADS_LastInterstitialShowedTime", TimeExtensions.IsUsableMark);
        LastRewardShowedTime = new ReactivePrefsTimeSpan(Clocks.Current.TimeOfDay, "ADS_LastRewardShowedTime", TimeExtensions.IsUsableMark);
    }

    /// <summary>Whether pay-by-advertisement buttons are offered.</summary>
    public ReactiveValue<bool> CanShowed { get; }

    public ReactivePrefsTimeSpan LastInterstitialShowedTime { get; }

    public ReactivePrefsTimeSpan LastRewardShowedTime { get; }

    public override void Load()
    {
    }

    public override Task LoadAsync() => Task.CompletedTask;
}
