/*
 * Plays the start of chapter 1 in one run: the open first room, a fight won by standing still,
 * then a fight lost on purpose. Conditions that could hold for a single frame are collected inside
 * the StepUntil callbacks and asserted after the wait. The second fight needs the hero alive from
 * the first, and ends with the revival offer closed by a tap.
 */
using AI.Monsters;
using Character.Player;
using Data;
using Data.Stage;
using Glimmora.Tests.Support;
using UI.Dialogs;

namespace Glimmora.Tests.Scenarios;

/// <summary>Chapter 1 played with the stick alone: through the open first room into the fights, and a death that is not revived.</summary>
public sealed class ChapterOneScenarioTests : IDisposable
{
    /// <summary>
    /// 5400 frames, which is 90 seconds at 60 frames a second.
    /// </summary>
    private const int FightFrames = 60 * 90;

    private readonly MainSceneHost game;

    public ChapterOneScenarioTests()
    {
        game = MainSceneHost.AfterTutorial();
    }

    public void Dispose() => game.Dispose();

    private static ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    private static StageDataContainer Stage => GameDataContainer.Stage;

    /// <summary>
    /// Counts monsters of team 1; an entry whose character is null compares as false and is passed
    /// over.
    /// </summary>
    private static bool MonstersLeft => MonsterManager.I!.MonstersOnScene.Exists(m => m.character?.attributes.team.Value == 1);

    [Fact]
    public void The_hero_clears_the_first_fighting_room_standing_still_the_door_opens_after_the_last_kill_and_an_unrevived_death_loses_the_run()
    {
        game.StartRun();
        game.WalkThroughTheDoor();
        Assert.Equal(1, Plan.CurrentMapIndex);
        // Without this wait the door could be checked before the fight has begun.
        game.Host.StepUntil(() => MonstersLeft, "the room's first monsters", 300);
        Assert.False(Stage.DoorIsOpen.Value);

        var (gold, exp, openWhileFighting) = (Stage.Soft.Value, Stage.Exp.Value, false);
        var seen = new HashSet<AIBase>();
        game.Host.StepUntil(() =>
        {
            // Gathered frame by frame, because killed monsters may have left the list by the time
            // the door opens.
            seen.UnionWith(MonsterManager.I!.MonstersOnScene);
            // Once true it stays true, so one bad frame is enough to fail. HasMoreLayers covers
            // the gap between two waves, when no monster stands in the room.
            openWhileFighting |= Stage.DoorIsOpen.Value && (MonstersLeft || Plan.HasMoreLayers);
            return Stage.DoorIsOpen.Value;
        }, "the hero to clear the room and its door to open", FightFrames);

        Assert.False(openWhileFighting, "the door stayed shut while a monster or a wave was left");
        Assert.All(seen, m => Assert.False(m.IsAlive, "every monster of the room was killed and released"));
        Assert.True(seen.Count >= 2, "the room held monsters");
        Assert.True(Stage.Soft.Value > gold, "the coins flew in");
        Assert.True(Stage.Exp.Value > exp, "the experience flew in");
        Assert.True(PlayerController.I!.Hero!.IsAlive);

        game.WalkThroughTheDoor();
        Assert.Equal(2, Plan.CurrentMapIndex);
        // The hero holds its fire: the room's monsters win.
        PlayerController.I.AutoAttack = false;
        game.Host.StepUntil(() => MainSceneHost.IsShown<ResurrectionDialogWindow>(), "the hero's death and the revival offer", FightFrames);
        // Lets the dialog's opening animation finish before its button is tapped.
        game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
        game.Tap(MainSceneHost.Window<ResurrectionDialogWindow>()!.closeButton!);
        game.Host.StepUntil(() => MainSceneHost.IsShown<LooseWindow>(), "the loss window", 300);

        Assert.True(Plan.IsLoose);
        Assert.Equal(0, Plan.ResurrectionCount);
    }
}
