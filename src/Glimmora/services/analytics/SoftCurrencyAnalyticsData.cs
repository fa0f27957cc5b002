namespace Services.Analytics;

public readonly record struct SoftCurrencyAnalyticsData(SoftCurrencyAnalyticsCategory Category, SoftCurrencyAnalyticsItemId ItemId, int Value);
