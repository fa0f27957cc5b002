using AI.Monsters;
using Character.Player;
using Data;
using Data.Global.Chapter;
using Data.ResourcesData;
using Glimmora.Platform.Logging;
using Glimmora.Tests.Support;
using Game;
using Map;
using UI.Battle;

namespace Glimmora.Tests.Scenarios;

/// <summary>
/// A run of each chapter from the lobby through its first three rooms: every wave of a room spawns all the monsters
/// its grids name, the door opens once they are dead, the exit builds the next room, and nothing logs a warning or
/// an error on the way.
/// </summary>
public sealed class ChapterRoomsScenarioTests
{
    private const int RoomFrames = 60 * 120;

    public static TheoryData<ChapterType> Chapters => [.. Enum.GetValues<ChapterType>().Where(static c => c != ChapterType.None)];

    private static global::Data.Stage.ChapterData Plan => GameDataContainer.Chapter.CurrentChapterData!;

    [Theory]
    [MemberData(nameof(Chapters))]
    public void A_run_builds_its_first_three_rooms_spawns_every_wave_and_leaves_each_through_its_door(ChapterType chapter)
    {
        using var game = MainSceneHost.AfterTutorial(chapter: chapter);
        var arranged = 0;
        ArrangeManager.I.OnArranged += () => arranged++;
        // What the boot logs before the run (no saved run on this data folder) is not the rooms' concern.
        var logged = game.Host.Log.Count;
        var hero = game.StartRun();
        hero.attributes.maxHp.Value = hero.attributes.curHp.Value = 1_000_000;
        Assert.Equal(chapter, Plan.CurrentChapterType);

        for (var room = 0; room < 3; room++)
        {
            Assert.Equal(room, Plan.CurrentMapIndex);
            var name = Plan.CurrentMapData.RoomId;
            var seen = ClearRoom(game, $"{chapter} {name}");
            var cells = MonsterCells(MapsResourcesData.I!.Maps[chapter][name], Plan.CurrentLayers);
            // Splitting kinds add their children to what the grids name.
            Assert.True(seen.Count >= cells, $"{chapter} {name}: {seen.Count} monsters spawned for {cells} cells");

            // The walk to the door: a level-up from the last pickups shows its choice on the way.
            for (var frame = 0; frame < 120; frame++)
                Step(game);
            var before = arranged;
            ChapterManager.I!.NextMap();
            game.Host.StepUntil(() => arranged > before && PlayerController.I!.CharacterIsEnabled, $"{chapter}: the room after {name}", 900);
        }

        Assert.Equal(3, Plan.CurrentMapIndex);
        Assert.Empty(game.Host.Log.Skip(logged).Where(static e => e.Type != LogType.Log).Select(e => $"{chapter}: {e.Type} {e.Text}"));
    }

    // One frame, or the first ability when a level-up offers its choice.
    private static void Step(MainSceneHost game)
    {
        if (MainSceneHost.IsShown<SelectAbilityWindow>() && MainSceneHost.Window<SelectAbilityWindow>()!.ability0View?.Button is { Interactable: true } pick)
        {
            game.Host.StepSeconds(MainSceneHost.AnimationSeconds);
            game.Tap(pick);
        }
        else
        {
            game.Host.Step();
        }
    }

    // Kills each monster of team 1 as it appears until the door opens.
    private static HashSet<AIBase> ClearRoom(MainSceneHost game, string room)
    {
        var seen = new HashSet<AIBase>();
        var stage = GameDataContainer.Stage;
        for (var frame = 0; !stage.DoorIsOpen.Value; frame++)
        {
            Assert.True(frame < RoomFrames, $"{room}: the door opens once every wave is dead");
            foreach (var monster in MonsterManager.I!.MonstersOnScene.ToArray())
                if (BossRoomsScenarioTests.Strike(monster))
                    seen.Add(monster);
            Step(game);
        }
        return seen;
    }

    private static int MonsterCells(List<int[,]> grids, IEnumerable<int> layers) =>
        layers.Sum(layer =>
        {
            var count = 0;
            foreach (var value in grids[layer])
                count += Enum.IsDefined((MonsterType)(value - 1)) ? 1 : 0;
            return count;
        });
}
