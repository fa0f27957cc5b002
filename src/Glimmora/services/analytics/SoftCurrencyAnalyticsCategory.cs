/*
 * Separates gold received from gold spent, sent as "category".
 */
namespace Services.Analytics;

public enum SoftCurrencyAnalyticsCategory
{
    None = 0,
    Reward = 1,
    Buy = 2,
}
