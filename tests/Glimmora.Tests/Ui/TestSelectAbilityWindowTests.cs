/*
 * Boots the game into the tutorial's first room and runs the developer's ability picker there. The
 * test stores an ability in the shared data, shows the window, taps its middle slot and checks
 * that the hero received that ability and that game time runs again.
 */
using Abilities;
using Character.Player;
using Data;
using Glimmora.Platform.Loop;
using Glimmora.Tests.Support;
using Nubrick.Windows;
using UI.Battle;

namespace Glimmora.Tests.Ui;

/// <summary>The developer's test picker: its middle slot always offers the test ability, and a pick grants it.</summary>
public sealed class TestSelectAbilityWindowTests
{
    [Fact]
    public void The_middle_slot_offers_the_test_ability_and_a_pick_grants_it_and_lets_the_game_go_on()
    {
        using var game = new MainSceneHost();
        game.Host.StepUntil(() => GameDataContainer.Chapter.CurrentChapterData is { IsBattle: true } && !MainSceneHost.IsShown<UI.Common.LoadingScreenWindow>(),
            "the tutorial's first room", 900);
        var test = AbilitiesManager.I!.Get(AbilityType.Headshot)!;
        // Set before the window is shown, so the offer is there when the slots are filled.
        GameDataContainer.Global.NPC.TestSelectAbility = test;

        var window = WindowsManager.I!.Show<TestSelectAbilityWindow>(isSolo: false, immediately: false)!;
        game.Host.StepSeconds(1f);
        Assert.Equal(0f, Time.TimeScale);
        // The very same object is expected, not another ability of the same type; the final check
        // looks for it on the hero.
        Assert.Same(test, window.ability1View!.Offer);

        game.Tap(window.ability1View.Button!);
        game.Host.StepSeconds(1f);

        Assert.False(window.IsVisible);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains(test, PlayerController.I!.Hero!.attributes.Abilities);
    }
}
