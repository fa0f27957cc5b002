using System.Globalization;
using Abilities;
using Data;
using Glimmora.Platform.UI;
using Nubrick.Reactive;
using Services.Ads;
using Services.Analytics;
using MerchantCell = UI.Dialogs.MerchantDialog.AbilityView;

namespace UI.Dialogs;

/// <summary>
/// The merchant's dialog: four lots bought with the gold of the run at their prices, lot 0 also for one rewarded
/// advertisement. A lot taken hides; the dialog closes by itself once every lot is gone, or by its close button.
/// </summary>
public sealed class MerchantDialogWindow : EventDialogWindow
{
    public const int LotsCount = 4;

    public Button? closeButton;
    public Label? goldText;
    public MerchantCell? abilityView0;
    public MerchantCell? abilityView1;
    public MerchantCell? abilityView2;
    public MerchantCell? abilityView3;

    private MerchantCell?[] Cells => [abilityView0, abilityView1, abilityView2, abilityView3];

    protected override void OnInit()
    {
        var npc = GameDataContainer.Global.NPC;
        ReactiveValue<BaseAbility?>[] offers = [npc.MerchantDialogAbilities0, npc.MerchantDialogAbilities1, npc.MerchantDialogAbilities2, npc.MerchantDialogAbilities3];
        ReactiveValue<int>[] prices = [npc.PriceLot0Gold, npc.PriceLot1Gold, npc.PriceLot2Gold, npc.PriceLot3Gold];
        var cells = Cells;
        foreach (var cell in cells)
            cell?.Init();
        for (var lot = 0; lot < LotsCount; lot++)
            if (cells[lot] is { } cell)
                offers[lot].AddListener(cell, (_, ability) => cell.SetData(ability), executeImmediately: true);
        var gold = GameDataContainer.Stage.Soft;
        gold.AddListener(this, (_, value) => WriteGold(value), executeImmediately: true);
        foreach (var cell in cells)
            if (cell is not null)
                cell.OnHideEndEvent += CheckLots;
        for (var lot = 0; lot < LotsCount; lot++)
        {
            var (index, price) = (lot, prices[lot]);
            cells[lot]?.PaymentButton?.AddSoft(gold, price, () => Buy(index, price.Value));
        }
        abilityView0?.PaymentButton?.AddADS(GameDataContainer.Global.ADS.CanShowed).AddClickListener(
            () => RewardAdRequest.Show(AdsAnalyticsPlacement.MerchantLot1, () => Take(0)));
        closeButton?.AddClickListener(H);
    }

    protected override void DrawOffers()
    {
        AbilitiesManager.Required.ShuffleMerchantDialogAbilities();
        foreach (var cell in Cells)
            cell?.HI();
        foreach (var cell in Cells)
            cell?.S();
    }

    /// <summary>Closes the dialog once no lot is left on show.</summary>
    public void CheckLots()
    {
        foreach (var cell in Cells)
            if (cell is { IsVisible: true })
                return;
        H();
    }

    // The pay control has already taken the price; lot 0 (the heal or the boost) is not reported as a purchase.
    private void Buy(int lot, int price)
    {
        if (lot != 0)
            AnalyticsManager.SoftCurrencyAnalytics.Report(SoftCurrencyAnalyticsCategory.Buy, SoftCurrencyAnalyticsItemId.Merchant, -price);
        Take(lot);
    }

    private void Take(int lot)
    {
        AbilitiesManager.Required.OnMerchantDialogAbility(lot);
        Cells[lot]?.H();
    }

    private void WriteGold(int value)
    {
        if (goldText is not null)
            goldText.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
