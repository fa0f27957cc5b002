using Data.Room;
using Glimmora.Platform.Assets;
using TileGrids.Style;

namespace Glimmora.Content.Art.Tiles;

/// <summary>
/// The 21 map styles, three per chapter, registered as assets under the chapters' style keys. Every style maps
/// every sprite kind to the sprite "tile/{chapter}/{style}/{kind}", so the tile sprite recipes carry one look
/// per chapter and style.
/// </summary>
public static class MapStyles
{
    private static readonly TileSpriteType[] Kinds = [.. Enum.GetValues<TileSpriteType>().Where(static kind => kind != TileSpriteType.None)];

    /// <summary>The sprite of a kind in a chapter's style ("Chapter101", style index from 0).</summary>
    public static string SpriteName(string chapterKey, int styleIndex, TileSpriteType kind) => $"tile/{chapterKey}/{styleIndex + 1}/{kind}";

    /// <summary>The look templates carry before the first style is applied: chapter 1's first style.</summary>
    public static string DefaultSprite(TileSpriteType kind) => SpriteName("Chapter101", 0, kind);

    public static void RegisterAll()
    {
        foreach (var (chapter, keys) in new RoomDataContainer().StylesPaths)
            for (var index = 0; index < keys.Length; index++)
            {
                var (chapterKey, styleIndex) = (Data.Global.Chapter.ChapterData.KeyPrefix(chapter), index);
                AssetRegistry.Register(keys[index], () => Build(chapterKey, styleIndex));
            }
    }

    public static MapStyleObject Build(string chapterKey, int styleIndex)
    {
        var style = new MapStyleObject();
        foreach (var kind in Kinds)
            style.sprites[kind] = SpriteName(chapterKey, styleIndex, kind);
        return style;
    }
}
