using System.Numerics;
using System.Reflection;
using AI.Monsters;
using Data.Global.Chapter;
using Data.ResourcesData;
using Glimmora.Platform.Assets;
using Glimmora.Tests.Support;
using Map;
using TileGrids.Grid;
using Xunit.Sdk;

namespace Glimmora.Tests.Monsters;

/// <summary>A run past the tutorial whose hero cannot fall, kept for all the rooms of one chapter.</summary>
public sealed class RoomsRun() : SharedGame(static () =>
{
    var game = MainSceneHost.AfterTutorial();
    var hero = game.StartRun();
    hero.attributes.maxHp.Value = hero.attributes.curHp.Value = 1_000_000;
    return game;
});

[RunsLong]
[RoomsOf(ChapterType.Chapter1)]
public sealed class Chapter1RoomsTests(RoomsRun run) : ChapterRoomsTests(run), IClassFixture<RoomsRun>;

[RunsLong]
[RoomsOf(ChapterType.Chapter2)]
public sealed class Chapter2RoomsTests(RoomsRun run) : ChapterRoomsTests(run), IClassFixture<RoomsRun>;

[RunsLong]
[RoomsOf(ChapterType.Chapter3)]
public sealed class Chapter3RoomsTests(RoomsRun run) : ChapterRoomsTests(run), IClassFixture<RoomsRun>;

[RunsLong]
[RoomsOf(ChapterType.Chapter4)]
public sealed class Chapter4RoomsTests(RoomsRun run) : ChapterRoomsTests(run), IClassFixture<RoomsRun>;

[RunsLong]
[RoomsOf(ChapterType.Chapter5)]
public sealed class Chapter5RoomsTests(RoomsRun run) : ChapterRoomsTests(run), IClassFixture<RoomsRun>;

[RunsLong]
[RoomsOf(ChapterType.Chapter6)]
public sealed class Chapter6RoomsTests(RoomsRun run) : ChapterRoomsTests(run), IClassFixture<RoomsRun>;

[RunsLong]
[RoomsOf(ChapterType.Chapter7)]
public sealed class Chapter7RoomsTests(RoomsRun run) : ChapterRoomsTests(run), IClassFixture<RoomsRun>;

/// <summary>
/// The real rooms of one chapter built in a run: each wave spawns the monsters its grid names, and the chasers find
/// the hero round props and water. A class per chapter, so the chapters run side by side; each room is built anew in
/// the one run of its class.
/// </summary>
public abstract class ChapterRoomsTests : IDisposable
{
    private readonly ChapterType chapter;
    private readonly RoomsRun run;
    private readonly MainSceneHost game;
    private int arranged;

    private protected ChapterRoomsTests(RoomsRun run)
    {
        (chapter, this.run) = (ChapterOf(GetType()), run);
        game = run.Enter();
        ArrangeManager.I.OnArranged += Count;
    }

    public void Dispose()
    {
        ArrangeManager.I.OnArranged -= Count;
        run.Leave();
        GC.SuppressFinalize(this);
    }

    private void Count() => arranged++;

    private static ChapterType ChapterOf(Type tests) => tests.GetCustomAttribute<RoomsOfAttribute>()!.Chapter;

    /// <summary>Names the chapter of a class's rooms.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    protected sealed class RoomsOfAttribute(ChapterType chapter) : Attribute
    {
        public ChapterType Chapter { get; } = chapter;
    }

    /// <summary>A row for each room of the chapter the running class names.</summary>
    private sealed class ChapterRoomsAttribute : DataAttribute
    {
        public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
            RoomNames(ChapterOf(testMethod.ReflectedType!)).Select(static room => new object[] { room });
    }

    // The default and event rooms of the chapter (boss rooms hold boss fights, the fixed rooms have their own tests).
    private static IEnumerable<string> RoomNames(ChapterType chapter) =>
        Directory.GetFiles(Path.Combine(Resources.DefaultRoot, $"Map/levels/main{(int)chapter}"), "*.json").Select(static f => Path.GetFileNameWithoutExtension(f))
            .Where(r => r.StartsWith($"Level_{(int)chapter}_", StringComparison.Ordinal) || r.StartsWith($"Level_E_{(int)chapter}_", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    private List<int[,]> Grids(string room) => MapsResourcesData.I!.Maps[chapter][room];

    private void Build(string room)
    {
        var before = arranged;
        ArrangeManager.I.Arrange(Grids(room)[0], isFirst: false);
        game.Host.StepUntil(() => arranged > before, $"{room} to be built", 900);
    }

    [Fact]
    public void Every_wave_of_every_fighting_room_spawns_each_monster_its_grid_names_at_its_cell()
    {
        foreach (var room in RoomNames(chapter))
        {
            Build(room);
            for (var wave = 0; wave < Grids(room).Count; wave++)
                AssertSpawned($"{room} wave {wave}", Grids(room)[wave], wave);
        }
    }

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
    [ChapterRooms]
    public void The_chasers_reach_the_hero_round_the_rooms_props_and_water(string room)
    {
        Build(room);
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
