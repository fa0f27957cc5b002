/*
 * Tells what gold was won from or spent on, sent as "item_id".
 */
namespace Services.Analytics;

public enum SoftCurrencyAnalyticsItemId
{
    None = 0,
    KillMonsters = 1,
    LuckyWheel = 2,
    Merchant = 3,
    InterstitialBonusChest = 4,
    TalentUpgrade = 5,
    Offer = 6,
    Mining = 7,
    InterstitialReward = 8,
}
