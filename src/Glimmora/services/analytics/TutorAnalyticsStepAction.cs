namespace Services.Analytics;

public enum TutorAnalyticsStepAction
{
    Start = 1,
    Finish = 2,
}
