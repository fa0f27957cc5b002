/*
 * Runs the win and loss windows and checks their flag texts, loot cells, rare reveal and the
 * return of touch input. The constructor makes a Chapter3 battle the current chapter, and each
 * test fills the shared GameDataContainer.Loot before it shows a window, because the cells are
 * filled from it. Tests that follow the animation show the window through Manager with immediately
 * false and step Host frame by frame, noting when something first changes.
 */
using System.Numerics;
using Data;
using Data.Global.Chapter;
using Data.Loot;
using Glimmora.Platform.Input;
using Nubrick.Input;
using SchoolMagic;
using UI.Dialogs;

namespace Glimmora.Tests.Ui;

/// <summary>The win and loss windows: flag, loot reveal and home, with the interface closed to touches until the loot is shown.</summary>
public sealed class EndOfRunWindowTests : WindowsFixture
{
    public EndOfRunWindowTests()
    {
        // The flags name the chapter found in CurrentChapterData, so it has to be set before a
        // window is shown.
        var plan = GameDataContainer.Chapter.CalculateChapterData(ChapterType.Chapter3);
        plan.IsBattle = true;
        GameDataContainer.Chapter.CurrentChapterData = plan;
    }

    [Fact]
    public void The_win_flag_names_the_chapter_over_the_word_with_its_cyrillic_first_letter()
    {
        var win = Show<WinWindow>(isSolo: true);

        // The escape makes the Cyrillic letter visible in the source; a Latin C looks the same but
        // would fail this comparison.
        Assert.Equal("3\n<size=30%>\u0421hapter", ((WinFlagView)win.flag!).chapterText!.Text);
    }

    [Fact]
    public void A_loss_on_the_first_map_shows_step_zero_the_chapter_and_the_best_score_mark_when_it_is_the_best()
    {
        GameDataContainer.Global.Score.SetScore(ChapterType.Chapter3, 0);
        var loss = Show<LooseWindow>(isSolo: true);
        var flag = (LooseFlagView)loss.flag!;

        Assert.Equal("0\n<size=45%>step", flag.stepText!.Text);
        Assert.Equal("Chapter 3", flag.chapterText!.Text);
        // The expected mark is read from IsBest, so this checks that the flag agrees with the
        // score data, not which of the two answers is right.
        Assert.Equal(GameDataContainer.Global.Score.IsBest(), flag.highScoreText!.Enabled);
    }

    [Fact]
    public void Touches_are_refused_through_the_flag_and_the_loot_and_come_back_as_the_home_button_shows()
    {
        GameDataContainer.Loot.Add(LootItemData.SoftTemplate(30));
        GameDataContainer.Loot.Add(LootItemData.ChapterTemplate(ChapterType.Chapter4));
        var win = Manager.Show<WinWindow>(isSolo: true, immediately: false)!;
        // -1 stands for not seen yet. If the button never shows, the check for more than 30 frames
        // fails too.
        var homeShownAt = -1;
        var inputBackAt = -1;
        for (var frame = 0; frame < 240; frame++)
        {
            Host.Step();
            if (frame < 5)
                Assert.False(UIInput.I!.IsEnabled);
            if (homeShownAt < 0 && win.homeButton!.CG.Alpha > 0f)
                homeShownAt = frame;
            if (inputBackAt < 0 && UIInput.I!.IsEnabled)
                inputBackAt = frame;
        }

        Assert.True(homeShownAt > 30, "the loot is revealed before the home button");
        // Either may come first, but by no more than one frame.
        Assert.InRange(inputBackAt - homeShownAt, -1, 1);
        Assert.True(win.homeButton!.CG.Alpha >= 1f);
    }

    [Fact]
    public void Cells_without_an_item_keep_their_icon_and_text_off_and_items_beyond_the_cells_are_not_shown()
    {
        for (var i = 0; i < 10; i++)
            GameDataContainer.Loot.Add(LootItemData.SoftTemplate(i));
        var cells = Show<WinWindow>(isSolo: true).loot!.cells;
        Assert.All(cells, cell => Assert.True(cell.icon!.Enabled));
        // The amounts run from 0 to 9, so x7 in the last cell means eight cells filled in order,
        // with 8 and 9 left out.
        Assert.Equal("x7", cells[^1].text!.Text);

        GameDataContainer.Loot.Clear();
        GameDataContainer.Loot.Add(LootItemData.SoftTemplate(5));
        var again = Show<LooseWindow>(isSolo: true).loot!.cells;

        Assert.True(again[0].HasContent);
        Assert.All(again.Skip(1), cell =>
        {
            Assert.False(cell.HasContent);
            Assert.False(cell.icon!.Enabled);
            Assert.False(cell.text!.Enabled);
        });
    }

    [Fact]
    public void Two_rare_items_reveal_one_after_the_other_each_dimming_and_clearing_the_screen_over_the_other_cells()
    {
        GameDataContainer.Loot.Add(LootItemData.ChapterTemplate(ChapterType.Chapter4));
        GameDataContainer.Loot.Add(LootItemData.MagicTemplate(MagicType.Water));
        var win = Manager.Show<WinWindow>(isSolo: true, immediately: false)!;
        var background = win.loot!.background!;
        var dims = 0;
        // Holds the last frame's state, so a dimming that lasts many frames is counted once, on
        // the frame where alpha rises past 0.5.
        var dimmed = false;
        for (var frame = 0; frame < 300; frame++)
        {
            Host.Step();
            var now = background.Color.A > 0.5f;
            if (now && !dimmed)
                dims++;
            dimmed = now;
            // The item shown large is drawn over the dimming, and the dimming over every other cell.
            if (now)
            {
                var large = win.loot.cells.MaxBy(cell => cell.content!.Transform.LocalScale.X)!;
                // Later siblings are drawn over earlier ones, so the last child is on top and the
                // one before it lies directly beneath.
                var order = large.Transform.Parent!.Children;
                Assert.Same(large.Transform, order[^1]);
                Assert.Same(background.Transform, order[^2]);
                // It is first seen where the reveal starts, the middle of the screen.
                if (large.content!.Transform.LocalScale.X > 2.15f)
                    Assert.True(Vector2.Distance(Screen.ToViewport(large.content.ScreenRect.Center), win.loot.showRareAnimationStartPosition) < 0.02f);
            }
        }

        Assert.Equal(2, dims);
        Assert.Equal(0f, background.Color.A, 3);
        Assert.All(win.loot.cells.Take(2), cell => Assert.Equal(1f, cell.content!.Transform.LocalScale.X, 3));
    }

    [Fact]
    public void Without_loot_the_home_button_follows_right_after_the_flag()
    {
        var loss = Show<LooseWindow>(isSolo: true);
        Settle();
        Assert.True(UIInput.I!.IsEnabled);
        Assert.True(loss.homeButton!.CG.Alpha >= 1f);
    }
}
