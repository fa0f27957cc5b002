using SchoolMagic;

namespace Services.Analytics;

/// <summary>The start of a new run.</summary>
public record struct LevelStartAnalyticsData
{
    public int GameNumber;
    public int GameChapter;
    public MagicType School;
    public int Energy;
    public bool IsGamePlus;
}
