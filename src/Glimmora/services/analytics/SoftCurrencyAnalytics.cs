/*
 * Turns a change of gold into one event with a category, an item and an amount. Callers can pass a
 * ready record or the three values, and both ways end in the same Report.
 */
using Glimmora.Platform.Services;

namespace Services.Analytics;

/// <summary>Reports gold won or spent as "soft_currency".</summary>
public sealed class SoftCurrencyAnalytics(Action<string, AnalyticsParameters, bool> sendEvent) : AnalyticsBase<SoftCurrencyAnalyticsData>(sendEvent)
{
    private readonly NameTable<SoftCurrencyAnalyticsCategory> categories = new(
        (SoftCurrencyAnalyticsCategory.None, "none"),
        (SoftCurrencyAnalyticsCategory.Reward, "reward"),
        (SoftCurrencyAnalyticsCategory.Buy, "buy"));

    /// <summary>
    /// An item added to the enumeration needs a text here, or it is sent as its number: Mining
    /// would become "7".
    /// </summary>
    private readonly NameTable<SoftCurrencyAnalyticsItemId> items = new(
        (SoftCurrencyAnalyticsItemId.None, "none"),
        (SoftCurrencyAnalyticsItemId.KillMonsters, "kill_monsters"),
        (SoftCurrencyAnalyticsItemId.LuckyWheel, "lucky_wheel"),
        (SoftCurrencyAnalyticsItemId.Merchant, "merchant"),
        (SoftCurrencyAnalyticsItemId.InterstitialBonusChest, "interstitial_bonus_chest"),
        (SoftCurrencyAnalyticsItemId.TalentUpgrade, "talent_upgrade"),
        (SoftCurrencyAnalyticsItemId.Offer, "offer"),
        (SoftCurrencyAnalyticsItemId.Mining, "mining"),
        (SoftCurrencyAnalyticsItemId.InterstitialReward, "interstitial_reward"));

    public override void Report(SoftCurrencyAnalyticsData data) => SendEvent("soft_currency", new AnalyticsParameters()
        .Add("category", categories[data.Category])
        .Add("item_id", items[data.ItemId])
        .Add("value", data.Value), false);

    /// <summary>
    /// Spares callers building the record. The value is passed on unchanged, so the caller gives
    /// the sign: Buy, Merchant and -50 send "buy", "merchant" and -50.
    /// </summary>
    public void Report(SoftCurrencyAnalyticsCategory category, SoftCurrencyAnalyticsItemId itemId, int value) =>
        Report(new SoftCurrencyAnalyticsData { Category = category, ItemId = itemId, Value = value });
}
