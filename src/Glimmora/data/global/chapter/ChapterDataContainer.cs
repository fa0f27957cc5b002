using Dependencies.Nubrick.Reactive.ReactivePrefs;
using Nubrick.Data;

namespace Data.Global.Chapter;

/// <summary>The chapter chosen for the next run and, per chapter, whether it is open and how far it was played.</summary>
public sealed class ChapterDataContainer : DataContainerBase
{
    public ChapterDataContainer()
    {
        SelectedChapter = new ReactivePrefsEnum<ChapterType>(ChapterType.Chapter1, "SelectedChapter", IsChapter);
        for (var chapter = ChapterType.Chapter1; chapter <= ChapterType.Chapter7; chapter++)
            Datas.Add(chapter, new ChapterData(chapter, chapter == ChapterType.Chapter1, ChapterData.KeyPrefix(chapter)));
    }

    public ReactivePrefsEnum<ChapterType> SelectedChapter { get; }

    /// <summary>Whether a stored chapter names one the game has (a plan, grids and styles exist only for these).</summary>
    public static bool IsChapter(ChapterType chapter) => chapter is >= ChapterType.Chapter1 and <= ChapterType.Chapter7;

    public Dictionary<ChapterType, ChapterData> Datas { get; } = [];

    /// <summary>Raises the chapter's stored progress to <paramref name="newProgress"/>; a lower value changes nothing.</summary>
    public void SetChapterProgress(ChapterType chapter, int newProgress)
    {
        var progress = Datas[chapter].Progress;
        if (progress.Value < newProgress)
            progress.Value = newProgress;
    }

    /// <summary>The same for the chapter of the run in progress.</summary>
    public void SetChapterProgress(int newProgress) =>
        SetChapterProgress(GameDataContainer.Chapter.CurrentChapterData!.CurrentChapterType, newProgress);

    /// <summary>The same with the number of the run's current map: the highest map finished.</summary>
    public void SetChapterProgress() => SetChapterProgress(GameDataContainer.Chapter.CurrentChapterData!.CurrentMapNumber);

    public override void Load()
    {
    }

    public override Task LoadAsync() => Task.CompletedTask;
}
