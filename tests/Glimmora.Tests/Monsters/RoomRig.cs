using System.Numerics;
using AI.Monsters;
using Character.Player;
using Glimmora.Tests.Support;
using Map;

namespace Glimmora.Tests.Monsters;

/// <summary>
/// A run of the real game with rooms built from grids made in the test: monsters are spawned through the monster
/// manager where the test says, in a room with its map, navigation, event characters and floor loot. The hero
/// neither shoots nor falls unless a test lets it.
/// </summary>
internal sealed class RoomRig : IDisposable
{
    public const int Columns = 11;
    public const int Rows = 21;

    private int arranged;

    public RoomRig()
    {
        Game = MainSceneHost.AfterTutorial();
        Hero = Game.StartRun();
        Hero.attributes.maxHp.Value = Hero.attributes.curHp.Value = 1_000_000;
        PlayerController.I!.AutoAttack = false;
        ArrangeManager.I.OnArranged += () => arranged++;
    }

    public MainSceneHost Game { get; }

    public PlayerCharacter Hero { get; }

    public Glimmora.Platform.Hosting.GameHost Host => Game.Host;

    /// <summary>A grid of <paramref name="fill"/> (grid values) with its hero cell left empty unless told.</summary>
    public static int[,] Grid(int fill, bool heroCellToo = false)
    {
        var grid = new int[Rows, Columns];
        for (var z = 0; z < Rows; z++)
            for (var x = 0; x < Columns; x++)
                grid[z, x] = fill;
        if (!heroCellToo)
            grid[Rows - 1, 5] = 0;
        return grid;
    }

    /// <summary>Builds the grid as a later room of the run and waits until it stands.</summary>
    public void Build(int[,] grid)
    {
        var before = arranged;
        ArrangeManager.I.Arrange(grid, isFirst: false);
        Host.StepUntil(() => arranged > before, "the room to be built", 900);
    }

    /// <summary>A monster of the kind at a world position, its behaviour started after <paramref name="tune"/>.</summary>
    public T Spawn<T>(MonsterType kind, Vector3 at, Action<T>? tune = null) where T : AIBase
    {
        var spawn = MonsterManager.I!.SpawnAsync(kind, at, autoStart: false);
        Host.StepUntil(() => spawn.IsCompleted, "the monster to arrive", 60);
        var monster = (T)Completed.Result(spawn)!;
        tune?.Invoke(monster);
        monster.StartAI();
        return monster;
    }

    public void Dispose() => Game.Dispose();
}
