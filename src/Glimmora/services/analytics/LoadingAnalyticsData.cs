namespace Services.Analytics;

public readonly record struct LoadingAnalyticsData(LoadingAnalyticsStep Step);
