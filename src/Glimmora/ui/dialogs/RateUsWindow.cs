using Data;
using Game.Pause;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Services;
using Glimmora.Platform.UI;
using Nubrick.Helpers.VersionIncrementor;
using Nubrick.Windows;
using Services.Analytics;

namespace UI.Dialogs;

/// <summary>
/// The rate prompt: accept opens the game's store page, cancel and close only leave; each answer is reported
/// before the prompt hides. The game stands still while it shows. Once it has really been on screen, its hide
/// records that it was shown, for which build, and restarts the advertisement pacing from now.
/// </summary>
public sealed class RateUsWindow : WindowView, ICanPause
{
    /// <summary>The services setting that names the game in the store: letters, digits, dots and underscores.</summary>
    public const string StoreIdentifierSetting = "storeIdentifier";

    public const string DefaultStoreIdentifier = "com.glimmora.game";

    public View? character;
    public View? popup;
    public Button? acceptButton;
    public Button? cancelButton;
    public Button? closeButton;
    public RateUsStarView[] stars = [];

    /// <summary>The game's store identifier from the services' settings, or the game's own when none is set.</summary>
    public static string StoreIdentifier => ServiceDevices.Current.Settings.Text(StoreIdentifierSetting) ?? DefaultStoreIdentifier;

    protected override void OnInit()
    {
        character?.Init();
        popup?.Init();
        foreach (var star in stars)
            star.Init();
        closeButton?.AddClickListener(() => Answer(RateUsResult.None));
        cancelButton?.AddClickListener(() => Answer(RateUsResult.Decline));
        acceptButton?.AddClickListener(() =>
        {
            Answer(RateUsResult.Accept);
            OpenStorePage();
        });
    }

    protected override void OnShowStart()
    {
        PauseManager.Pause(this);
        character?.HI();
        popup?.HI();
        if (character is not null)
            popup?.ShowEndEventsQueue.Enqueue(character.S);
    }

    protected override void OnShowEnd() => popup?.S();

    protected override void OnHideStart()
    {
        if (IsVisible)
            RecordShown();
        PauseManager.Unpause(this);
    }

    protected override void OnDestroy() => PauseManager.Unpause(this);

    /// <summary>
    /// Opens the store page of <see cref="StoreIdentifier"/> through the platform's store-link opener; an identifier
    /// that is not a valid store identifier is refused and logged, never handed to the opener.
    /// </summary>
    public static void OpenStorePage()
    {
        var identifier = StoreIdentifier;
        if (!StoreLink.IsValidIdentifier(identifier))
        {
            Log.Warning($"The \"{StoreIdentifierSetting}\" setting is not a valid store identifier; the store page is not opened.");
            return;
        }
        UrlOpener.Open(StoreLink.For(identifier));
    }

    // The reason of the report is read from the stored values before this hide writes them.
    private void Answer(RateUsResult result)
    {
        AnalyticsManager.RateUsAnalytics.Report(RateUsAnalyticsData.Template(result));
        H();
    }

    private static void RecordShown()
    {
        var global = GameDataContainer.Global;
        global.RateUsIsShowed.Value = true;
        global.RateUsShowedVersion.Value = BuildVersionData.BundleVersionText;
        var now = Clocks.Current.TimeOfDay;
        global.ADS.LastInterstitialShowedTime.Value = now;
        global.ADS.LastRewardShowedTime.Value = now;
    }
}
