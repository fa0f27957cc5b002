using System.Numerics;
using AI.Monsters;
using Data.Global.Chapter;
using Data.ResourcesData;
using Glimmora.Platform.Assets;
using Glimmora.Tests.Support;
using Map;
using TileGrids.Grid;

namespace Glimmora.Tests.Monsters;

/// <summary>The real rooms of every chapter built in a run: each wave spawns the monsters its grid names, and the chasers find the hero round props and water.</summary>
public sealed class ChapterRoomsTests : IDisposable
{
    private readonly MainSceneHost game;
    private int arranged;

    public ChapterRoomsTests()
    {
        game = MainSceneHost.AfterTutorial();
        var hero = game.StartRun();
        hero.attributes.maxHp.Value = hero.attributes.curHp.Value = 1_000_000;
        ArrangeManager.I.OnArranged += () => arranged++;
    }

    public void Dispose() => game.Dispose();

    // The default and event rooms of each chapter (boss rooms hold boss fights, the fixed rooms have their own tests).
    public static TheoryData<ChapterType, string> FightingRooms
    {
        get
        {
            var rooms = new TheoryData<ChapterType, string>();
            foreach (var (chapter, room) in Enum.GetValues<ChapterType>().Where(static c => c != ChapterType.None).SelectMany(RoomNames))
                rooms.Add(chapter, room);
            return rooms;
        }
    }

    private static IEnumerable<(ChapterType, string)> RoomNames(ChapterType chapter) =>
        Directory.GetFiles(Path.Combine(Resources.DefaultRoot, $"Map/levels/main{(int)chapter}"), "*.json").Select(static f => Path.GetFileNameWithoutExtension(f))
            .Where(r => r.StartsWith($"Level_{(int)chapter}_", StringComparison.Ordinal) || r.StartsWith($"Level_E_{(int)chapter}_", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).Select(r => (chapter, r));

    private static List<int[,]> Grids(ChapterType chapter, string room) => MapsResourcesData.I!.Maps[chapter][room];

    private void Build(ChapterType chapter, string room)
    {
        var before = arranged;
        ArrangeManager.I.Arrange(Grids(chapter, room)[0], isFirst: false);
        game.Host.StepUntil(() => arranged > before, $"{room} to be built", 900);
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_wave_of_every_fighting_room_spawns_each_monster_its_grid_names_at_its_cell(ChapterType chapter)
    {
        foreach (var (_, room) in RoomNames(chapter))
        {
            Build(chapter, room);
            for (var wave = 0; wave < Grids(chapter, room).Count; wave++)
                AssertSpawned($"{room} wave {wave}", Grids(chapter, room)[wave], wave);
        }
    }

    public static TheoryData<ChapterType> Chapters => [.. Enum.GetValues<ChapterType>().Where(static c => c != ChapterType.None)];

    // Wave 0 comes with the room; a later wave is spawned on its own, as the run arms it.
    private void AssertSpawned(string room, int[,] grid, int wave)
    {
        if (wave > 0)
        {
            MonsterManager.I!.ReleaseAll();
            var spawn = ArrangeManagerRoutines.ArrangeMonstersRoutine(grid, 0f, withClear: false);
            game.Host.StepUntil(() => spawn.IsCompleted, $"{room} to spawn", 300);
        }
        var cells = new List<(MonsterType Kind, Vector3 At)>();
        for (var z = 0; z < grid.GetLength(0); z++)
            for (var x = 0; x < grid.GetLength(1); x++)
                if (grid[z, x] is > 0 and var v && Enum.IsDefined((MonsterType)(v - 1)))
                    cells.Add(((MonsterType)(v - 1), MapController.CenterCellToPosition(x, 0, z, MapController.TileSize, MapController.TileGap)));
        var monsters = MonsterManager.I!.MonstersOnScene;
        Assert.True(cells.Count == monsters.Count, $"{room}: {monsters.Count} monsters for {cells.Count} cells");
        foreach (var (kind, at) in cells)
        {
            var monster = monsters.SingleOrDefault(m => Vector3.Distance(m.Transform.Position, at) < 0.6f);
            Assert.True(monster is not null, $"{room}: no monster at the cell of {kind} {at}");
            var behaviour = MonsterManager.I.GetRow(kind) is null ? typeof(AI3001) : KindOf(kind);
            Assert.True(behaviour.IsInstanceOfType(monster), $"{room}: {monster.GetType().Name} stands where {kind} belongs");
            // The goblin never walks: it appears and vanishes round the hero.
            Assert.True(kind == MonsterType._9001_Goblin || monster.character!.NavMeshAgent!.IsOnNavMesh, $"{room}: {kind} is off the navigation surface");
        }
    }

    [Theory]
    [MemberData(nameof(FightingRooms))]
    public void The_chasers_reach_the_hero_round_the_rooms_props_and_water(ChapterType chapter, string room)
    {
        Build(chapter, room);
        MonsterManager.I!.ReleaseAll();
        var far = MapController.CenterCellToPosition(5, 0, 0, MapController.TileSize, MapController.TileGap);
        // The melee kinds must touch the hero; the mage, a shooter, closes in to about its close range.
        var kinds = new[] { (MonsterType._3011_WhiteSkull, 1.2f), (MonsterType._3014_WolfDogLv1, 1.2f), (MonsterType._3027_Broadsword, 1.2f), (MonsterType._3081_TornadoMageLv1, 3f) };
        var chasers = kinds.Select(kind => MonsterManager.I.SpawnAsync(kind.Item1, far, autoStart: true)).ToArray();
        game.Host.Step();
        var hero = Character.Player.PlayerController.I!.Hero!;
        // The chasers are judged on finding the hero: it neither shoots them down nor is pushed about by the mage's shots.
        Character.Player.PlayerController.I.AutoAttack = false;
        hero.attributes.backRatio.Value = 0f;
        var reached = new bool[chasers.Length];

        // The wolf's steps and lunges cover about 1.3 units a second: a deep room takes it half a minute.
        for (var frame = 0; frame < 60 * 60 && !reached.All(static r => r); frame++)
        {
            game.Host.Step();
            for (var i = 0; i < chasers.Length; i++)
                reached[i] |= Vector3.Distance(Completed.Result(chasers[i])!.character!.Transform.Position, hero.Transform.Position) < kinds[i].Item2;
        }

        Assert.True(reached.All(static r => r), $"{room}: reached {string.Join(", ", reached)}");
    }

    private static Type KindOf(MonsterType kind) =>
        typeof(AIBase).Assembly.GetType($"AI.Monsters.AI{(int)kind}") ?? (kind == MonsterType._9003_tutorMonster1 ? typeof(AI3002) : typeof(AIBase));
}
