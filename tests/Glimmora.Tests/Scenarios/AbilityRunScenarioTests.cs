using System.Globalization;
using Abilities;
using Character.Attributes;
using Character.Player;
using Data;
using Glimmora.Tests.Support;
using Nubrick.Windows;
using UI.Battle;

namespace Glimmora.Tests.Scenarios;

/// <summary>Abilities picked in a run's choice windows, kept through a room change, the game being killed and the run resumed.</summary>
public sealed class AbilityRunScenarioTests : IDisposable
{
    private MainSceneHost game = RunningGame.Start();

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    [Fact]
    public void Three_level_up_picks_and_the_devils_gift_come_back_whole_when_the_killed_game_resumes_the_run()
    {
        for (var level = 0; level < 3; level++)
            PickOnLevelUp();
        var devil = WindowsManager.Required.ShowDevilDialog()!;
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        Assert.Equal("-120 HP", devil.hpText!.Text);
        game.Tap(devil.acceptButton!);
        Assert.Equal(4, Hero.attributes.Abilities.Count);

        game.WalkThroughTheDoor();
        var picked = Hero.attributes.Abilities.Select(static a => a.Type).ToList();
        var stats = Stats();
        Assert.Equal(Hero.attributes.maxHp.Value, int.Parse(stats["maxHp"], CultureInfo.InvariantCulture));

        game = game.Relaunch();
        game.ResumeOfferedRun();

        Assert.Equal(picked, Hero.attributes.Abilities.Select(static a => a.Type));
        Assert.Same(AbilitiesManager.Required.Get(picked[0]), Hero.attributes.Abilities[0]);
        Assert.Equal(stats, Stats());
        Assert.Equal(120, Hero.MaxHpCost);
        // The price is a lasting cost again: a later boost of the maximum adds its fifth of the base and gives nothing back.
        var max = Hero.attributes.maxHp.Value;
        AbilitiesManager.Required.ApplyTo(AbilityType.HpBoost, Hero, isShowMessage: false);
        Assert.Equal(max + 120, Hero.attributes.maxHp.Value);
    }

    // The level-up choice pauses the game; the first offer is picked by a tap.
    private void PickOnLevelUp()
    {
        var stage = GameDataContainer.Stage;
        var before = Hero.attributes.Abilities.Count;
        stage.AddExp(stage.ExpLevels[stage.Level.Value] - stage.Exp.Value);
        game.Host.StepUntil(() => MainSceneHost.IsShown<SelectAbilityWindow>(), "the level-up choice", 300);
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        var window = MainSceneHost.Window<SelectAbilityWindow>()!;
        var offer = window.ability0View!.Offer!;
        game.Tap(window.ability0View.button!);
        game.Host.StepUntil(() => !MainSceneHost.IsShown<SelectAbilityWindow>(), "the choice to close", 120);
        Assert.Equal(before + 1, Hero.attributes.Abilities.Count);
        Assert.Same(offer, Hero.attributes.Abilities[^1]);
    }

    private static Dictionary<string, string> Stats() =>
        Hero.attributes.All.ToDictionary(static entry => entry.Name, static entry => entry.Attribute switch
        {
            AttributeInt i => i.Value.ToString(CultureInfo.InvariantCulture),
            AttributeFloat f => f.Value.ToString("R", CultureInfo.InvariantCulture),
            AttributeBool b => b.Value.ToString(),
            AttributeArrInt a => string.Join(",", a.Value),
            _ => "?",
        });
}
