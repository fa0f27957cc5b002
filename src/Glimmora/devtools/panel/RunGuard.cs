using Data;
using Data.Stage;

namespace _Debug;

/// <summary>The screens' test for a run in a room: a run plan in battle, else they show their "not available" form.</summary>
public static class RunGuard
{
    public static ChapterData? Plan => GameDataContainer.Chapter.CurrentChapterData is { IsBattle: true } plan ? plan : null;
}
