/*
 * Tells where an ability was offered, sent as "source".
 */
namespace Services.Analytics;

public enum SkillUpgradeAnalyticsSource
{
    None = 0,
    Start = 1,
    LevelUp = 2,
    Shop = 3,
    LuckyWheel = 4,
    MrEvil = 5,
    MrsGood = 6,
}
