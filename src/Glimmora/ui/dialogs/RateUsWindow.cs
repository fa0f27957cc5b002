using System.Globalization;
using Data;
using Game.Pause;
using Glimmora.Platform.Loop;
using Glimmora.Platform.UI;
using Nubrick.Helpers.VersionIncrementor;
using Nubrick.Windows;

namespace UI.Dialogs;

/// <summary>
/// The rate prompt. The game stands still while it shows; once it has been seen, closing it records that it was
/// shown, for which build, and when, so the next interstitial waits its full interval.
/// </summary>
public sealed class RateUsWindow : WindowView, ICanPause
{
    public Button? acceptButton;
    public Button? cancelButton;
    public Button? closeButton;

    private bool wasVisible;

    protected override void OnInit()
    {
        acceptButton?.AddClickListener(H);
        cancelButton?.AddClickListener(H);
        closeButton?.AddClickListener(H);
    }

    protected override void OnShowStart()
    {
        wasVisible = true;
        PauseManager.Pause(this);
    }

    protected override void OnHideStart()
    {
        PauseManager.Unpause(this);
        if (!wasVisible)
            return;
        wasVisible = false;
        var global = GameDataContainer.Global;
        global.RateUsIsShowed.Value = true;
        var version = BuildVersionData.I?.BundleVersion ?? 0;
        global.RateUsShowedVersion.Value = version.ToString(CultureInfo.InvariantCulture);
        global.ADS.LastInterstitialShowedTime.Value = Clocks.Current.TimeOfDay;
    }

    protected override void OnDestroy() => PauseManager.Unpause(this);
}
