/*
 * Turns a bought talent into one event, translating the talent and its school to fixed texts and
 * passing the two counts on unchanged.
 */
using Data.Global.MagicTalents;
using Glimmora.Platform.Services;
using SchoolMagic;

namespace Services.Analytics;

/// <summary>Reports a paid talent upgrade as "talents_get".</summary>
public sealed class TalentsGetAnalytics(Action<string, AnalyticsParameters, bool> sendEvent) : AnalyticsBase<TalentsGetAnalyticsData>(sendEvent)
{
    private readonly NameTable<MagicType> schools = AnalyticsNames.Magic();

    /// <summary>
    /// The texts are lower case throughout, unlike the member names, so ATK_CritPower is sent as
    /// "atk_crit_power".
    /// </summary>
    private readonly NameTable<TalentType> talents = new(
        (TalentType.None, "none"),
        (TalentType.ATK_ToMonsters, "atk_to_monsters"),
        (TalentType.ATK_ToBosses, "atk_to_bosses"),
        (TalentType.ATK_CritPower, "atk_crit_power"),
        (TalentType.SPD_YourSpeed, "spd_your_speed"),
        (TalentType.SPD_BulletsSpeed, "spd_bullets_speed"),
        (TalentType.SPD_FireRate, "spd_fire_rate"),
        (TalentType.DEF_Bulletproof, "def_bulletproof"),
        (TalentType.DEF_Shatterproof, "def_shatterproof"),
        (TalentType.DEF_Dodge, "def_dodge"));

    /// <summary>
    /// Nothing is counted here: the caller must fill in the level and the purchase number as they
    /// stand after the purchase.
    /// </summary>
    public override void Report(TalentsGetAnalyticsData data) => SendEvent("talents_get", new AnalyticsParameters()
        .Add("talent_id", talents[data.TalentId])
        .Add("talent_level", data.TalentLevel)
        .Add("talent_purchase_number", data.TalentPurchaseNumber)
        .Add("school", schools[data.School]), false);
}
