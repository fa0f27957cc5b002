using AI.NPC;
using Bosses;
using Character.Player;
using Data;
using Data.Stage;
using Glimmora.Tests.Support;
using UI.Dialogs;

namespace Glimmora.Tests.Scenarios;

/// <summary>
/// Chapter 1 played from its first room to its final boss with the stick alone: the hero, made strong by the test,
/// clears every room standing still, meets the event characters that wait in its way, walks out of each door and
/// finally out of the split skull's room, which wins the chapter.
/// </summary>
[RunsLong]
public sealed class ChapterOneBossesScenarioTests : IDisposable
{
    private const int RoomFrames = 60 * 60;

    private readonly MainSceneHost game;

    // Each boss room in the order met: the most bosses seen in it at once, and the bosses beaten by the run when it was left.
    private readonly List<(string Room, int Bosses, int Count)> bossRooms = [];

    public ChapterOneBossesScenarioTests()
    {
        game = MainSceneHost.AfterTutorial();
        BossFightController.Required.MaxHp.OnChangedEvent += (_, _) => NoteBosses();
    }

    public void Dispose() => game.Dispose();

    private static ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    private static bool Won => MainSceneHost.IsShown<WinWindow>();

    [Fact]
    public void A_strong_hero_fights_through_every_room_and_boss_of_chapter_1_and_wins_it()
    {
        Strengthen(game.StartRun());
        var rewards = 0;
        while (!Won)
        {
            var room = Plan.CurrentMapData.RoomId;
            game.Host.StepUntil(() =>
            {
                rewards += Handle();
                return GameDataContainer.Stage.DoorIsOpen.Value || NPCManager.Required.NpcOnScene.Value is not null;
            }, $"room {room} to be cleared", RoomFrames);
            game.WalkThroughTheDoor(() => rewards += Handle());
        }

        Assert.Equal([("Level_B_1_0006", 1, 1), ("Level_B_1_0012", 1, 2), ("Level_B_1_0019", 1, 3), ("Level_B_1_0023", 15, 3)], bossRooms);
        Assert.True(rewards >= 3, "a lucky wheel or a merchant came after each of the first three bosses");
        Assert.True(PlayerController.I!.Hero!.IsAlive);
    }

    // The test's switch: a hero that kills a boss in a few shots and outlives every hit of the chapter.
    private static void Strengthen(PlayerCharacter hero)
    {
        var a = hero.attributes;
        a.baseAttackDamage.AddOffset(4000f);
        a.maxHp.AddOffset(1_000_000f);
        a.curHp.Value = a.maxHp.Value;
    }

    // Noted as the boss bar's total changes, whichever wait the test is in: the strong hero may beat a whole split
    // tree within one of its own steps.
    private void NoteBosses()
    {
        var bosses = BossFightController.Required.BossFights.Sum(f => f.Bosses.Count);
        var room = Plan.CurrentMapData.RoomId;
        if (bossRooms.Count > 0 && bossRooms[^1].Room == room)
            bossRooms[^1] = (room, Math.Max(bosses, bossRooms[^1].Bosses), Plan.BossCompletedCount);
        else if (bosses > 0)
            bossRooms.Add((room, bosses, Plan.BossCompletedCount));
    }

    // A player's answer to whatever window stands in the way; 1 for an event character's dialog after a boss.
    private int Handle()
    {
        Assert.False(MainSceneHost.IsShown<ResurrectionDialogWindow>(), "the strengthened hero died");
        var reward = MainSceneHost.IsShown<LuckyWheelDialogWindow>() || MainSceneHost.IsShown<MerchantDialogWindow>();
        return game.AnswerWhatStandsInTheWay() && reward ? 1 : 0;
    }
}
