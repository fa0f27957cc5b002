/*
 * Connects the bank's single lot to a rewarded advertisement: OnInit writes the amount and
 * attaches the click, and Pay runs as the reward callback, passing the gold to the interface
 * collector.
 */
using System.Globalization;
using Data;
using Services.Ads;
using Services.Analytics;
using UI.Common;
using Utility.Extensions;

namespace UI.Lobby.Screens.BankTab;

/// <summary>The bank: the advertisement gold amount for one rewarded advertisement, as often as the player likes.</summary>
public sealed class BankTabScreen : TabScreen
{
    public BankLotView? adsLot;

    protected override void OnInit()
    {
        if (adsLot is null)
            return;
        // Init comes first because it initialises the lot's payment button, which AddADS then
        // configures.
        adsLot.Init();
        var gold = GameDataContainer.Global.Bank.GoldAds;
        if (adsLot.SoftText is { } text)
            text.Text = gold.ToString(CultureInfo.InvariantCulture);
        adsLot.PaymentButton?.AddADS(GameDataContainer.Global.ADS.CanShowed)
            .AddClickListener(() => RewardAdRequest.Show(AdsAnalyticsPlacement.BankLot1, Pay));
    }

    private static void Pay()
    {
        var centre = Vector2Extensions.Half;
        // The amount is read again at payment, not taken from the label.
        UIUtility.Collector.Invoke(UICollectorUtilityData.SoftTemplate(centre.X, centre.Y, GameDataContainer.Global.Bank.GoldAds));
    }
}
