namespace Services.Analytics;

/// <summary>Reports soft currency won or spent as the event "soft_currency".</summary>
public sealed class SoftCurrencyAnalytics
{
    public void Report(SoftCurrencyAnalyticsData data) => AnalyticsManager.Send("soft_currency", new Dictionary<string, object>
    {
        ["category"] = data.Category,
        ["item_id"] = data.ItemId,
        ["value"] = data.Value,
    });
}
