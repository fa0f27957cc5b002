using Character.Player;
using Data;
using Data.Global.MagicTalents;
using Glimmora.Tests.Support;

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
        game.StartRun();
        PlayerController.I!.AutoAttack = false;
        if (abilities)
        {
            game.LevelUpAndPick();
            game.LevelUpAndPick();
        }
        for (var room = 1; room <= roomsPassed; room++)
        {
            PlayerController.I!.AutoAttack = true;
            game.ClearTheRoom();
            // Both heroes are compared holding their fire: the attack ring shows only while one shoots at a monster.
            PlayerController.I.AutoAttack = false;
            game.WalkThroughTheDoor();
        }
        var left = Stats();

        game = game.Relaunch();
        PlayerController.I!.AutoAttack = false;
        game.ResumeOfferedRun();
        game.Host.StepUntil(() => PlayerController.I!.CharacterIsEnabled, "the resumed hero", 900);

        Assert.Equal(left, Stats());
    }

    // What a player sees of the hero too: its weapon, its skin and the effects playing on it.
    private static string Stats() => $"weapon {Hero.Weapon?.GetType().Name}, skin {Hero.Skin?.Object.Name}, shown "
        + string.Join(",", Hero.Object.GetComponentsInChildren<Glimmora.Platform.Rendering.Renderer>().Where(static r => r.Object.ActiveInHierarchy && r.Enabled).Select(static r => r.Object.Name).Order()) + "\n"
        + string.Join("\n", RunPlay.HeroStats().Select(static e => $"{e.Key}={e.Value}"));
}
