/*
 * Turns the steps of an advertisement into analytics events. Track hangs a report on a request's
 * hooks; when a hook runs, the private Report builds a record and passes it to the public one,
 * which looks up the texts and hands the event to the delegate given at construction.
 * RewardAdRequest calls Track before it shows the request, so the reports are in place when the
 * first step happens.
 */
using Glimmora.Platform.Services;
using Services.Ads;

namespace Services.Analytics;

/// <summary>Reports advertisements as "video_ads_available", "video_ads_started" and "video_ads_watch".</summary>
public sealed class AdsAnalytics(Action<string, AnalyticsParameters, bool> sendEvent) : AnalyticsBase<AdsAnalyticsData>(sendEvent)
{
    /// <summary>
    /// These texts become event names rather than parameter values, so changing one starts a
    /// different event. A member listed twice would make the table's constructor throw, because
    /// ToDictionary rejects duplicate keys.
    /// </summary>
    private readonly NameTable<AdsAnalyticsEvent> events = new(
        (AdsAnalyticsEvent.None, "video_ads_none"),
        (AdsAnalyticsEvent.Available, "video_ads_available"),
        (AdsAnalyticsEvent.Started, "video_ads_started"),
        (AdsAnalyticsEvent.Watch, "video_ads_watch"));

    private readonly NameTable<AdsAnalyticsType> types = new(
        (AdsAnalyticsType.None, "none"),
        (AdsAnalyticsType.Interstitial, "interstitial"),
        (AdsAnalyticsType.Rewarded, "rewarded"),
        (AdsAnalyticsType.Banner, "banner"));

    /// <summary>
    /// A placement added to the enumeration needs its text here too. Without an entry the table
    /// falls back to the number, so BankLot1 would go out as "101" instead of "bank_lot_1".
    /// </summary>
    private readonly NameTable<AdsAnalyticsPlacement> placements = new(
        (AdsAnalyticsPlacement.None, "none"),
        (AdsAnalyticsPlacement.Resurrection, "resurrection"),
        (AdsAnalyticsPlacement.RerollStartAbility, "reroll_start_ability"),
        (AdsAnalyticsPlacement.Plus5Energy, "plus_5_energy"),
        (AdsAnalyticsPlacement.MerchantLot1, "merchant_lot_1"),
        (AdsAnalyticsPlacement.ExitBattle, "exit_battle"),
        (AdsAnalyticsPlacement.InterstitialBonusChest, "interstitial_bonus_chest"),
        (AdsAnalyticsPlacement.NextMap, "next_map"),
        (AdsAnalyticsPlacement.MainMenuTabs, "main_menu_tabs"),
        (AdsAnalyticsPlacement.ProfessorGoodLot1, "professor_good_lot_1"),
        (AdsAnalyticsPlacement.ProfessorGoodLot2, "professor_good_lot_2"),
        (AdsAnalyticsPlacement.RerollAbility, "reroll_ability"),
        (AdsAnalyticsPlacement.MiningTakeX2, "mining_take_x2"),
        (AdsAnalyticsPlacement.MiningSpeedBonus, "mining_speed_bonus"),
        (AdsAnalyticsPlacement.BankLot1, "bank_lot_1"),
        (AdsAnalyticsPlacement.BankLot1Widget, "bank_lot_1_widget"),
        (AdsAnalyticsPlacement.DailyOfferLot1, "daily_offer_lot_1"));

    /// <summary>
    /// Cancel and Canceled are separate members with separate texts; Track uses Cancel for a
    /// dismissal.
    /// </summary>
    private readonly NameTable<AdsAnalyticsResult> results = new(
        (AdsAnalyticsResult.None, "none"),
        (AdsAnalyticsResult.Success, "success"),
        (AdsAnalyticsResult.NotAvailable, "not_available"),
        (AdsAnalyticsResult.Start, "start"),
        (AdsAnalyticsResult.Cancel, "cancel"),
        (AdsAnalyticsResult.Watched, "watched"),
        (AdsAnalyticsResult.Clicked, "clicked"),
        (AdsAnalyticsResult.Canceled, "canceled"));

    /// <summary>
    /// A displayed rewarded advertisement for NextMap gives "video_ads_started" with ad_type
    /// "rewarded", placement "next_map" and result "start". The closing false leaves the client's
    /// buffer unflushed.
    /// </summary>
    public override void Report(AdsAnalyticsData data) => SendEvent(events[data.Event], new AnalyticsParameters()
        .Add("ad_type", types[data.Type])
        .Add("placement", placements[data.Placement])
        .Add("result", results[data.Result])
        .Add("connection", data.Connection), false);

    /// <summary>
    /// Adds the standard reports of a rewarded request to its hooks: available (success or not available),
    /// started, and watch (cancel or watched), each with the connection as it is when the hook runs.
    /// </summary>
    public RewardAdData Track(RewardAdData request, AdsAnalyticsPlacement placement)
    {
        // Appending with += keeps the steps the caller has already set and runs them first, so an
        // exception in one of them would stop the report. A second Track on the same request would
        // send its reports twice.
        request.IsRewardedAdReady += () => Report(placement, AdsAnalyticsEvent.Available, AdsAnalyticsResult.Success);
        request.IsRewardedAdNotReady += () => Report(placement, AdsAnalyticsEvent.Available, AdsAnalyticsResult.NotAvailable);
        request.OnDisplayedEvent += () => Report(placement, AdsAnalyticsEvent.Started, AdsAnalyticsResult.Start);
        request.OnDismissedEvent += () => Report(placement, AdsAnalyticsEvent.Watch, AdsAnalyticsResult.Cancel);
        // RewardAdRequest appends its reward step after this one, so "watched" is reported before
        // the reward is paid.
        request.OnReceivedRewardEvent += _ => Report(placement, AdsAnalyticsEvent.Watch, AdsAnalyticsResult.Watched);
        return request;
    }

    /// <summary>
    /// The type is fixed to Rewarded; other kinds of advertisement have to fill a record themselves
    /// and use the public overload.
    /// </summary>
    private void Report(AdsAnalyticsPlacement placement, AdsAnalyticsEvent adsEvent, AdsAnalyticsResult result) => Report(new AdsAnalyticsData
    {
        Event = adsEvent,
        Type = AdsAnalyticsType.Rewarded,
        Placement = placement,
        Result = result,
        Connection = AdsManager.HasInternet,
    });
}
