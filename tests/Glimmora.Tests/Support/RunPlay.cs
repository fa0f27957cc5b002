using System.Globalization;
using Character.Attributes;
using Character.Player;
using Data;
using Glimmora.Platform.Input;
using UI.Battle;

namespace Glimmora.Tests.Support;

/// <summary>A player's steps in a run, on the booted game: fighting a room out, taking a level's ability, walking up to a character.</summary>
internal static class RunPlay
{
    // Ninety seconds: far more than the hero standing still takes to clear a room of the first chapter.
    private const int ClearFrames = 60 * 90;

    private static PlayerCharacter Hero => PlayerController.I!.Hero!;

    /// <summary>
    /// Lets the hero shoot from where it stands until the room's door opens, taking the first offer of every level-up
    /// choice on the way; fails when the hero dies.
    /// </summary>
    public static void ClearTheRoom(this MainSceneHost game)
    {
        var stage = GameDataContainer.Stage;
        for (var frames = 0; !stage.DoorIsOpen.Value; frames += 10)
        {
            Assert.True(Hero.IsAlive, "the hero died in the room");
            Assert.True(frames < ClearFrames, "the hero clears the room and its door opens");
            if (MainSceneHost.IsShown<SelectAbilityWindow>())
                game.PickTheFirstOffer();
            else
                game.Host.Step(10);
        }
    }

    /// <summary>Fights the room out and walks through its door into the next one.</summary>
    public static void ClearAndWalkOn(this MainSceneHost game)
    {
        game.ClearTheRoom();
        game.WalkThroughTheDoor();
    }

    /// <summary>The experience for the next level, then a tap on the choice's first offer, which the hero keeps.</summary>
    public static void LevelUpAndPick(this MainSceneHost game)
    {
        var stage = GameDataContainer.Stage;
        stage.AddExp(stage.ExpLevels[stage.Level.Value] - stage.Exp.Value);
        game.Host.StepUntil(() => MainSceneHost.IsShown<SelectAbilityWindow>(), "the level-up choice", 300);
        game.PickTheFirstOffer();
    }

    /// <summary>Taps the first offer of the level-up choice on screen once it has rolled and checks the hero took it.</summary>
    public static void PickTheFirstOffer(this MainSceneHost game)
    {
        var before = Hero.attributes.Abilities.Count;
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        var window = MainSceneHost.Window<SelectAbilityWindow>()!;
        var offer = window.ability0View!.Offer!;
        game.Tap(window.ability0View.Button!);
        game.Host.StepUntil(() => !MainSceneHost.IsShown<SelectAbilityWindow>(), "the choice to close", 120);
        Assert.Equal(before + 1, Hero.attributes.Abilities.Count);
        Assert.Same(offer, Hero.attributes.Abilities[^1]);
    }

    /// <summary>Walks the hero up in short strides until <paramref name="done"/> (an event character's dialog, say).</summary>
    public static void WalkUpUntil(this MainSceneHost game, Func<bool> done)
    {
        for (var tries = 0; tries < 30 && !done(); tries++)
            game.HoldKey(Key.W, 10);
        Assert.True(done(), "the hero walking up reaches the character");
    }

    /// <summary>Every attribute of the hero by name, as text exact enough to tell two heroes apart.</summary>
    public static Dictionary<string, string> HeroStats() =>
        Hero.attributes.All.ToDictionary(static entry => entry.Name, static entry => entry.Attribute switch
        {
            AttributeInt i => i.Value.ToString(CultureInfo.InvariantCulture),
            AttributeFloat f => f.Value.ToString("R", CultureInfo.InvariantCulture),
            AttributeBool b => b.Value.ToString(),
            AttributeArrInt a => string.Join(",", a.Value),
            _ => "?",
        });
}
