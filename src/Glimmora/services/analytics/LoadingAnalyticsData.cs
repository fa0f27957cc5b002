namespace Services.Analytics;

/// <summary>A step of the main scene's start-up.</summary>
public record struct LoadingAnalyticsData
{
    public LoadingAnalyticsStep LoadingAnalyticsStep;
}
