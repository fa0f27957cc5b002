using Abilities;
using Data;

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

    /// <summary>The record of a pick in the run in progress (chapter and step 0 outside a run).</summary>
    public static SkillUpgradeAnalyticsData Template(AbilityType skill, SkillUpgradeAnalyticsSource source, params AbilityType[] otherSkills)
    {
        var plan = GameDataContainer.Chapter.CurrentChapterData;
        return new SkillUpgradeAnalyticsData
        {
            GameNumber = GameDataContainer.Global.GameCount.Value,
            GameChapter = plan is null ? 0 : (int)plan.CurrentChapterType,
            GameStep = plan?.CurrentMapNumber ?? 0,
            Skill = skill,
            InGameLevel = GameDataContainer.Stage.Level.Value,
            Source = source,
            OtherSkills = otherSkills,
        };
    }
}
