using Glimmora.Platform.Objects;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using UI.Common;

namespace UI.Lobby.Screens.MiningTab;

/// <summary>A bonus of the mine: what it adds, and either the control that pays for it or its mark with the time until it comes back.</summary>
public sealed class MiningCellView : View
{
    public Label? text;
    public Label? timerText;
    public PaymentButtonView? paymentButton;
    public SceneObject? markView;

    public Label? Text => text;

    public Label? TimerText => timerText;

    public PaymentButtonView? PaymentButton => paymentButton;

    /// <summary>True while the bonus runs: the mark and the countdown show and the pay control hides; false the other way round.</summary>
    public bool IsActive
    {
        set
        {
            markView?.SetActive(value);
            timerText?.Object.SetActive(value);
            paymentButton?.Object.SetActive(!value);
        }
    }
}
