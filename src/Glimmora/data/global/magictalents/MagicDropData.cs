using Data.Global.Chapter;

namespace Data.Global.MagicTalents;

/// <summary>In which chapter, after how many completed bosses of a run, a school's gem drops.</summary>
public readonly record struct MagicDropData(ChapterType Chapter, int BossNumber);
