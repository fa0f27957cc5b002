using AI.Monsters;
using AI.NPC;
using Bosses;
using Character;
using Character.Player;
using Data;
using Data.Global.Chapter;
using Game;
using Glimmora.Platform.Input;
using Glimmora.Platform.Loop;
using Glimmora.Tests.Support;
using Map;
using Weapon.Damage;
using Nubrick.Windows;
using UI.Battle;
using UI.Dialogs;

namespace Glimmora.Tests.Scenarios;

/// <summary>
/// The boss rooms of chapters 2 to 7 in a run, entered in plan order: each room's fight brings its bosses, and once
/// they are struck down the reward drops in, is met and sent off, the door opens and the exit leads on, to the
/// chapter's win after the last one.
/// </summary>
[RunsLong]
public sealed class BossRoomsScenarioTests
{
    private const int RoomFrames = 60 * 120;

    public static TheoryData<ChapterType> Chapters => [.. Enum.GetValues<ChapterType>().Where(static c => c > ChapterType.Chapter1)];

    private static global::Data.Stage.ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Each_boss_room_brings_its_bosses_and_is_left_through_its_door_once_they_fall(ChapterType chapter)
    {
        using var game = MainSceneHost.AfterTutorial(chapter: chapter);
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        var hero = game.StartRun();
        hero.attributes.maxHp.Value = hero.attributes.curHp.Value = 1_000_000;
        var bossRooms = Enumerable.Range(0, Plan.Maps.Count).Where(static i => Plan.Maps[i].MapType == global::Data.Stage.MapType.Boss).ToArray();
        Assert.NotEmpty(bossRooms);

        foreach (var room in bossRooms)
        {
            // Straight to the room before it, as the developer panel's room steps do, then out through its exit.
            Plan.CurrentMapIndex = room - 1;
            var before = arranged;
            ChapterManager.I!.NextMap();
            game.Host.StepUntil(() => arranged > before && PlayerController.I!.CharacterIsEnabled, $"{chapter}: boss room {Plan.CurrentMapData.RoomId}", 900);
            var name = Plan.CurrentMapData.RoomId;
            game.Host.StepUntil(() => BossFightController.I!.MaxHp.Value > 0, $"{name}: the bosses to stand", 300);

            var bosses = StrikeUntilTheDoorOpens(game, name);

            Assert.True(bosses > 0, $"{name}: no boss came");
            if (room < Plan.Maps.Count - 1)
                Assert.Equal(bossRooms.TakeWhile(r => r <= room).Count(), Plan.BossCompletedCount);
        }

        ChapterManager.I!.NextMap();
        game.Host.StepUntil(() => MainSceneHost.IsShown<WinWindow>(), $"{chapter}: the win after the last boss", 600);
    }

    // Strikes down every boss and monster as it comes, meets the reward where it lands and answers its dialog.
    private static int StrikeUntilTheDoorOpens(MainSceneHost game, string room)
    {
        var (seen, answers) = (new HashSet<AIBase>(), 0);
        for (var frame = 0; !GameDataContainer.Stage.DoorIsOpen.Value; frame++)
        {
            Assert.True(frame < RoomFrames && answers < 10, $"{room}: the door opens once the bosses are dead and the reward has gone");
            if (Time.TimeScale == 0f)
            {
                Answer(game);
                answers++;
                continue;
            }
            foreach (var monster in MonsterManager.I!.MonstersOnScene.ToArray())
                if (Strike(monster))
                    seen.Add(monster);
            if (NPCManager.I!.NpcOnScene.Value is { IsAlive: true } npc && frame % 60 == 0)
                PlayerController.I!.Hero!.Transform.Position = npc.Transform.Position;
            game.Host.Step();
        }
        return seen.Count(static m => m.character is MonsterCharacter { IsBoss: true });
    }

    // A blow of its whole health to a monster that stands in the fight: not to a split child still waiting hidden for its parent.
    internal static bool Strike(AIBase monster)
    {
        if (monster is not { CharacterIsEnabled: true, character: { IsAlive: true } body } || body.attributes.team.Value != 1)
            return false;
        DamageCalculator.ApplyTo(body, body.attributes.curHp.Value, false, DamageType.Default);
        return true;
    }

    // The rate prompt on top is put off; a level-up takes its first offer; the lucky wheel is spun and its prize taken; any other
    // reward's dialog is closed as a player backs out of it.
    private static void Answer(MainSceneHost game)
    {
        game.Host.StepSeconds(2 * MainSceneHost.AnimationSeconds);
        var choice = WindowsManager.I!.windows.OfType<SelectAbilityWindow>().FirstOrDefault(static w => w.IsVisible);
        if (MainSceneHost.IsShown<RateUsWindow>())
            game.TapKey(Key.Escape);
        else if (MainSceneHost.Window<LuckyWheelDialogWindow>() is { IsVisible: true } wheel)
        {
            game.SpinTheWheel(wheel);
            game.Tap(wheel.applyButton!);
        }
        else if (new[] { choice?.ability0View, choice?.ability1View, choice?.ability2View }.FirstOrDefault(static s => s?.Offer is not null)?.Button is { } pick)
            game.Tap(pick);
        else
            game.BackOut();
        game.Host.StepSeconds(2 * MainSceneHost.AnimationSeconds);
    }
}
