/*
 * Checks the lasting records a run writes when ChapterManager.NextMap is called. Each test starts
 * a run through RunRig, moves the plan to a chosen room by its index, calls NextMap and compares
 * GameDataContainer.Global with the expected values. From a middle room the host must step until
 * the next room is built; from the last room the run ends within the call.
 */
using Data;
using Data.Global.Chapter;
using Nubrick.Helpers.Extensions;

namespace Glimmora.Tests.Run.Flow;

/// <summary>What a run leaves in the player's records: the chapter's progress, the best score and the next chapter's unlock.</summary>
public sealed class RunRecordsTests : IDisposable
{
    private readonly RunRig rig = new();

    public RunRecordsTests()
    {
        GameDataContainer.Global.IsTutorCompleted.Value = true;
        rig.StartRun();
    }

    public void Dispose() => rig.Dispose();

    private static ChapterDataContainer Chapters => GameDataContainer.Global.Chapter;

    [Fact]
    public void Leaving_a_room_records_its_number_as_progress_and_the_room_entered_as_the_best_score()
    {
        var plan = RunRig.Plan;
        plan.CurrentMapIndex = 2;
        // Read before NextMap, which moves the plan on: index 2 is the room left, and index 3 the
        // one entered.
        var left = plan.CurrentMapNumber;
        var entered = plan.Maps[3].Number;

        rig.Chapter.NextMap();
        rig.Host.StepUntil(() => !RunRig.Stage.NextLevelIsLoading.Value, "the next room is built", 600);

        Assert.Equal(left, Chapters.Datas[ChapterType.Chapter1].Progress.Value);
        Assert.Equal((ChapterType.Chapter1, entered), (GameDataContainer.Global.Score.Chapter.Value, GameDataContainer.Global.Score.Map.Value));
    }

    [Fact]
    public void A_room_below_the_best_of_a_later_chapter_changes_neither_the_score_nor_a_higher_progress()
    {
        GameDataContainer.Global.Score.SetScore(ChapterType.Chapter2, 0);
        // Leaving room 2 would write a progress of 2, so 40 must survive; chapter 2 with map 0
        // must outrank a chapter 1 room, because the chapter counts before the map number.
        Chapters.Datas[ChapterType.Chapter1].Progress.Value = 40;
        RunRig.Plan.CurrentMapIndex = 2;

        rig.Chapter.NextMap();
        rig.Host.StepUntil(() => !RunRig.Stage.NextLevelIsLoading.Value, "the next room is built", 600);

        Assert.Equal((ChapterType.Chapter2, 0), (GameDataContainer.Global.Score.Chapter.Value, GameDataContainer.Global.Score.Map.Value));
        Assert.Equal(40, Chapters.Datas[ChapterType.Chapter1].Progress.Value);
    }

    [Theory]
    [InlineData(ChapterType.Chapter1, false, ChapterType.Chapter2)]
    [InlineData(ChapterType.Chapter1, true, ChapterType.Chapter1)]
    [InlineData(ChapterType.Chapter7, false, ChapterType.Chapter1)]
    public void Winning_opens_and_selects_the_next_chapter_only_while_it_is_closed(ChapterType played, bool nextOpen, ChapterType selected)
    {
        var plan = RunRig.Plan;
        plan.CurrentChapterType = played;
        // Chapter 7 has no next chapter, so Next returns false, nothing is opened and the
        // selection stays on chapter 1, where the run began.
        if (played.Next(out ChapterType next))
            Chapters.Datas[next].IsOpen.Value = nextOpen;
        plan.CurrentMapIndex = plan.Maps.Count - 1;
        RunRig.Stage.Soft.Value = 25;
        var gold = GameDataContainer.Global.Soft.Value;

        rig.Chapter.NextMap();

        Assert.True(rig.Chapter.RunEnded);
        Assert.Equal(selected, Chapters.SelectedChapter.Value);
        Assert.Equal(played == ChapterType.Chapter1, Chapters.Datas[ChapterType.Chapter2].IsOpen.Value);
        Assert.Equal(gold + 25, GameDataContainer.Global.Soft.Value);
    }
}
