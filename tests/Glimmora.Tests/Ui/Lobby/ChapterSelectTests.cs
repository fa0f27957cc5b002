/*
 * Covers picking a chapter in the battle tab's dialog. Scrolling moves the list's SelectedIndex
 * alone, while the stored SelectedChapter changes when the select button is tapped on an open
 * chapter. The tests open the dialog through Open, move with SelectNextCell and SelectPrevCell,
 * and let the scroll finish with Settle before reading cells, arrows or the button's fade.
 */
using Data;
using Data.Global.Chapter;
using Data.ResourcesData;
using UI.Lobby.Screens.BattleTab;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>The chapter button and the chapter list of the battle tab.</summary>
public sealed class ChapterSelectTests : LobbyScenario
{
    private static BattleTabScreen Tab => Screen<BattleTabScreen>();

    private static SelectChapterDialogView Dialog => Tab.selectChapterDialogView!;

    private static SelectChapterDialogScrollView List => Dialog.scrollView!;

    private static ChapterType Selected => GameDataContainer.Global.Chapter.SelectedChapter.Value;

    [Fact]
    public void Opening_centres_the_stored_chapter_and_closing_after_scrolling_keeps_it()
    {
        Open();
        Assert.Equal(0, List.SelectedIndex);
        Assert.Equal(0f, List.scroller!.Position);

        // Chapter 2 is now centred but not selected, so closing must leave chapter 1 stored and
        // the next opening must return to index 0.
        List.SelectNextCell();
        Settle();
        Assert.Equal(1, List.SelectedIndex);
        Tap(Dialog.closeButton!);
        Settle();

        Assert.False(Dialog.IsVisible);
        Assert.Equal(ChapterType.Chapter1, Selected);
        Open();
        Assert.Equal(0, List.SelectedIndex);
    }

    [Fact]
    public void Selecting_a_locked_chapter_is_refused_with_a_toast_and_an_open_one_is_stored()
    {
        Open();
        Assert.Equal(1f, Glimmora.Platform.UI.Button.FadeAt(Dialog.selectButton!.Transform));
        List.SelectNextCell();
        Settle();
        // The button is faded for a locked chapter but still takes the tap, which is how the toast
        // below comes about.
        Assert.Equal(Glimmora.Platform.UI.Button.SwitchedOffAlpha, Glimmora.Platform.UI.Button.FadeAt(Dialog.selectButton.Transform));

        Tap(Dialog.selectButton!);
        Assert.Equal([SelectChapterDialogView.LockedMessage], Toasts);
        Assert.True(Dialog.IsVisible);
        Assert.Equal(ChapterType.Chapter1, Selected);

        // Unlocked while the dialog is open and chapter 2 is centred, so the same button must
        // accept it without a reopening.
        GameDataContainer.Global.Chapter.Datas[ChapterType.Chapter2].IsOpen.Value = true;
        Tap(Dialog.selectButton!);
        Settle();

        Assert.Equal(ChapterType.Chapter2, Selected);
        Assert.False(Dialog.IsVisible);
        Assert.Equal(ChapterResourcesData.I!.Datas[ChapterType.Chapter2].Name, Tab.selectChapterDialogButton!.nameText!.Text);
        Assert.Equal("2", Tab.selectChapterDialogButton.difficultText!.Text);
    }

    [Fact]
    public void An_open_chapter_shows_its_progress_over_its_levels_a_closed_one_reads_locked_and_only_the_selected_open_one_sparkles()
    {
        GameDataContainer.Global.Chapter.Datas[ChapterType.Chapter1].Progress.Value = 4;
        Open();
        // Taken from the stage data, so the expected text follows the number of levels configured
        // for chapter 1.
        var levels = GameDataContainer.Stage.StageLevelChapters[ChapterType.Chapter1].Length;

        Assert.Equal($"Progress: 4/{levels}", Cell(0).progressText!.Text);
        Assert.Equal("Locked", Cell(1).progressText!.Text);
        Assert.True(Cell(0).particles!.IsPlaying);
        Assert.False(Cell(1).particles!.IsPlaying);
        Assert.NotEqual(Cell(0).previewImage!.Color, Cell(1).previewImage!.Color);

        List.SelectNextCell();
        Settle();
        // Index 1 is now centred but locked, and index 0 is open but no longer centred, so neither
        // meets both conditions.
        Assert.False(Cell(0).particles!.IsEmitting);
        Assert.False(Cell(1).particles!.IsEmitting);
    }

    [Fact]
    public void The_arrows_stop_at_the_first_and_the_last_chapter_and_only_the_one_with_a_chapter_its_way_shows()
    {
        Open();
        List.SelectPrevCell();
        Settle();
        Assert.Equal(0, List.SelectedIndex);
        Assert.Equal((false, true), Arrows);

        List.SelectNextCell();
        Settle();
        Assert.Equal((true, true), Arrows);
        // Ten moves are asked for without waiting between them. Starting from index 1, five reach
        // the last index, 6, and the other five must change nothing.
        for (var i = 0; i < 10; i++)
            List.SelectNextCell();
        Settle();
        Assert.Equal(6, List.SelectedIndex);
        Assert.Equal((true, false), Arrows);
        List.SelectNextCell();
        Assert.Equal(6, List.SelectedIndex);
    }

    /// <summary>
    /// An arrow counts as shown by its own active flag: (false, true) at the first chapter, (true,
    /// false) at the last.
    /// </summary>
    private static (bool Previous, bool Next) Arrows => (Dialog.previousButton!.Object.ActiveSelf, Dialog.nextButton!.Object.ActiveSelf);

    private void Open()
    {
        Tap(Tab.selectChapterDialogButton!.Button!);
        Settle();
        Assert.True(Dialog.IsVisible);
    }

    /// <summary>
    /// Looks among active cells by their chapter index, not their place in the hierarchy. Single
    /// throws when no cell, or more than one, carries that index.
    /// </summary>
    private static SelectChapterDialogScrollViewCell Cell(int index) =>
        Dialog.Object.GetComponentsInChildren<SelectChapterDialogScrollViewCell>(includeInactive: false).Single(cell => cell.Index == index);
}
