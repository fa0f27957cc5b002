using Data.Global.Chapter;
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Nubrick.Data;

namespace Data.Global.Score;

/// <summary>The best chapter and map ever reached, and whether a run's position beats it.</summary>
public sealed class ScoreDataContainer : DataContainerBase
{
    public ReactivePrefsEnum<ChapterType> Chapter { get; } = new(ChapterType.Chapter1, "Score_Chapter", ChapterDataContainer.IsChapter);

    public ReactivePrefsInt Map { get; } = new(1, "Score_Map", Data.Global.Chapter.ChapterData.IsMapNumber);

    public void SetScore(ChapterType chapter, int map)
    {
        Chapter.Value = chapter;
        Map.Value = map;
    }

    /// <summary>A later chapter is best; in the same chapter a map at or beyond the stored one is best.</summary>
    public bool IsBest(ChapterType chapter, int map)
    {
        var best = Chapter.Value;
        return best < chapter || (best == chapter && map >= Map.Value);
    }

    /// <summary><see cref="IsBest(ChapterType, int)"/> for the run's chapter and current map.</summary>
    public bool IsBest()
    {
        var run = GameDataContainer.Chapter.CurrentChapterData!;
        return IsBest(run.CurrentChapterType, run.CurrentMapNumber);
    }

    public override void Load()
    {
    }

    public override Task LoadAsync() => Task.CompletedTask;
}
