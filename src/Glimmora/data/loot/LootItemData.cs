/*
 * Builds a run's rewards as records whose sprite and text are looked up at once, while the grant
 * waits in a closure that changes the global data when LootDataContainer.TakeAll invokes it.
 */
using Data.Global.Chapter;
using Data.ResourcesData;
using Nubrick.Helpers;
using SchoolMagic;

namespace Data.Loot;

/// <summary>One reward of a run: what the end-of-run window shows and the action that grants it.</summary>
public sealed record LootItemData(string? Sprite, string Text, RareType RareType, Action? TakeAction)
{
    /// <summary>
    /// A count of 5 shows as "x5"; the balance is read at grant time, so several such rewards add
    /// up.
    /// </summary>
    public static LootItemData SoftTemplate(int count) => new(
        UICollectorResourcesData.I?.itemSprites.GetValueOrDefault(UICollectorItemType.Soft),
        string.Format("x{0}", count),
        RareType.None,
        () => GameDataContainer.Global.Soft.Value = Amounts.Add(GameDataContainer.Global.Soft.Value, count));

    public static LootItemData ChapterTemplate(ChapterType chapter)
    {
        // Without loaded data or an entry for the chapter, the icon is null and the enum's own
        // name becomes the text.
        var item = ChapterResourcesData.I?.Datas.GetValueOrDefault(chapter);
        return new LootItemData(item?.Icon, item?.Name ?? chapter.ToString(), RareType.Rare, () =>
        {
            var chapters = GameDataContainer.Global.Chapter;
            // The indexer throws for a chapter without an entry, before the selection changes.
            chapters.Datas[chapter].IsOpen.Value = true;
            chapters.SelectedChapter.Value = chapter;
        });
    }

    public static LootItemData MagicTemplate(MagicType magic)
    {
        var item = MagicResourcesData.I?.Datas.GetValueOrDefault(magic);
        return new LootItemData(item?.Icon, item?.Name ?? magic.ToString(), RareType.Rare, () =>
        {
            var school = GameDataContainer.Global.MagicTalents.Datas[magic];
            school.IsOpen.Value = true;
            school.IsDirty.Value = true;
        });
    }
}
