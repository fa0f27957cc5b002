using Data;
using Game;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Nubrick.Windows.UIElements.Toggle;
using SaveLoad;
using UI.Battle;
using UI.Common;
using UI.Lobby.Widgets;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>
/// The lobby's home screen: "Play" starts a run for 5 energy (or, short of energy, offers one for an
/// advertisement), the chapter and the daily offers open from here, and each visit offers, once per launch,
/// to resume an interrupted run, or else the daily offers.
/// </summary>
public sealed class BattleTabScreen : TabScreen
{
    public const int PlayEnergyCost = 5;
    public const string NoOffersMessage = "No offers available";

    public Button? playButton;
    public Button? dailyOffersDialogButton;
    public ToggleView? soundToggle;
    public SelectChapterButtonView? selectChapterDialogButton;
    public SelectChapterDialogView? selectChapterDialogView;
    public DailyOffersDialogView? dailyOffersDialogView;
    public RecoverSessionDialog? recoverSessionDialog;
    public BuyEnergyPopup? buyEnergyPopup;
    public WidgetsView? widgetsView;
    public PlayerPreviewView? playerPreview;
    public ScoreView? scoreView;
    public bool dailyOffersHasBeenShowed;

    /// <summary>Shows the in-run display alone and starts a run on a fresh plan that costs <paramref name="energyCost"/> once it has started.</summary>
    public static void Play(int energyCost = 0)
    {
        WindowsManager.Required.Show<BattleUIWindow>(isSolo: true, immediately: false);
        ChapterManager.Required.SetChapter(GameDataContainer.Chapter.CalculateChapterData(), energyCost);
    }

    /// <summary>Offers the saved run once per launch when it can be resumed; true when the offer was shown.</summary>
    public bool AttemptShowRecoverSession()
    {
        // A launch that starts with the tutorial plays it instead of resuming anything.
        if (SaveLoadManager.AttemptToLoad || !GameDataContainer.Global.IsTutorCompleted.Value || !SaveLoadManager.HasSave || !SaveLoadManager.IsValid)
            return false;
        SaveLoadManager.AttemptToLoad = true;
        recoverSessionDialog?.S();
        return true;
    }

    /// <summary>Opens the daily offers by themselves once per launch; true when they were opened.</summary>
    public bool AttemptShowOffers()
    {
        if (dailyOffersHasBeenShowed)
            return false;
        dailyOffersHasBeenShowed = true;
        dailyOffersDialogView?.S();
        return true;
    }

    protected override void OnInit()
    {
        selectChapterDialogButton?.Init();
        selectChapterDialogView?.Init();
        dailyOffersDialogView?.Init();
        recoverSessionDialog?.Init();
        buyEnergyPopup?.Init();
        widgetsView?.Init();
        playerPreview?.Init();
        scoreView?.Init();
        if (buyEnergyPopup is not null)
            buyEnergyPopup.Reward = static () => Play();
        selectChapterDialogButton?.Button?.AddClickListener(() => selectChapterDialogView?.S());
        dailyOffersDialogButton?.AddClickListener(OpenOffers);
        playButton?.AddClickListener(OnPlayClicked);
        soundToggle?.InitReactiveProperty(GameDataContainer.Settings.AllSounds);
    }

    protected override void OnShowEnd()
    {
        if (!AttemptShowRecoverSession())
            AttemptShowOffers();
    }

    private void OpenOffers()
    {
        if (GameDataContainer.Global.DailyOffers.HasAvailableOffers)
            dailyOffersDialogView?.S();
        else
            UIUtility.GameMessages.Invoke(new UIGameMessagesUtilityData(NoOffersMessage));
    }

    // The energy is taken by the run once it has really started, so a run whose first room cannot be built costs nothing.
    private void OnPlayClicked()
    {
        if (GameDataContainer.Global.Energy.Has(PlayEnergyCost))
            Play(PlayEnergyCost);
        else
            buyEnergyPopup?.S();
    }
}
