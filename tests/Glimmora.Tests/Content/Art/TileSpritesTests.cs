/*
 * Checks the tile art against the map styles that use it. One test walks the styles listed for
 * each chapter and looks up the sprites they name, one paints water tiles and probes their sides,
 * and one compares the floor colours of a chapter's styles.
 */
using Data.Global.Chapter;
using Data.Room;
using Glimmora.Content.Art;
using Glimmora.Content.Art.Tiles;
using TileGrids.Style;

namespace Glimmora.Tests.Content.Art;

public class TileSpritesTests
{
    [Fact]
    public void Every_sprite_every_map_style_names_has_a_recipe()
    {
        // Missing names are gathered rather than failing at the first, so one run reports them
        // all.
        var missing = new List<string>();
        foreach (var (chapter, keys) in new RoomDataContainer().StylesPaths)
            for (var style = 0; style < keys.Length; style++)
                foreach (var sprite in MapStyles.Build(ChapterData.KeyPrefix(chapter), style).sprites.Values)
                    if (SpriteLibrary.Find(sprite) is null)
                        missing.Add(sprite);
        Assert.Empty(missing);
    }

    // Water reaching a side must run to the sprite's border there, or pools show seams between their cells;
    // a side meeting land must leave the floor showing.
    [Theory]
    [InlineData(TileSpriteType.Water111111111, true, true, true, true)]
    [InlineData(TileSpriteType.Water222212222, false, false, false, false)]
    [InlineData(TileSpriteType.Water323111111, false, true, true, true)]
    [InlineData(TileSpriteType.Water311211311, true, false, true, true)]
    [InlineData(TileSpriteType.Water111111222, true, true, true, false)]
    public void Water_runs_to_the_sides_that_meet_water(TileSpriteType kind, bool top, bool left, bool right, bool bottom)
    {
        var image = SpritePainter.Paint(SpriteLibrary.Find(MapStyles.DefaultSprite(kind))!);
        var (w, h) = (image.Width, image.Height);
        // One pixel at the middle of each side stands for that side, and only full alpha counts as
        // water. Water111111222, for example, must be opaque at the top, left and right but not at
        // the bottom, where y is h - 1.
        Assert.Equal(top, image.Pixel(w / 2, 0).A == 255);
        Assert.Equal(left, image.Pixel(0, h / 2).A == 255);
        Assert.Equal(right, image.Pixel(w - 1, h / 2).A == 255);
        Assert.Equal(bottom, image.Pixel(w / 2, h - 1).A == 255);
    }

    [Fact]
    public void The_styles_of_a_chapter_differ_in_colour()
    {
        var floors = Enumerable.Range(0, 3).Select(style => TilePalette.For(ChapterType.Chapter1, style).Floor).ToList();
        Assert.Equal(3, floors.Distinct().Count());
    }
}
