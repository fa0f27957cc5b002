using Data.Global.Chapter;
using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Nubrick.Data;

namespace Data.Global.Score;

/// <summary>
/// The best chapter and map ever reached, and whether a run's position beats it. The run stores its position as
/// it goes, so whether the run set a new best is measured against the best as it stood when the run began, which
/// its plan keeps.
/// </summary>
public sealed class ScoreDataContainer : DataContainerBase
{
    public ReactivePrefsEnum<ChapterType> Chapter { get; } = new(ChapterType.Chapter1, "Score_Chapter", ChapterDataContainer.IsChapter);

    public ReactivePrefsInt Map { get; } = new(1, "Score_Map", Data.Global.Chapter.ChapterData.IsMapNumber);

    public void SetScore(ChapterType chapter, int map)
    {
        Chapter.Value = chapter;
        Map.Value = map;
    }

    /// <summary>The best as it stands.</summary>
    public ScoreMark Best => new(Chapter.Value, Map.Value);

    /// <summary>A later chapter is best; in the same chapter a map beyond the stored one. Reaching it again is no best.</summary>
    public bool IsBest(ChapterType chapter, int map) => Best.IsBeatenBy(chapter, map);

    /// <summary>Whether the current run's chapter and map beat the best it started from.</summary>
    public bool IsBest() => IsBest(GameDataContainer.Chapter.CurrentChapterData!);

    /// <summary>Whether <paramref name="run"/>'s chapter and current map beat the best it started from (the stored best for a plan that kept none).</summary>
    public bool IsBest(Data.Stage.ChapterData run) => (run.BestAtStart ?? Best).IsBeatenBy(run.CurrentChapterType, run.CurrentMapNumber);

    public override void Load()
    {
    }

    public override Task LoadAsync() => Task.CompletedTask;
}
