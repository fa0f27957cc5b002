using Data;
using Data.Global.Chapter;
using Glimmora.Content.Art.Tiles;
using TileGrids.Layer;
using TileGrids.Tile;

namespace Glimmora.Tests.Run.Map;

public sealed class StylesAndNavigationTests : RoomFixture
{
    [Theory]
    [InlineData(11, 15, 5.5f, -12.5844f, 11f, 26.79f)]
    [InlineData(9, 9, 4.5f, -6.8739f, 9f, 18.33f)]
    public void The_navigation_region_fits_the_room_and_four_rows_more(int columns, int rows, float x, float z, float width, float depth)
    {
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
        Assert.Equal([1, 2, 0, 1], seen);
        styles.ResetStyle();
        Assert.Equal(0, styles.currentStylerIndex);
    }

    [Fact]
    public void A_style_follows_the_runs_chapter_and_reskins_every_placed_tile()
    {
        MapStyles.RegisterAll();
        GameDataContainer.Global.Chapter.SelectedChapter.Value = ChapterType.Chapter2;
        GameDataContainer.Chapter.CurrentChapterData = new global::Data.Stage.ChapterData { CurrentChapterType = ChapterType.Chapter5, Maps = [new() { RoomId = "r", Number = 1, Layers = [0] }] };
        var data = Empty();
        data[4, 4] = (int)TileType._21008_Fence;
        Arrange(data);
        styles.NextIndex();

        var task = styles.SetStyle();
        host.StepUntil(() => task.IsCompleted, "the style is applied");

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal("tile/Chapter105/2/Fence", At(LayerType.Props, 4, 4)!.SpriteDependency.Renderer!.Sprite);
        Assert.Equal("tile/Chapter105/2/Grass", At(LayerType.Floor, 0, 0)!.SpriteDependency.Renderer!.Sprite);
    }
}
