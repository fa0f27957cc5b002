namespace Services.Analytics;

/// <summary>Gold won (positive) or spent (negative), and what for.</summary>
public record struct SoftCurrencyAnalyticsData
{
    public SoftCurrencyAnalyticsCategory Category;
    public SoftCurrencyAnalyticsItemId ItemId;
    public int Value;
}
