using Game;
using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Battle;

/// <summary>The pause menu's "leave the run?" question: confirm ends the run, close goes back to the menu.</summary>
public sealed class ExitPopupView : View
{
    public Button? closeButton;
    public Button? confirmButton;
    public Label? titleText;
    public Label? messageText;

    protected override void OnInit()
    {
        closeButton?.AddClickListener(H);
        confirmButton?.AddClickListener(Confirm);
    }

    private void Confirm()
    {
        H();
        ChapterManager.I?.Leave();
    }
}
