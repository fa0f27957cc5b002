using Data.Global.Chapter;
using Data.Room;
using TileGrids.Style;

namespace Glimmora.Content.Art.Tiles;

/// <summary>
/// The recipe of every tile sprite the 21 map styles name: per chapter and style, one for each sprite kind,
/// generated from the style's palette. Sprites are drawn at <see cref="PixelsPerUnit"/> so a room cell is about
/// as many pixels as it covers on a portrait screen.
/// </summary>
public static class TileSprites
{
    public const int PixelsPerUnit = 48;

    /// <summary>A room cell (1 by 1.41 units) in pixels.</summary>
    public const int CellWidth = PixelsPerUnit;

    public const int CellHeight = 68;

    private static readonly TileSpriteType[] Kinds = [.. Enum.GetValues<TileSpriteType>().Where(static kind => kind != TileSpriteType.None)];

    public static IEnumerable<SpriteRecipe> All()
    {
        foreach (var (chapter, keys) in new RoomDataContainer().StylesPaths)
            for (var style = 0; style < keys.Length; style++)
                foreach (var recipe in Style(chapter, style))
                    yield return recipe;
    }

    private static IEnumerable<SpriteRecipe> Style(ChapterType chapter, int style)
    {
        var palette = TilePalette.For(chapter, style);
        var key = ChapterData.KeyPrefix(chapter);
        foreach (var kind in Kinds)
            yield return Recipe(MapStyles.SpriteName(key, style, kind), kind, palette, style);
    }

    private static SpriteRecipe Recipe(string name, TileSpriteType kind, TilePalette p, int style) => kind switch
    {
        TileSpriteType.Grass => GroundSprites.Grass(name, p, style),
        TileSpriteType.LeftEdge or TileSpriteType.RightEdge or TileSpriteType.TopEdge or TileSpriteType.BottomEdge
            or TileSpriteType.Fog => BorderSprites.Wall(name, kind, p),
        TileSpriteType.DoorOpen or TileSpriteType.DoorClose or TileSpriteType.DoorShieldNormal or TileSpriteType.DoorShieldBoss =>
            DoorSprites.Door(name, kind, p),
        >= TileSpriteType.Water323212313 and <= TileSpriteType.Water211111111 => WaterSprite.Build(name, kind.ToString()["Water".Length..], p),
        >= TileSpriteType.TimberBottomStart and <= TileSpriteType.SawHorizontal => TimberSprites.Piece(name, kind, p),
        >= TileSpriteType.DecorTree => DecorSprites.Piece(name, kind, p),
        _ => PropSprites.Piece(name, kind, p),
    };
}
