namespace Services.Analytics;

/// <summary>A tutorial map started or finished.</summary>
public record struct TutorialAnalyticsData
{
    public TutorAnalyticsStep TutorAnalyticsStep;
    public TutorAnalyticsStepAction TutorAnalyticsStepAction;
}
