using Glimmora.Platform.UI;
using Nubrick.Windows;
using UI.Common;

namespace UI.Lobby.Screens.BankTab;

/// <summary>One lot of the bank: the gold it pays and the control that pays for it.</summary>
public sealed class BankLotView : View
{
    public Label? softText;
    public PaymentButtonView? paymentButton;

    public Label? SoftText => softText;

    public PaymentButtonView? PaymentButton => paymentButton;

    protected override void OnInit() => paymentButton?.Init();
}
