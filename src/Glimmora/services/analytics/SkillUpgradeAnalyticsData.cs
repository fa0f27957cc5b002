using Abilities;

namespace Services.Analytics;

/// <summary>An ability taken (or, from the devil, refused), with the others that were offered beside it.</summary>
public record struct SkillUpgradeAnalyticsData
{
    public int GameNumber;
    public int GameChapter;
    public int GameStep;
    public AbilityType Skill;
    public int InGameLevel;
    public SkillUpgradeAnalyticsSource Source;
    public AbilityType[] OtherSkills;
}
