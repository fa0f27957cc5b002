namespace Services.Analytics;

public readonly record struct TutorialAnalyticsData(TutorAnalyticsStep Step, TutorAnalyticsStepAction Action);
