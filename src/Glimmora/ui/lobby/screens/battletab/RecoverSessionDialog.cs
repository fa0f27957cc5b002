/*
 * Offers to continue a saved run: Accept opens the solo battle window and hands the save to
 * ChapterManager, while the reject button is wired to H alone.
 */
using Game;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using SaveLoad;
using UI.Battle;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>"Continue your run?": accepting resumes the saved run without spending energy; rejecting only closes.</summary>
public sealed class RecoverSessionDialog : PopupView
{
    public Button? acceptButton;
    public Button? rejectButton;

    protected override void OnInit()
    {
        base.OnInit();
        acceptButton?.AddClickListener(Accept);
        rejectButton?.AddClickListener(H);
    }

    private void Accept()
    {
        H();
        // H has already run by now, so without a saved session accepting does nothing more.
        if (SaveLoadManager.LastSessionData is not { } save)
            return;
        WindowsManager.Required.Show<BattleUIWindow>(isSolo: true, immediately: false);
        ChapterManager.Required.SetGameState(save);
    }
}
