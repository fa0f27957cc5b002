/*
 * Turns an ability choice into one event that holds the chosen ability, the place it came from and
 * the alternatives. SkillUpgradeAnalyticsData.Template fills the record from the current run, and
 * Report translates its enumeration members through the two tables.
 */
using Abilities;
using Glimmora.Platform.Services;

namespace Services.Analytics;

/// <summary>Reports an ability taken as "skill_upgrade"; the offered abilities go as one text joined with "/".</summary>
public sealed class SkillUpgradeAnalytics(Action<string, AnalyticsParameters, bool> sendEvent) : AnalyticsBase<SkillUpgradeAnalyticsData>(sendEvent)
{
    /// <summary>
    /// This table serves both the chosen ability and the alternatives, so an ability has the same
    /// text in "skill_name" and "other_skills". The texts must not contain "/", or the joined list
    /// could no longer be split. An ability without an entry is sent as its decimal number.
    /// </summary>
    private readonly NameTable<AbilityType> skills = new(
        (AbilityType.NoneAbility, "none"),
        (AbilityType.Multishot, "multishot"),
        (AbilityType.Ricochet, "ricochet"),
        (AbilityType.FrontArrowPlusOne, "front_arrow_plus_one"),
        (AbilityType.PiercingShot, "piercing_shot"),
        (AbilityType.BouncyWall, "bouncy_wall"),
        (AbilityType.DiagonalArrowsPlusOne, "diagonal_arrows_plus_one"),
        (AbilityType.SideArrowsPlusOne, "side_arrows_plus_one"),
        (AbilityType.BackArrowsPlusOne, "back_arrows_plus_one"),
        (AbilityType.FragMine, "frag_mine"),
        (AbilityType.PoisonMine, "poison_mine"),
        (AbilityType.FreezingMine, "freezing_mine"),
        (AbilityType.FireMine, "fire_mine"),
        (AbilityType.MagicBulletsCirclePlusOne, "magic_bullets_circle_plus_one"),
        (AbilityType.MagicBulletsBoost, "magic_bullets_boost"),
        (AbilityType.MagicBulletsRadiusBoost, "magic_bullets_radius_boost"),
        (AbilityType.DeathBomb, "death_bomb"),
        (AbilityType.AttackBoostMajor, "attack_boost_major"),
        (AbilityType.AttackBoostMinor, "attack_boost_minor"),
        (AbilityType.AttackSpeedBoostMajor, "attack_speed_boost_major"),
        (AbilityType.AttackSpeedBoostMinor, "attack_speed_boost_minor"),
        (AbilityType.HpBoost, "hp_boost"),
        (AbilityType.StrongHeart, "strong_heart"),
        (AbilityType.HealMinor, "heal_minor"),
        (AbilityType.Bloodthirst, "bloodthirst"),
        (AbilityType.CritMasterMajor, "crit_master_major"),
        (AbilityType.CritMasterMinor, "crit_master_minor"),
        (AbilityType.Headshot, "headshot"),
        (AbilityType.Smart, "smart"),
        (AbilityType.ExtraLife, "extra_life"),
        (AbilityType.WallWalk, "wall_walk"),
        (AbilityType.WaterWalk, "water_walk"),
        (AbilityType.MagicBulletsSpeedBoost, "magic_bullets_speed_boost"));

    /// <summary>
    /// Gives the text of the place that offered the ability, kept apart from the ability itself so
    /// that the same ability can be counted per source.
    /// </summary>
    private readonly NameTable<SkillUpgradeAnalyticsSource> sources = new(
        (SkillUpgradeAnalyticsSource.None, "none"),
        (SkillUpgradeAnalyticsSource.Start, "start"),
        (SkillUpgradeAnalyticsSource.LevelUp, "level_up"),
        (SkillUpgradeAnalyticsSource.Shop, "shop"),
        (SkillUpgradeAnalyticsSource.LuckyWheel, "lucky_wheel"),
        (SkillUpgradeAnalyticsSource.MrEvil, "mr_evil"),
        (SkillUpgradeAnalyticsSource.MrsGood, "mrs_good"));

    /// <summary>
    /// OtherSkills is null in a record left at its defaults, so it is replaced by an empty list
    /// before Select, which would throw on null. Ricochet and Headshot as alternatives give
    /// "ricochet/headshot", in array order; with none, the parameter is still added, as an empty
    /// text.
    /// </summary>
    public override void Report(SkillUpgradeAnalyticsData data) => SendEvent("skill_upgrade", new AnalyticsParameters()
        .Add("game_number", data.GameNumber)
        .Add("game_chapter", data.GameChapter)
        .Add("game_step", data.GameStep)
        .Add("skill_name", skills[data.Skill])
        .Add("ingame_level", data.InGameLevel)
        .Add("source", sources[data.Source])
        .Add("other_skills", string.Join('/', (data.OtherSkills ?? []).Select(skill => skills[skill]))), false);
}
