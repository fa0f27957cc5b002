/*
 * Checks the shared DynamicUI hub against the windows that listen to it. Abilities put in the
 * battle queue must come out one at a time on the banner of BattleUIWindow, and changes to the
 * tutor state must show or hide the prompt and the speech bubble of TutorWindow. Tests step the
 * host so that queued work and animations can run.
 */
using Abilities;
using Glimmora.Platform.Objects;
using UI.Battle;
using UI.Common;

namespace Glimmora.Tests.Ui;

/// <summary>The in-run UI hub: the ability banner's queue and the tutorial overlay's events.</summary>
public sealed class InRunHubTests : WindowsFixture
{
    private AbilityDescriptionView Banner => Window<BattleUIWindow>().abilityDescriptionView!;

    [Fact]
    public void Abilities_gained_in_one_frame_take_the_banner_in_turn_for_their_time_with_a_second_between_them()
    {
        Show<BattleUIWindow>(isSolo: true);
        DynamicUI.Init();
        foreach (var name in new[] { "Multishot", "Ricochet", "Smart" })
            DynamicUI.Battle.AddQueue(new CustomAbility { customName = name, description = name + " does" });

        var seen = new List<(float At, string Name)>();
        var shown = false;
        // 16 seconds at 60 frames: three turns of about 4.75 seconds need a little over 14.
        for (var frame = 0; frame < 60 * 16; frame++)
        {
            Host.Step();
            // Records only the frame where the banner turns visible, so each showing gives one
            // entry.
            if (Banner.IsVisible && !shown)
                seen.Add((frame / 60f, Banner.name!.Text));
            shown = Banner.IsVisible;
        }

        Assert.Equal(["Multishot", "Ricochet", "Smart"], seen.Select(entry => entry.Name));
        Assert.Equal("Smart does", Banner.description!.Text);
        // Each stays 3.5 s and fades out in 0.25 s, then the next comes 1 s later.
        Assert.InRange(seen[1].At - seen[0].At, 4.5f, 4.9f);
        Assert.InRange(seen[2].At - seen[1].At, 4.5f, 4.9f);
    }

    [Fact]
    public void An_ability_queued_while_no_banner_exists_waits_for_one()
    {
        // Kept before the hub's reference is cleared, since the same banner is handed back later.
        var banner = Banner;
        DynamicUI.Battle.AbilityDescriptionView = null;
        DynamicUI.Init();
        DynamicUI.Battle.AddQueue(new CustomAbility { customName = "Haste" });
        Host.StepSeconds(1f);
        // A second passes and the entry is still queued: with no banner it is neither shown nor
        // dropped.
        Assert.Equal(1, DynamicUI.Battle.QueueCount);

        DynamicUI.Battle.AbilityDescriptionView = banner;
        Show<BattleUIWindow>(isSolo: true);

        Assert.Equal(0, DynamicUI.Battle.QueueCount);
        Assert.Equal("Haste", banner.name!.Text);
    }

    [Fact]
    public void Every_assignment_of_the_tap_wait_shows_or_hides_the_prompt_again()
    {
        var tutor = Show<TutorWindow>();
        var prompt = tutor.tapTextView!;

        DynamicUI.Tutor.IsTapWaiting.Value = true;
        Settle();
        Assert.True(prompt.IsVisible);
        prompt.HI();
        prompt.Disable();
        // The value is already true, so the prompt returns only because assigning an equal value
        // still notifies its listeners.
        DynamicUI.Tutor.IsTapWaiting.Value = true;
        Settle();
        Assert.True(prompt.IsVisible);

        DynamicUI.Tutor.IsTapWaiting.Value = false;
        Settle();
        Assert.False(prompt.IsVisible);
    }

    [Fact]
    public void The_guide_s_bubble_says_its_text_over_the_object_until_it_is_hidden()
    {
        var tutor = Show<TutorWindow>();
        var guide = new SceneObject("guide").Transform;

        DynamicUI.Tutor.ShowMessage(guide, "Hey, Wizard!");
        Settle();
        Assert.True(tutor.messageView!.IsVisible);
        Assert.Equal("Hey, Wizard!", tutor.messageView.text!.Text);

        DynamicUI.Tutor.HideMessage();
        Settle();
        Assert.False(tutor.messageView.IsVisible);
    }

    [Fact]
    public void The_tap_prompt_pulses_in_alpha_and_size_from_where_each_show_starts_it()
    {
        var prompt = Show<TutorWindow>().tapTextView!;
        prompt.S();
        Host.Step();
        var text = prompt.text!;
        // The pulse starts at alpha 0.8 and after one duration reaches full alpha and the PulseTo
        // size.
        Assert.Equal(0.8f, text.Color.A, 2);

        Host.StepSeconds(prompt.duration);

        Assert.Equal(1f, text.Color.A, 2);
        Assert.Equal(TapTextView.PulseTo, text.FontSize, 1);
    }
}
