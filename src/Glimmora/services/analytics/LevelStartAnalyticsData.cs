using Data.Global.Chapter;
using Magic;

namespace Services.Analytics;

public readonly record struct LevelStartAnalyticsData(int GameNumber, ChapterType Chapter, MagicType School, int Energy, bool IsGamePlus);
