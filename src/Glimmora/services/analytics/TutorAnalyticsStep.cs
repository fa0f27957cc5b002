namespace Services.Analytics;

public enum TutorAnalyticsStep
{
    TutorMap1 = 1,
    TutorMap2 = 2,
    TutorMap3 = 3,
}
