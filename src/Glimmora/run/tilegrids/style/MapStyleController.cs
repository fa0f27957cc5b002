using Data;
using Data.Global.Chapter;
using Glimmora.Platform.Tasks;
using Nubrick.Helpers.Singleton;
using TileGrids.Grid;

namespace TileGrids.Style;

/// <summary>
/// Which of the chapter's map styles is in force: reset at a run's start or resume, advanced after boss fights,
/// applied to every placed tile after each room is arranged.
/// </summary>
public sealed class MapStyleController : SingleScript<MapStyleController>
{
    public int currentStylerIndex;

    /// <summary>Raised after every placed tile took a newly applied style, for what follows the style beside the tiles.</summary>
    public event Action<MapStyleObject> StyleApplied = static _ => { };

    /// <summary>
    /// The chapter whose styles are drawn: the run's own while a run is in progress (a resumed run keeps its
    /// chapter even when another one is selected in the lobby), else the selected one.
    /// </summary>
    public static ChapterType StyleChapter =>
        GameDataContainer.Chapter.CurrentChapterData?.CurrentChapterType ?? GameDataContainer.Global.Chapter.SelectedChapter.Value;

    public void ResetStyle() => currentStylerIndex = 0;

    public void NextIndex(ChapterType chapterType)
    {
        var count = GameDataContainer.Room.StylesPaths.TryGetValue(chapterType, out var keys) ? keys.Length : 0;
        currentStylerIndex = currentStylerIndex + 1 < count ? currentStylerIndex + 1 : 0;
    }

    public void NextIndex() => NextIndex(StyleChapter);

    public Task SetStyle() => SetStyle(StyleChapter, currentStylerIndex);

    public void ApplyNext()
    {
        NextIndex();
        SetStyle().Forget("Applying the next map style");
    }

    /// <summary>Loads the style and has every placed tile take it; a style that cannot be loaded fails the task and changes nothing.</summary>
    public async Task SetStyle(ChapterType chapterType, int styleIndex)
    {
        var style = await GameDataContainer.Room.GetStyleAsync(chapterType, styleIndex);
        foreach (var layer in MapController.I!.Layers.Values)
            MapController.ForEachTile(layer, tile => tile.OnGraphicStyleChanged(style));
        StyleApplied(style);
    }
}
