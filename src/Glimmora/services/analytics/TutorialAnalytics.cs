namespace Services.Analytics;

/// <summary>Reports the start and finish of each tutorial room as the event "tutorial".</summary>
public sealed class TutorialAnalytics
{
    public void Report(TutorialAnalyticsData data) => AnalyticsManager.Send("tutorial", new Dictionary<string, object>
    {
        ["step"] = data.Step,
        ["action"] = data.Action,
    });
}
