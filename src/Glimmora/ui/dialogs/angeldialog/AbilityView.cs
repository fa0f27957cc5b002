using Data;
using Glimmora.Platform.UI;
using UI.Common;

namespace UI.Dialogs.AngelDialog;

/// <summary>
/// One of the angel's two gifts. A tap anywhere on the cell does what its visible sub-button does: the free pick,
/// else the pick for an advertisement, even while that sub-button cannot be pressed.
/// </summary>
public sealed class AbilityView : AbilityCellView, IPointerClickHandler
{
    public PaymentButtonView? paymentButton;

    private Action? freePick;
    private Action? adsPick;

    public PaymentButtonView? PaymentButton => paymentButton;

    /// <summary>Turns on the free and the advertisement sub-buttons with their picks.</summary>
    public void AddPicks(Action free, Action ads)
    {
        if (paymentButton is null)
            return;
        (freePick, adsPick) = (free, ads);
        paymentButton.AddDefault().AddClickListener(free);
        paymentButton.AddADS(GameDataContainer.Global.ADS.CanShowed).AddClickListener(ads);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (paymentButton is null)
            return;
        if (paymentButton.IsDefaultActivated)
            freePick?.Invoke();
        else if (paymentButton.IsAdsActivated)
            adsPick?.Invoke();
    }
}
