using Data.Global.Chapter;
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Nubrick.Data;

namespace Data.Global.Score;

/// <summary>
/// The best chapter and map ever reached, and whether a run's position beats it. The run stores its position as
/// it goes, so whether the run set a new best is measured against the best as it stood when the run began.
/// </summary>
public sealed class ScoreDataContainer : DataContainerBase
{
    private (ChapterType Chapter, int Map)? runStart;

    public ReactivePrefsEnum<ChapterType> Chapter { get; } = new(ChapterType.Chapter1, "Score_Chapter", ChapterDataContainer.IsChapter);

    public ReactivePrefsInt Map { get; } = new(1, "Score_Map", Data.Global.Chapter.ChapterData.IsMapNumber);

    public void SetScore(ChapterType chapter, int map)
    {
        Chapter.Value = chapter;
        Map.Value = map;
    }

    /// <summary>A later chapter is best; in the same chapter a map beyond the stored one. Reaching it again is no best.</summary>
    public bool IsBest(ChapterType chapter, int map) => Beats(chapter, map, Chapter.Value, Map.Value);

    /// <summary>Remembers the best as it stands, for <see cref="IsBest()"/> through the run that starts or resumes now.</summary>
    public void MarkRunStart() => runStart = (Chapter.Value, Map.Value);

    /// <summary>Whether the run's chapter and current map beat the best the run started from (the stored best before any run).</summary>
    public bool IsBest()
    {
        var run = GameDataContainer.Chapter.CurrentChapterData!;
        var (chapter, map) = runStart ?? (Chapter.Value, Map.Value);
        return Beats(run.CurrentChapterType, run.CurrentMapNumber, chapter, map);
    }

    private static bool Beats(ChapterType chapter, int map, ChapterType bestChapter, int bestMap) =>
        bestChapter < chapter || (bestChapter == chapter && map > bestMap);

    public override void Load()
    {
    }

    public override Task LoadAsync() => Task.CompletedTask;
}
