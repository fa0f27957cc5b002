/*
 * Identifies the tutorial map that TutorialAnalytics sends as "step".
 */
namespace Services.Analytics;

public enum TutorAnalyticsStep
{
    None = 0,
    TutorMap1 = 1,
    TutorMap2 = 2,
    TutorMap3 = 3,
}
