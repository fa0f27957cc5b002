/*
 * Tells how a run ended, sent as "result" by LevelFinishAnalytics.
 */
namespace Services.Analytics;

public enum LevelFinishAnalyticsResult
{
    None = 0,
    Win = 1,
    Lose = 2,
    Leave = 3,
}
