using Game.Pause;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Battle;

/// <summary>The pause menu: play goes back to the run, home asks whether to leave it. The game stands still while it shows.</summary>
public sealed class PauseWindow : WindowView, ICanPause
{
    public Button? playButton;
    public Button? homeButton;
    public ExitPopupView? exitPopupView;

    protected override void OnInit()
    {
        exitPopupView?.Init();
        playButton?.AddClickListener(H);
        homeButton?.AddClickListener(ShowExitPopup);
    }

    protected override void OnShowStart()
    {
        PauseManager.Pause(this);
        exitPopupView?.Disable();
    }

    protected override void OnHideStart() => PauseManager.Unpause(this);

    private void ShowExitPopup() => exitPopupView?.S();
}
