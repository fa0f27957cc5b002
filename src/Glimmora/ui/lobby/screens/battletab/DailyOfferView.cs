/*
 * Draws one daily offer and lets a rewarded advertisement claim it. OnInit prepares the button and
 * the cells once; SetData then fills them and may be called again with another offer. Each lot
 * goes through ShowLot, and the offer is applied only from the advertisement's reward callback.
 */
using System.Globalization;
using Data;
using Data.Global.DailyOffers;
using Glimmora.Platform.UI;
using Nubrick.Windows;
using Services.Ads;
using Services.Analytics;
using UI.Common;

namespace UI.Lobby.Screens.BattleTab;

/// <summary>One daily offer: its name, its mark, a cell per lot, and the advertisement button that takes it.</summary>
public sealed class DailyOfferView : View
{
    public DailyOfferCellView[] cells = [];
    public PaymentButtonView? paymentButton;
    public string? energySprite;
    public string? softSprite;
    public Label? nameText;
    public Image? markImage;
    public Label? markText;
    public Dictionary<DailyOfferMarkType, string> marks = [];

    public void SetData(DailyOfferData offer)
    {
        // A mark type with no entry gives null, which clears the previous sprite.
        if (markImage is not null)
            markImage.Sprite = marks.GetValueOrDefault(offer.MarkType);
        if (markText is not null)
            markText.Text = offer.MarkText;
        if (nameText is not null)
            nameText.Text = offer.NameText;
        // The loop stops at the shorter list: 3 lots over 2 cells fill two cells.
        for (var i = 0; i < offer.LotsData.Count && i < cells.Length; i++)
            ShowLot(cells[i], offer.LotsData[i]);
        if (paymentButton is null)
            return;
        // Clearing first keeps a reused view from holding the button set up for an earlier offer,
        // whose listener captured that offer.
        paymentButton.RemoveAll();
        paymentButton.AddADS(GameDataContainer.Global.ADS.CanShowed)
            .AddClickListener(() => RewardAdRequest.Show(AdsAnalyticsPlacement.DailyOfferLot1, () => GameDataContainer.Global.DailyOffers.ApplyOffer(offer)));
    }

    protected override void OnInit()
    {
        paymentButton?.Init();
        foreach (var cell in cells)
            cell.Init();
    }

    private void ShowLot(DailyOfferCellView cell, DailyOfferLotData lot)
    {
        var sprite = lot.LotType switch
        {
            DailyOfferLotType.Soft => softSprite,
            DailyOfferLotType.Energy => energySprite,
            _ => null,
        };
        // Only None hides the cell; another kind without a sprite here still shows its count.
        var shown = lot.LotType != DailyOfferLotType.None;
        cell.Object.SetActive(shown);
        if (cell.Image is { } image)
            (image.Enabled, image.Sprite) = (shown, sprite);
        if (cell.Text is { } text)
            text.Text = shown ? lot.Count.ToString(CultureInfo.InvariantCulture) : string.Empty;
    }
}
