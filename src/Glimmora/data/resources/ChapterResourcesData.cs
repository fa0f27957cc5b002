/*
 * Supplies chapter loot with its name and icon, looked up by chapter.
 */
using Data.Global.Chapter;
using Nubrick.Helpers.Singleton;

namespace Data.ResourcesData;

public sealed class ChapterResourcesData : ResourceSingleton<ChapterResourcesData>
{
    public Dictionary<ChapterType, ChapterResourcesItemData> Datas = [];
}
