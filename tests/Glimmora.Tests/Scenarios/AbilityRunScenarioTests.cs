using System.Globalization;
using Abilities;
using AI.NPC;
using Character.Player;
using Glimmora.Tests.Support;
using UI.Dialogs;

namespace Glimmora.Tests.Scenarios;

/// <summary>
/// Abilities picked in the choice windows the hero's kills bring and taken from the devil it meets between rooms,
/// kept through a room change, the game being killed and the run resumed.
/// </summary>
[RunsLong]
public sealed class AbilityRunScenarioTests : IDisposable
{
    // A run of chapter 1 whose rooms lead, after twenty others, to one where the devil waits.
    private const int DevilSeed = 1;

    private MainSceneHost game = MainSceneHost.AfterTutorial(DevilSeed);

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    [Fact]
    public void The_level_up_picks_and_the_devils_gift_come_back_whole_when_the_killed_game_resumes_the_run()
    {
        game.DismissLobbyPopups();
        game.StartRun();
        // The player bot fights the rooms out and takes every choice on the way, up to the devil's room.
        new PlayerBot(game).PlayRun(60 * 60 * 15, static () => NPCManager.Required.NpcOnScene.Value is DevilEventNpc);
        Assert.IsType<DevilEventNpc>(NPCManager.Required.NpcOnScene.Value);
        var picks = Hero.attributes.Abilities.Count;
        Assert.True(picks >= 3, $"{picks} level-up picks on the way to the devil");
        game.WalkUpUntil(() => MainSceneHost.IsShown<DevilDialogWindow>());
        var devil = MainSceneHost.Window<DevilDialogWindow>()!;
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.Equal("-120 HP", devil.hpText!.Text);
        game.Tap(devil.acceptButton!);
        Assert.Equal(picks + 1, Hero.attributes.Abilities.Count);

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
