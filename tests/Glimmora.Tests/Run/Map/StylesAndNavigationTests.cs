/*
 * Checks how the navigation region is sized to a room and how a chapter's map style is chosen,
 * loaded and applied to placed tiles. GameDataContainer.Room.StylesPaths maps a chapter to its
 * list of asset keys; an index picks the key, the asset loads over later frames, and SetStyle then
 * changes the sprites. Tests that await a load must therefore step the host until the task
 * completes, and must register the assets first.
 */
using Data;
using Data.Global.Chapter;
using Glimmora.Content.Art.Tiles;
using Glimmora.Platform.Assets;
using TileGrids.Layer;
using TileGrids.Style;
using TileGrids.Tile;

namespace Glimmora.Tests.Run.Map;

public sealed class StylesAndNavigationTests : RoomFixture
{
    /// <summary>
    /// The region is as wide as the columns and centred on half of them. Its depth is (rows + 4) ×
    /// 1.41: 19 × 1.41 = 26.79 for 15 rows and 13 × 1.41 = 18.33 for 9.
    /// </summary>
    [Theory]
    [InlineData(11, 15, 5.5f, -12.5844f, 11f, 26.79f)]
    [InlineData(9, 9, 4.5f, -6.8739f, 9f, 18.33f)]
    public void The_navigation_region_fits_the_room_and_four_rows_more(int columns, int rows, float x, float z, float width, float depth)
    {
        // A height other than zero shows that Rebuild moves the region in x and z and leaves y as
        // it was.
        nav.Transform.Position = nav.Transform.Position with { Y = 2f };
        nav.Rebuild(columns, rows);
        Assert.Equal((x, 2f, z), (nav.Transform.Position.X, nav.Transform.Position.Y, MathF.Round(nav.Transform.Position.Z, 4)));
        Assert.Equal((width, 1f, depth), (nav.Transform.LocalScale.X, nav.Transform.LocalScale.Y, MathF.Round(nav.Transform.LocalScale.Z, 2)));
    }

    [Fact]
    public void The_style_index_cycles_through_the_chapters_styles_and_resets()
    {
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            styles.NextIndex(ChapterType.Chapter1);
            seen.Add(styles.currentStylerIndex);
        }
        // Chapter 1 has three styles and the index starts at 0, so the third step wraps round to
        // 0.
        Assert.Equal([1, 2, 0, 1], seen);
        styles.ResetStyle();
        Assert.Equal(0, styles.currentStylerIndex);
    }

    [Fact]
    public void A_style_follows_the_runs_chapter_and_reskins_every_placed_tile()
    {
        MapStyles.RegisterAll();
        // The selected chapter differs from the run's, so the Chapter105 sprites below can only
        // come from the run's plan.
        GameDataContainer.Global.Chapter.SelectedChapter.Value = ChapterType.Chapter2;
        GameDataContainer.Chapter.CurrentChapterData = new global::Data.Stage.ChapterData { CurrentChapterType = ChapterType.Chapter5, Maps = [new() { RoomId = "r", Number = 1, Layers = [0] }] };
        var data = Empty();
        data[4, 4] = (int)TileType._21008_Fence;
        Arrange(data);
        // This moves the index from 0 to 1, which is folder 2 in the sprite paths, as those count
        // from one.
        styles.NextIndex();

        var task = styles.SetStyle();
        host.StepUntil(() => task.IsCompleted, "the style is applied");

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal("tile/Chapter105/2/Fence", At(LayerType.Props, 4, 4)!.SpriteDependency.Renderer!.Sprite);
        Assert.Equal("tile/Chapter105/2/Grass", At(LayerType.Floor, 0, 0)!.SpriteDependency.Renderer!.Sprite);
    }

    [Theory]
    [InlineData(ChapterType.Chapter1, 1, "Chapter101/2_GreenMapStyle")]
    [InlineData(ChapterType.Chapter4, 2, "Chapter104/3_MapStyle")]
    public async Task A_style_is_loaded_at_a_later_frame_from_its_chapters_key(ChapterType chapter, int index, string style)
    {
        // Each style carries its own key as its grass sprite, so the loaded object tells which key
        // it was loaded from.
        foreach (var key in GameDataContainer.Room.StylesPaths.Values.SelectMany(static keys => keys))
            AssetRegistry.Register(key, () => new MapStyleObject { sprites = { [TileSpriteType.Grass] = key } });

        var task = GameDataContainer.Room.GetStyleAsync(chapter, index);
        Assert.False(task.IsCompleted);
        host.StepUntil(() => task.IsCompleted, "the style to load");

        var loaded = await task;
        Assert.Matches($"(^|/){style}\\.\\w+$", loaded.sprites[TileSpriteType.Grass]);
    }

    /// <summary>
    /// The cases are a chapter with no entry, an index just past the last of three styles, a
    /// negative index, and a listed key with no asset registered under it.
    /// </summary>
    [Theory]
    [InlineData(ChapterType.Chapter3, 0, typeof(KeyNotFoundException), "Chapter3 has no map styles")]
    [InlineData(ChapterType.Chapter2, 3, typeof(ArgumentOutOfRangeException), "Chapter2 has 3 map styles")]
    [InlineData(ChapterType.Chapter2, -1, typeof(ArgumentOutOfRangeException), "Chapter2 has 3 map styles")]
    [InlineData(ChapterType.Chapter4, 0, typeof(KeyNotFoundException), "'MapStyles/Chapter104/gone.style'")]
    public void A_style_that_cannot_be_loaded_fails_the_styling_and_changes_no_tile(ChapterType chapter, int index, Type error, string message)
    {
        MapStyles.RegisterAll();
        var keys = GameDataContainer.Room.StylesPaths;
        keys.Remove(ChapterType.Chapter3);
        keys[ChapterType.Chapter4] = ["MapStyles/Chapter104/gone.style"];
        var data = Empty();
        data[4, 4] = (int)TileType._21008_Fence;
        Arrange(data);
        // The sprite is noted before the attempt, to show that a failed load leaves the tile as it
        // was.
        var fence = At(LayerType.Props, 4, 4)!.SpriteDependency.Renderer!.Sprite;

        var task = styles.SetStyle(chapter, index);
        host.StepUntil(() => task.IsCompleted, "the styling to end");

        // A task wraps its failure in an AggregateException, so the real error is the inner one.
        Assert.IsType(error, task.Exception!.InnerException);
        Assert.Contains(message, task.Exception.InnerException!.Message);
        Assert.Equal(fence, At(LayerType.Props, 4, 4)!.SpriteDependency.Renderer!.Sprite);
    }
}
