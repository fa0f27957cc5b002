using Game;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Battle;

/// <summary>The pause menu's "leave the run?" question: confirm ends the run as a leave, close goes back to the menu.</summary>
public sealed class ExitPopupView : View
{
    public View? popup;
    public Button? closeButton;
    public Button? confirmButton;
    public Label? titleText;
    public Label? messageText;

    protected override void OnInit()
    {
        popup?.Init();
        closeButton?.AddClickListener(H);
        confirmButton?.AddClickListener(Confirm);
    }

    protected override void OnShowStart() => popup?.HI();

    protected override void OnShowEnd() => popup?.S();

    // The lobby, shown alone by the leave, hides the pause menu, which gives its pause back.
    private void Confirm()
    {
        HI();
        ChapterManager.Required.Leave();
    }
}
