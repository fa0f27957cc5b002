using System.Globalization;
using Abilities;
using AI.NPC;
using Character.Player;
using Data;
using Glimmora.Tests.Support;
using UI.Dialogs;

namespace Glimmora.Tests.Scenarios;

/// <summary>Abilities picked in a run's choice windows and taken from the devil the hero walks into, kept through a room change, the game being killed and the run resumed.</summary>
public sealed class AbilityRunScenarioTests : IDisposable
{
    private MainSceneHost game = RunningGame.Start();

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    [Fact]
    public void Three_level_up_picks_and_the_devils_gift_come_back_whole_when_the_killed_game_resumes_the_run()
    {
        for (var level = 0; level < 3; level++)
            game.LevelUpAndPick();
        game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the first room's door", 900);
        NPCManager.Required.SpawnDevil();
        game.WalkUpUntil(() => MainSceneHost.IsShown<DevilDialogWindow>());
        var devil = MainSceneHost.Window<DevilDialogWindow>()!;
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.Equal("-120 HP", devil.hpText!.Text);
        game.Tap(devil.acceptButton!);
        Assert.Equal(4, Hero.attributes.Abilities.Count);

        game.WalkThroughTheDoor();
        var picked = Hero.attributes.Abilities.Select(static a => a.Type).ToList();
        var stats = RunPlay.HeroStats();
        Assert.Equal(Hero.attributes.maxHp.Value, int.Parse(stats["maxHp"], CultureInfo.InvariantCulture));

        game = game.Relaunch();
        game.ResumeOfferedRun();

        Assert.Equal(picked, Hero.attributes.Abilities.Select(static a => a.Type));
        Assert.Same(AbilitiesManager.Required.Get(picked[0]), Hero.attributes.Abilities[0]);
        Assert.Equal(stats, RunPlay.HeroStats());
        Assert.Equal(120, Hero.MaxHpCost);
        // The price is a lasting cost again: a later boost of the maximum adds its fifth of the base and gives nothing back.
        var max = Hero.attributes.maxHp.Value;
        AbilitiesManager.Required.ApplyTo(AbilityType.HpBoost, Hero, isShowMessage: false);
        Assert.Equal(max + 120, Hero.attributes.maxHp.Value);
    }
}
