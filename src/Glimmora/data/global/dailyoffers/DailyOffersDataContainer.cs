/*
 * Builds the daily offers and hands out their items. Load fills the list, giving each offer a
 * stored mark, and an offer counts as available once the local clock has passed that mark.
 * ApplyOffer grants the lots, moves the mark and then raises OfferPurchased; it does not test
 * availability, so callers check that first.
 */
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Nubrick.Data;
using Nubrick.NBTime;
using Services.Analytics;
using UI.Common;
using Utility.Extensions;

namespace Data.Global.DailyOffers;

/// <summary>The battle tab's daily offers: each may be taken once per calendar day, after a rewarded advertisement.</summary>
public sealed class DailyOffersDataContainer : DataContainerBase
{
    /// <summary>
    /// Keeps the event non-null from the start, so ApplyOffer can raise it without a null check.
    /// </summary>
    private static readonly Action<DailyOfferData> Nothing = static _ => { };

    public static float Factor => 1.2f;

    public List<DailyOfferData> Offers { get; } = [];

    public event Action<DailyOfferData> OfferPurchased = Nothing;

    /// <summary>
    /// With 1000 gold for an advertisement this gives 1.2 * 1000 = 1200; Load copies the result
    /// into the lot.
    /// </summary>
    public int SoftOffer1 => (int)(Factor * GameDataContainer.Global.Bank.GoldAds);

    public List<DailyOfferData> AvailableOffers => Offers.FindAll(IsAvailable);

    public bool HasAvailableOffers => Offers.Exists(IsAvailable);

    /// <summary>Strictly after the mark: at its exact tick the offer is not yet back.</summary>
    public static bool IsAvailable(DailyOfferData data) => TimeManager.I.NowTime > data.NextAvailableDay.Value;

    /// <summary>Starts the fly-ins of the offer's items, then moves its mark to the next local midnight.</summary>
    public void ApplyOffer(DailyOfferData data)
    {
        foreach (var lot in data.LotsData)
            Grant(lot);
        // Taken at 15:30 on the 5th, the offer gets the mark 00:00 on the 6th. An unknown lot
        // throws before this, leaving the mark unmoved.
        data.NextAvailableDay.Value = Today() + TimeSpan.FromDays(1);
        OfferPurchased(data);
    }

    public override void Load()
    {
        // Both load paths end here, so a repeated load must not list the offer twice.
        Offers.Clear();
        Offers.Add(new DailyOfferData(
            "Supply Pack",
            new ReactivePrefsTimeSpan(Today(), string.Format("DailyOffer_{0}_TimeMark", DailyOfferMarkType.None), TimeExtensions.IsUsableMark),
            DailyOfferMarkType.Red,
            "Profit 120%",
            [
                new DailyOfferLotData(DailyOfferLotType.Soft, SoftOffer1),
                new DailyOfferLotData(DailyOfferLotType.Energy, 5),
                new DailyOfferLotData(DailyOfferLotType.None, 0),
            ]));
    }

    public override Task LoadAsync()
    {
        Load();
        return Task.CompletedTask;
    }

    private static TimeSpan Today()
    {
        var now = TimeManager.I.NowTime.Ticks;
        // Dropping the ticks past the last whole day leaves today's midnight, so a mark defaulting
        // to it has normally passed already.
        return TimeSpan.FromTicks(now - now % TimeSpan.TicksPerDay);
    }

    private static void Grant(DailyOfferLotData lot)
    {
        var centre = Vector2Extensions.Half;
        switch (lot.LotType)
        {
            case DailyOfferLotType.None:
                return;
            case DailyOfferLotType.Energy:
                UIUtility.Collector.Invoke(UICollectorUtilityData.EnergyTemplate(centre.X, centre.Y, lot.Count));
                return;
            case DailyOfferLotType.Soft:
                UIUtility.Collector.Invoke(UICollectorUtilityData.SoftTemplate(centre.X, centre.Y, lot.Count));
                AnalyticsManager.SoftCurrencyAnalytics.Report(new SoftCurrencyAnalyticsData
                {
                    Category = SoftCurrencyAnalyticsCategory.Reward,
                    ItemId = SoftCurrencyAnalyticsItemId.Offer,
                    Value = lot.Count,
                });
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(lot), lot.LotType, "Unknown daily offer item kind.");
        }
    }
}
