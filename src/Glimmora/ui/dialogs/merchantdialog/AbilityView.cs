using UI.Common;

namespace UI.Dialogs.MerchantDialog;

/// <summary>One of the merchant's four lots, with its pay control (every sub-button off until the dialog adds them).</summary>
public sealed class AbilityView : AbilityCellView
{
    public PaymentButtonView? paymentButton;

    public PaymentButtonView? PaymentButton => paymentButton;

    protected override void OnInit() => paymentButton?.Init();
}
