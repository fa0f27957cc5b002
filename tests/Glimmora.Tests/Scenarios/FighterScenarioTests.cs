/*
 * Follows one hero through two deaths beside a motionless golem in a real run. The first death is
 * answered with the video revival, the second leads straight to the loss window. The floating
 * damage texts are short-lived, so Seen collects them on the frames of the first wait and the test
 * checks the set afterwards. The golem stays in place throughout, which makes the protected
 * seconds after the revival measurable.
 */
using System.Numerics;
using AI.Monsters;
using Character;
using Data;
using Data.Stage;
using Glimmora.Platform.UI;
using Glimmora.Tests.Support;
using UI.Common;
using UI.Dialogs;

namespace Glimmora.Tests.Scenarios;

/// <summary>The hero and a monster in the first room of a real run: contact hurts, the revival holds, the run is lost.</summary>
public sealed class FighterScenarioTests : IDisposable
{
    private readonly MainSceneHost game;
    private readonly HashSet<string> texts = [];

    public FighterScenarioTests()
    {
        game = MainSceneHost.AfterTutorial();
    }

    public void Dispose() => game.Dispose();

    private static ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    [Fact]
    public void A_fighter_touching_the_hero_kills_it_the_revival_holds_three_seconds_and_the_second_death_loses_the_run()
    {
        var hero = game.StartRun();
        var full = hero.attributes.maxHp.Value;

        // Close enough to touch the hero, and since the golem's behaviour is not started, contact
        // is its one way to hurt.
        var fighter = SpawnFighter(hero.Transform.Position + new Vector3(0.45f, 0f, 0f));
        game.Host.StepUntil(() => Seen(MainSceneHost.IsShown<ResurrectionDialogWindow>()), "the revival offer after the hero's death", 900);

        Assert.False(hero.IsAlive);
        Assert.True(Plan.IsLoose);
        Assert.Contains(DamageTexts.Minus(fighter.attributes.baseBodyDamage.Value), texts);
        // The last touch may take more than was left, so the upper limit allows one touch over
        // full health. With 100 health and touches of 30, four touches make 120, inside the range
        // of 50 to 130.
        Assert.InRange(Plan.IncomeDamage, full / 2, full + fighter.attributes.baseBodyDamage.Value);

        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        game.Tap(MainSceneHost.Window<ResurrectionDialogWindow>()!.paymentButtonView!.AdsButton!);
        game.Host.StepUntil(() => hero.IsAlive, "the revival by a watched video", 900);
        Assert.Equal(full, hero.attributes.curHp.Value);
        Assert.False(Plan.IsLoose);
        // Just short of the three protected seconds, with the golem still touching the hero.
        game.Host.StepSeconds(2.8f);
        Assert.Equal(full, hero.attributes.curHp.Value);

        game.Host.StepUntil(() => MainSceneHost.IsShown<LooseWindow>(), "the loss window after the second death", 1200);
        Assert.True(Plan.IsLoose);
        Assert.Equal(1, Plan.ResurrectionCount);
        Assert.False(MainSceneHost.IsShown<ResurrectionDialogWindow>());
    }

    /// <summary>Notes the floating texts on screen now; passes <paramref name="condition"/> through.</summary>
    private bool Seen(bool condition)
    {
        // The texts go into a set, because the same label is met on many frames; the template
        // label is skipped, and nothing is noted while there is no floating text layer.
        if (DynamicUI.Battle.DynamicText is { } floating)
            foreach (var label in floating.Object.GetComponentsInChildren<Label>())
                if (!ReferenceEquals(label, floating.textTemplate))
                    texts.Add(label.Text);
        return condition;
    }

    // A golem standing still beside the hero: the room counts it, so the room is not cleared and its touch hurts.
    private CharacterBase SpawnFighter(Vector3 at)
    {
        var spawn = MonsterManager.I!.SpawnAsync(MonsterType._3006_RedRockGolem, at, autoStart: false);
        game.Host.StepUntil(() => spawn.IsCompleted, "the golem to arrive", 10);
        return spawn.Result!.character!;
    }
}
