using Abilities;
using Character.Attributes;
using Character.Player;
using Data;
using Data.Global.MagicTalents;
using Game;
using Glimmora.Tests.Support;
using Map;

namespace Glimmora.Tests.Scenarios;

/// <summary>A run left and resumed at the next launch: the hero comes back as it was, talents and abilities included.</summary>
public sealed class ResumedHeroScenarioTests : IDisposable
{
    private MainSceneHost game = MainSceneHost.AfterTutorial();

    public void Dispose() => game.Dispose();

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    [Theory]
    // A room is saved as the hero enters it: what is picked in the room comes back only from the next room on.
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_resumed_hero_has_every_stat_and_the_look_of_the_hero_that_left(int roomsPassed, bool abilities)
    {
        var talents = GameDataContainer.Global.MagicTalents;
        var school = talents.DefaultMagicSchool.Value;
        foreach (var talent in Enum.GetValues<TalentType>().Where(static t => t != TalentType.None))
            talents.Datas[school].TalentLevels[talent].Value = 2;
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        game.StartRun();
        if (abilities)
        {
            AbilitiesManager.Required.ApplyTo(AbilityType.HpBoost, Hero, false);
            AbilitiesManager.Required.ApplyTo(AbilityType.Multishot, Hero, false);
        }
        for (var room = 1; room <= roomsPassed; room++)
        {
            ChapterManager.I!.NextMap();
            game.Host.StepUntil(() => arranged > room, "the next room, which saves the run", 900);
        }
        var left = Stats();

        game = game.Relaunch();
        game.ResumeOfferedRun();
        game.Host.StepUntil(() => PlayerController.I!.CharacterIsEnabled, "the resumed hero", 900);

        Assert.Equal(left, Stats());
    }

    // What a player sees of the hero too: its weapon, its skin and the effects playing on it.
    private static string Stats() => $"weapon {Hero.Weapon?.GetType().Name}, skin {Hero.Skin?.Object.Name}, shown "
        + string.Join(",", Hero.Object.GetComponentsInChildren<Glimmora.Platform.Rendering.Renderer>().Where(static r => r.Object.ActiveInHierarchy && r.Enabled).Select(static r => r.Object.Name).Order()) + "\n"
        + string.Join("\n", Hero.attributes.All.Select(static e => e.Attribute switch
    {
        AttributeInt i => $"{e.Name}={i.Value}",
        AttributeFloat f => $"{e.Name}={f.Value:0.###}",
        AttributeBool b => $"{e.Name}={b.Value}",
        AttributeArrInt a => $"{e.Name}={string.Join(",", a.Value)}",
        _ => e.Name,
    }));
}
