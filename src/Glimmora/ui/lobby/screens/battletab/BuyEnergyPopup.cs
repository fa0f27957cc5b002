using Data;
using Glimmora.Platform.UI;
using Services.Ads;
using Services.Analytics;
using UI.Common;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>
/// Shown when "Play" finds too little energy: one rewarded advertisement starts the run instead, without
/// touching the stored energy.
/// </summary>
public sealed class BuyEnergyPopup : PopupView
{
    private static readonly Action Nothing = static () => { };

    public PaymentButtonView? paymentButton;
    public Button? closeButton;

    /// <summary>What a watched advertisement pays for; the battle tab makes it the start of a run.</summary>
    public Action Reward { get; set; } = Nothing;

    protected override void OnInit()
    {
        base.OnInit();
        closeButton?.AddClickListener(Close);
        if (paymentButton is null)
            return;
        paymentButton.Init();
        paymentButton.AddADS(GameDataContainer.Global.ADS.CanShowed).AddClickListener(RequestAd);
    }

    private void RequestAd()
    {
        Close();
        RewardAdRequest.Show(AdsAnalyticsPlacement.Plus5Energy, OnRewarded);
    }

    private void OnRewarded()
    {
        popup?.HI();
        HI();
        Reward();
    }
}
