/*
 * Plays chapter 1's room grids in the full game, one hero run per test case. The constructor
 * relaunches the game with the tutorial marked complete, starts the run and counts finished room
 * builds, and Build uses that count to wait until a room stands. One test compares the spawned
 * monsters with the grid's cells, and the other replaces them with four chasers and times their
 * way to the hero.
 */
using System.Numerics;
using AI.Monsters;
using Data;
using Data.Global.Chapter;
using Data.ResourcesData;
using Glimmora.Platform.Assets;
using Glimmora.Tests.Support;
using Map;
using TileGrids.Grid;

namespace Glimmora.Tests.Monsters;

/// <summary>Chapter 1's real rooms built in a run: each spawns the monsters its grid names, and the chasers find the hero round props and water.</summary>
public sealed class ChapterOneRoomsTests : IDisposable
{
    private readonly MainSceneHost game;
    private int arranged;

    public ChapterOneRoomsTests()
    {
        using (var first = new MainSceneHost())
        {
            // Set while the first host is alive and then carried over by Relaunch, so the run
            // under test starts past the tutorial. Only the relaunched host is kept and disposed
            // with the class.
            GameDataContainer.Global.IsTutorCompleted.Value = true;
            game = first.Relaunch();
        }
        var hero = game.StartRun();
        // Health enough to keep the hero alive through the rooms and the 40 seconds of chasing.
        hero.attributes.maxHp.Value = hero.attributes.curHp.Value = 1_000_000;
        ArrangeManager.I.OnArranged += () => arranged++;
    }

    public void Dispose() => game.Dispose();

    // The default and event rooms (boss rooms hold boss fights, the fixed rooms have their own tests).
    public static TheoryData<string> FightingRooms => [.. RoomNames()];

    /// <summary>
    /// The names come from the level files on disk and need no running game, because xUnit reads
    /// the theory data without an instance of this class. Ordinal sorting keeps the order of cases
    /// the same on any machine.
    /// </summary>
    private static IEnumerable<string> RoomNames() =>
        Directory.GetFiles(Path.Combine(Resources.DefaultRoot, "Map/levels/main1"), "*.json").Select(static f => Path.GetFileNameWithoutExtension(f))
            .Where(static r => r.StartsWith("Level_1_", StringComparison.Ordinal) || r.StartsWith("Level_E_1_", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    private static int[,] Grid(string room) => MapsResourcesData.I!.Maps[ChapterType.Chapter1][room][0];

    private void Build(string room)
    {
        // Read before Arrange, so a build that finishes within the call itself is counted as well.
        var before = arranged;
        ArrangeManager.I.Arrange(Grid(room), isFirst: false);
        game.Host.StepUntil(() => arranged > before, $"{room} to be built", 900);
    }

    [Fact]
    public void Every_fighting_room_spawns_each_monster_its_grid_names_at_its_cell()
    {
        foreach (var room in RoomNames())
        {
            Build(room);
            var grid = Grid(room);
            var cells = new List<(MonsterType Kind, Vector3 At)>();
            // A cell holds the monster's number plus one, and 0 means empty: 3002 stands for kind
            // 3001. Values that match no monster after the subtraction, such as tiles, are passed
            // over.
            for (var z = 0; z < grid.GetLength(0); z++)
                for (var x = 0; x < grid.GetLength(1); x++)
                    if (grid[z, x] is > 0 and var v && Enum.IsDefined((MonsterType)(v - 1)))
                        cells.Add(((MonsterType)(v - 1), MapController.CenterCellToPosition(x, 0, z, MapController.TileSize, MapController.TileGap)));
            var monsters = MonsterManager.I!.MonstersOnScene;
            Assert.True(cells.Count == monsters.Count, $"{room}: {monsters.Count} monsters for {cells.Count} cells");
            foreach (var (kind, at) in cells)
            {
                // SingleOrDefault gives null when nobody stands within 0.6 of the cell and throws
                // when two do, so either case fails the test.
                var monster = monsters.SingleOrDefault(m => Vector3.Distance(m.Transform.Position, at) < 0.6f);
                Assert.True(monster is not null, $"{room}: no monster at the cell of {kind} {at}");
                // A kind without a data row is expected to appear as AI3001, and the others as the
                // type KindOf finds.
                var behaviour = MonsterManager.I.GetRow(kind) is null ? typeof(AI3001) : KindOf(kind);
                Assert.True(behaviour.IsInstanceOfType(monster), $"{room}: {monster.GetType().Name} stands where {kind} belongs");
                Assert.True(monster.character!.NavMeshAgent!.IsOnNavMesh, $"{room}: {kind} is off the navigation surface");
            }
        }
    }

    [Theory]
    [MemberData(nameof(FightingRooms))]
    public void The_chasers_reach_the_hero_round_the_rooms_props_and_water(string room)
    {
        Build(room);
        // The room's own monsters are cleared so that only the four chasers below are on the way
        // to the hero.
        MonsterManager.I!.ReleaseAll();
        // The hero holds its fire, so every chaser lives to arrive.
        Character.Player.PlayerController.I!.AutoAttack = false;
        var far = MapController.CenterCellToPosition(5, 0, 0, MapController.TileSize, MapController.TileGap);
        // The melee kinds must touch the hero; the mage, a shooter, closes in to about its close range.
        var kinds = new[] { (MonsterType._3011_WhiteSkull, 1.2f), (MonsterType._3014_WolfDogLv1, 1.2f), (MonsterType._3027_Broadsword, 1.2f), (MonsterType._3081_TornadoMageLv1, 3f) };
        var chasers = kinds.Select(kind => MonsterManager.I.SpawnAsync(kind.Item1, far, autoStart: true)).ToArray();
        game.Host.Step();
        var hero = Character.Player.PlayerController.I!.Hero!;
        var reached = new bool[chasers.Length];

        for (var frame = 0; frame < 60 * 40 && !reached.All(static r => r); frame++)
        {
            game.Host.Step();
            // The flag stays set once a chaser has come close enough, so one that arrives and then
            // backs off still counts. The loop ends early when all have arrived, or after 40
            // seconds.
            for (var i = 0; i < chasers.Length; i++)
                reached[i] |= Vector3.Distance(Completed.Result(chasers[i])!.character!.Transform.Position, hero.Transform.Position) < kinds[i].Item2;
        }

        Assert.True(reached.All(static r => r), $"{room}: reached {string.Join(", ", reached)}");
    }

    /// <summary>
    /// Looks the behaviour up by number, so kind 3001 leads to AI.Monsters.AI3001. Where no such
    /// type exists, the tutorial monster maps to AI3002 and other kinds to the base class.
    /// </summary>
    private static Type KindOf(MonsterType kind) =>
        typeof(AIBase).Assembly.GetType($"AI.Monsters.AI{(int)kind}") ?? (kind == MonsterType._9003_tutorMonster1 ? typeof(AI3002) : typeof(AIBase));
}
