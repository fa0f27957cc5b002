/*
 * Checks how the upgrade dialog writes talent values and how it animates them from one level to
 * the next. SetData must come first, since it writes the starting texts that the animation then
 * counts away from. Time is stepped by hand, so a label can be read before, during and after the
 * count.
 */
using Data.Global.MagicTalents;
using SchoolMagic;
using UI.Lobby.Screens.TalentsTab;

namespace Glimmora.Tests.Ui.Lobby;

/// <summary>The upgrade dialog's count-up: the value counts up in its format while the increase counts down to nothing.</summary>
public sealed class TalentUpDialogTests : LobbyScenario
{
    private static TalentsTabScreen Tab => Screen<TalentsTabScreen>();

    private static TalentUpDialogView Dialog => Tab.talentUpDialog!;

    /// <summary>
    /// A share is multiplied by 100, so 0.1 reads +10%, while an amount is written as it is with a
    /// comma between thousands. Zero keeps its plus sign.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f, "+10%")]
    [InlineData(true, 0f, "+0%")]
    [InlineData(false, 10f, "+10")]
    [InlineData(false, 12345f, "+12,345")]
    public void A_share_reads_as_a_whole_percentage_and_an_amount_as_a_grouped_whole_number(bool percent, float value, string text)
    {
        Dialog.mainTalentView!.IsPercent = percent;

        Assert.Equal(text, Dialog.Format(value));
    }

    /// <summary>
    /// The old value plus the increase gives the end: level 0 to 1 is 0% + 10% = 10%, and level 2
    /// to 3 is 20 + 10 = 30.
    /// </summary>
    [Theory]
    [InlineData(TalentType.ATK_ToMonsters, 0, "+10%", "+0%", "+10%")]
    [InlineData(TalentType.DEF_Bulletproof, 2, "+10", "+20", "+30")]
    public void The_value_counts_from_the_old_level_to_the_new_and_the_increase_is_emptied_and_hidden_at_the_end(
        TalentType talent, int level, string increase, string start, string end)
    {
        var cell = Tab.talentViews.Single(view => view.Source == talent);
        Dialog.SetData(cell, MagicType.Fire, talent, level, level + 1);
        Assert.Equal(increase, Dialog.oldValueText!.Text);
        Assert.Equal(start, Dialog.newValueText!.Text);

        Dialog.S();
        Dialog.Animate(MagicType.Fire, talent, level, level + 1);
        Game.Host.StepSeconds(1.5f);
        // A look in the middle of the count: the value has left its start, so it did not wait and
        // jump at the end.
        Assert.NotEqual(start, Dialog.newValueText.Text);
        Game.Host.StepSeconds(4f);

        Assert.Equal(end, Dialog.newValueText.Text);
        Assert.Equal(string.Empty, Dialog.oldValueText.Text);
        Assert.False(Dialog.oldValueText.Object.ActiveSelf);
        Assert.True(Dialog.particle!.ActiveSelf);
        Assert.True(Dialog.tapText!.IsVisible);
    }

    [Fact]
    public void Without_steps_the_labels_jump_to_their_end_right_after_the_first_pause()
    {
        // Zero steps is an allowed setting and must still bring the labels to their end values.
        Dialog.textAnimationIterationCount = 0;
        var cell = Tab.talentViews.Single(view => view.Source == TalentType.DEF_Bulletproof);
        Dialog.SetData(cell, MagicType.Fire, TalentType.DEF_Bulletproof, 2, 3);
        Dialog.S();

        Dialog.AnimateText(MagicType.Fire, TalentType.DEF_Bulletproof, 2, 3);
        Game.Host.StepSeconds(0.5f);
        // Half a second in, the old value still stands, so the first pause is kept even without
        // steps.
        Assert.Equal("+20", Dialog.newValueText!.Text);
        Game.Host.StepSeconds(1f);

        Assert.Equal("+30", Dialog.newValueText.Text);
        // AnimateText alone stops at +0; emptying and hiding the label is seen only after the full
        // Animate.
        Assert.Equal("+0", Dialog.oldValueText!.Text);
    }
}
