using Dependencies.Nubrick.Reactive.ReactivePrefs;

namespace Data.Global.DailyOffers;

/// <summary>One daily offer with its stored next-available mark (absolute local time).</summary>
public sealed record DailyOfferData(
    string NameText,
    ReactivePrefsTimeSpan NextAvailableDay,
    DailyOfferMarkType MarkType,
    string MarkText,
    IReadOnlyList<DailyOfferLotData> LotsData);
