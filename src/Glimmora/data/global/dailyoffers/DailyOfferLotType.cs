/*
 * Selects how one item of a daily offer is granted; None grants nothing.
 */
namespace Data.Global.DailyOffers;

public enum DailyOfferLotType
{
    None = 0,
    Energy = 1,
    Soft = 2,
}
