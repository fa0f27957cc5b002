/*
 * Opens the pause menu through the battle display's pause button and checks what it shows and what
 * it does to the run. Each test gets a fresh host with a run already started by the constructor.
 * Abilities are applied before Open is called, and Open returns only once the menu is visible.
 * Time.TimeScale tells whether the run is held: 0 while the menu is up, 1 after play is tapped.
 */
using Abilities;
using Character.Player;
using Data;
using Glimmora.Platform.Loop;
using Glimmora.Tests.Support;
using SchoolMagic;
using UI.Battle;

namespace Glimmora.Tests.Scenarios;

/// <summary>The pause menu of a run on the booted game, opened from the in-run display's pause button.</summary>
public sealed class PauseMenuTests : IDisposable
{
    private readonly MainSceneHost game;
    private readonly PauseWindow pause;

    public PauseMenuTests()
    {
        game = MainSceneHost.AfterTutorial();
        game.StartRun();
        pause = MainSceneHost.Window<PauseWindow>()!;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_menu_holds_the_game_still_marks_the_hero_s_school_and_shows_each_ability_gained_but_heals()
    {
        var hero = PlayerController.I!.Hero!;
        foreach (var type in new[] { AbilityType.Multishot, AbilityType.HealMinor, AbilityType.Multishot, AbilityType.Smart })
            AbilitiesManager.I!.ApplyTo(type, hero, isShowMessage: false);

        Open();

        Assert.Equal(0f, Time.TimeScale);
        // Four abilities were applied and three icons remain: the heal is left out, while the
        // repeated Multishot keeps an icon for each gain.
        Assert.Equal(["UI/Abilities/Multishot", "UI/Abilities/Multishot", "UI/Abilities/Smart"], Icons());
        Assert.All(pause.Icons, icon => Assert.Equal(1f, icon.Transform.LocalScale.X, 2));
        var school = MagicSchoolManager.Required.Get(hero.Weapon);
        // Checks both sides: the marker of the weapon's school is on and the others are off.
        Assert.All(pause.dictionary, marker => Assert.Equal(marker.Key == school, marker.Value.ActiveSelf));

        game.Tap(pause.playButton!);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.Equal(1f, Time.TimeScale);
        Open();
        // Still three on the second opening, so the icons are not added on top of the earlier
        // ones, which would give six.
        Assert.Equal(3, Icons().Count);
    }

    [Fact]
    public void A_hero_without_abilities_shows_no_icons()
    {
        AbilitiesManager.I!.ApplyTo(AbilityType.HealMinor, PlayerController.I!.Hero!, isShowMessage: false);

        Open();

        Assert.Empty(pause.Icons);
    }

    [Fact]
    public void The_sound_switch_turns_all_sound_off_and_on_and_follows_the_stored_setting()
    {
        Open();
        var sound = GameDataContainer.Settings.AllSounds;
        // The switch's value is true while sound is on, despite the button's name.
        Assert.True(pause.muteButton!.Value);

        game.Tap(pause.muteButton);
        Assert.False(sound.Value);
        Assert.Equal("mute", pause.muteButton.image!.Sprite);

        // The setting is written directly this time, and the switch must follow with no frame
        // stepped.
        sound.Value = true;
        Assert.True(pause.muteButton.Value);
    }

    [Fact]
    public void Staying_from_the_leave_question_goes_back_to_the_menu_still_paused()
    {
        Open();
        game.Tap(pause.homeButton!);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        var question = pause.exitPopupView!;
        Assert.True(question.IsVisible);

        game.Tap(question.closeButton!);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);

        Assert.False(question.IsVisible);
        Assert.True(pause.IsVisible);
        Assert.Equal(0f, Time.TimeScale);
        // Closing the question must not end the run behind the menu.
        Assert.True(GameDataContainer.Chapter.CurrentChapterData!.IsBattle);
    }

    /// <summary>
    /// Steps two seconds so the opening can finish; the host's frames go on even though the menu
    /// sets the time scale to 0.
    /// </summary>
    private void Open()
    {
        game.Tap(BattleUIWindow.I!.pauseButton!);
        game.Host.StepSeconds(2f);
        Assert.True(pause.IsVisible);
    }

    private List<string?> Icons() => [.. pause.Icons.Select(icon => icon.image!.Sprite)];
}
