using SchoolMagic;

namespace Services.Analytics;

/// <summary>A magic-school swap offered: the hero's school, the offered one, and whether it was taken.</summary>
public record struct SchoolChangeAnalyticsData
{
    public MagicType Current;
    public MagicType New;
    public bool Result;
}
