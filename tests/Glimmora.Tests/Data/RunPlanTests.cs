/*
 * Checks how a chapter's run plan is put together: its rooms and their numbers, the waves in each
 * room, the room kinds and the attribute modifiers. CalculateChapterData works from the static
 * GameDataContainer, so a test first sets the tutorial flag or replaces level rows and only then
 * asks for the plan. The remaining tests call the layer and name helpers directly or build a small
 * ChapterData by hand.
 */
using Data;
using ChapterType = Data.Global.Chapter.ChapterType;
using Data.ResourcesData;
using Data.Stage;
using Glimmora.Platform.Hosting;
using Utility.Extensions;

namespace Glimmora.Tests.Data;

public sealed class RunPlanTests : IDisposable
{
    private readonly GameHost host = new();

    public RunPlanTests()
    {
        // The generator is static and shared; a fixed seed makes the drawn rooms and waves repeat
        // from run to run. It is set before the load so that draws made there would repeat too.
        ArrayExtensions.Rand = new System.Random(7);
        GameDataLoader.LoadAll();
    }

    public void Dispose() => host.Dispose();

    public static TheoryData<ChapterType> Chapters => new(Enumerable.Range(1, 7).Select(static c => (ChapterType)c));

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_chapter_gets_a_whole_plan_from_the_shipped_content(ChapterType chapter)
    {
        // With the tutorial still open the plan would begin with its three rooms, and the counts
        // and numbers below would not hold.
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        var plan = GameDataContainer.Chapter.CalculateChapterData(chapter);
        var rows = GameDataContainer.Stage.StageLevelChapters[chapter];
        var grids = MapsResourcesData.I!.Maps[chapter];

        // One room more than there are rows, because the plan opens with Level_0000, which no row
        // provides.
        Assert.Equal(rows.Length + 1, plan.Maps.Count);
        Assert.Equal("Level_0000", plan.Maps[0].RoomId);
        Assert.Equal(Enumerable.Range(0, plan.Maps.Count), plan.Maps.Select(static m => m.Number));
        Assert.Equal(plan.Maps.Count, plan.Maps.Select(static m => m.RoomId).Distinct().Count());
        Assert.Equal(MapType.Boss, plan.Maps[^1].MapType);
        foreach (var map in plan.Maps)
        {
            // Layers hold indexes into the room's grids. A room starts with grid 0, stays within
            // its grid count and has at most the chapter's configured number of waves.
            Assert.Equal(0, map.Layers[0]);
            Assert.All(map.Layers, layer => Assert.InRange(layer, 0, grids[map.RoomId].Count - 1));
            Assert.InRange(map.Layers.Count, 1, GameDataContainer.Global.Config.MaxLayersPerMap[chapter]);
        }
    }

    [Fact]
    public void Before_the_tutorial_the_plan_starts_with_the_three_tutorial_rooms_and_the_last_completes_it()
    {
        var plan = GameDataContainer.Chapter.CalculateChapterData();
        Assert.Equal(
            [("Level_T_0_0001", MapType.Tutor1), ("Level_T_0_0002", MapType.Tutor2), ("Level_T_0_0003", MapType.Tutor3)],
            plan.Maps.Take(3).Select(static m => (m.RoomId, m.MapType)));
        // The tutorial rooms take indexes 0 to 2, and the first ordinary room after them is number
        // 1.
        Assert.Equal(1, plan.Maps[3].Number);
        // Called by hand in place of playing the third room to its end.
        plan.Maps[2].OnFinish!();
        Assert.True(GameDataContainer.Global.IsTutorCompleted.Value);
    }

    [Fact]
    public void Room_modifiers_add_the_soldier_up_row_of_the_same_position()
    {
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        var plan = GameDataContainer.Chapter.CalculateChapterData(ChapterType.Chapter2);
        // Row 3 belongs to room 4, since the opening room at index 0 has no row. The soldier-up
        // table is indexed like the rows, so it also uses 3. Attack is the sum of both tables,
        // while trap hit comes from the row alone.
        var row = GameDataContainer.Stage.StageLevelChapters[ChapterType.Chapter2][3];
        var soldierUp = GameDataContainer.Room.RoomSoldierUp![3];
        var room = plan.Maps[4];
        Assert.Equal(row.AttackAttribute + soldierUp.AttackAttribute, room.AttackAttributeModifier.Value, 1e-5f);
        Assert.Equal(row.TrapHitAttribute, room.TrapHitAttributeModifier.Value, 1e-5f);
    }

    [Fact]
    public void Content_the_plan_cannot_serve_is_skipped_instead_of_failing()
    {
        host.AllowError("room \"No_Such_Room\" of Chapter1 has no grid");
        host.AllowError("of Chapter1 has no room left to draw");
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        var rows = GameDataContainer.Stage.StageLevelChapters;
        // The first row offers only Level_0000, already used as the opening room, so nothing is
        // left to draw. The second names a room without a grid. Only the third adds a room.
        rows[ChapterType.Chapter1] =
        [
            new LevelData { RoomIDs = ["Level_0000"] },
            new LevelData { RoomIDs = ["No_Such_Room"] },
            new LevelData { RoomIDs = ["Level_1_0001"] },
        ];
        var plan = GameDataContainer.Chapter.CalculateChapterData(ChapterType.Chapter1);
        Assert.Equal(["Level_0000", "Level_1_0001"], plan.Maps.Select(static m => m.RoomId));
        // The room keeps the number of its row, 3, although it sits at index 1, so skipped rows
        // leave gaps in the numbering.
        Assert.Equal(3, plan.Maps[1].Number);
    }

    [Theory]
    [InlineData(5, 1, 1)]
    [InlineData(5, 6, 5)]
    [InlineData(1, 6, 1)]
    [InlineData(3, 3, 3)]
    public void Waves_start_with_grid_0_and_take_distinct_other_grids(int grids, int limit, int expected)
    {
        // The count passed in is capped by the grids that exist: 5 grids with a limit of 6 give 5
        // waves, and a limit of 1 leaves grid 0 alone.
        var layers = ChapterDataContainer.CalculateLayers(Math.Min(grids, limit), grids);
        Assert.Equal(expected, layers.Count);
        Assert.Equal(0, layers[0]);
        Assert.Equal(expected, layers.Distinct().Count());
        Assert.All(layers, layer => Assert.InRange(layer, 0, grids - 1));
    }

    /// <summary>
    /// The prefix ignores case but the letter does not: "level_B" is a boss room and "Level_e" is
    /// an ordinary one. T gives Default as well, so the tutorial kinds in a plan do not come from
    /// the name.
    /// </summary>
    [Theory]
    [InlineData("Level_E_1_0005", MapType.Event)]
    [InlineData("Level_B_1_0006", MapType.Boss)]
    [InlineData("level_B_1_0006", MapType.Boss)]
    [InlineData("Level_e_1_0005", MapType.Default)]
    [InlineData("Level_1_0001", MapType.Default)]
    [InlineData("Level_T_0_0001", MapType.Default)]
    [InlineData("Room_B", MapType.Default)]
    public void Room_kind_comes_from_the_letter_after_Level_(string name, MapType expected) =>
        Assert.Equal(expected, MapData.CalculateType(name));

    [Fact]
    public void Derived_position_values_follow_the_indexes()
    {
        // CurrentLayer is the value stored at the index, not the index itself. Index 0 gives layer
        // 0 as wave number 1; index 2 gives layer 1, and being the last it leaves no more layers.
        var plan = new ChapterData { Maps = [new MapData { RoomId = "a", Layers = [0, 3, 1] }] };
        Assert.Equal((0, true, 1), (plan.CurrentLayer, plan.HasMoreLayers, plan.CurrentLayerNumber));
        plan.CurrentLayerIndex = 2;
        Assert.Equal((1, false), (plan.CurrentLayer, plan.HasMoreLayers));
    }
}
