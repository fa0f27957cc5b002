using Data;
using Game;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using SaveLoad;
using UI.Battle;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>
/// The lobby's battle tab: "Play" spends the run's energy and starts a run; each visit offers, once per launch,
/// to resume a valid interrupted run.
/// </summary>
public sealed class BattleTabScreen : View
{
    public const int PlayEnergyCost = 5;

    public Button? playButton;
    public RecoverSessionDialog? recoverSessionDialog;
    public BuyEnergyPopup? buyEnergyPopup;

    protected override void OnInit()
    {
        recoverSessionDialog?.Init();
        buyEnergyPopup?.Init();
        playButton?.AddClickListener(OnPlayClicked);
    }

    protected override void OnShowEnd() => AttemptShowRecoverSession();

    /// <summary>Shows the in-run display alone and starts a run on a fresh plan that costs <paramref name="energyCost"/> once it has started.</summary>
    public static void Play(int energyCost = 0)
    {
        WindowsManager.I?.Show<BattleUIWindow>(isSolo: true, immediately: false);
        ChapterManager.I?.SetChapter(GameDataContainer.Chapter.CalculateChapterData(), energyCost);
    }

    /// <summary>Offers the saved run once per launch when it can be resumed; true when the offer was shown.</summary>
    public bool AttemptShowRecoverSession()
    {
        if (SaveLoadManager.AttemptToLoad || !SaveLoadManager.HasSave || !SaveLoadManager.IsValid)
            return false;
        SaveLoadManager.AttemptToLoad = true;
        recoverSessionDialog?.S();
        return true;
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
