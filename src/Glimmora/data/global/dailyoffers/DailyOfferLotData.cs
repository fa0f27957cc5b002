namespace Data.Global.DailyOffers;

/// <summary>One thing an offer grants.</summary>
public readonly record struct DailyOfferLotData(DailyOfferLotType LotType, int Count);
