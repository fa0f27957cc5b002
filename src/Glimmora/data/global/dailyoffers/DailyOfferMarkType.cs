/*
 * Tags an offer's label; the name None also forms the offer's stored key.
 */
namespace Data.Global.DailyOffers;

public enum DailyOfferMarkType
{
    None = 0,
    Green = 1,
    Red = 2,
    Purple = 3,
}
