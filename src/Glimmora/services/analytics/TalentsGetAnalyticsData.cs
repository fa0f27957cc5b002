using Data.Global.MagicTalents;
using SchoolMagic;

namespace Services.Analytics;

/// <summary>A talent bought: which, its new level, the school's purchase count including this one.</summary>
public record struct TalentsGetAnalyticsData
{
    public TalentType TalentId;
    public int TalentLevel;
    public int TalentPurchaseNumber;
    public MagicType School;
}
