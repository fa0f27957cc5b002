/*
 * Steps the real main scene frame by frame to check how characters move against obstacles. The
 * constructor starts a run and waits for the first room's door, so a test begins with a living
 * hero in an open room. Most tests then lay out a grid with BuildRoom and measure travel through
 * Push, which warps the hero, holds the stick and returns the displacement. The door test keeps
 * the run's own first room, and the monster test moves a spawned character instead of the hero.
 */
using System.Numerics;
using Character.Player;
using Data;
using Glimmora.Tests.Support;
using Map;
using TileGrids.Grid;
using UI.Battle;

namespace Glimmora.Tests.Scenarios;

/// <summary>
/// The hero steered by the stick in a room built for the purpose: it slides along pools, fences and walls it
/// pushes into at a slant, walks through a gap of one cell, and leaves by the door from any point of its opening.
/// </summary>
public sealed class SlidingMovementTests : IDisposable
{
    /// <summary>
    /// Grids are indexed [row, column] and hold these values where an obstacle stands; 0 leaves the
    /// cell open, which is how the one-cell gap is made.
    /// </summary>
    private const int Water = 21006 + 1;
    private const int Fence = 21008 + 1;
    /// <summary>
    /// Half a second at the 60 frames a second that the monster test reckons with.
    /// </summary>
    private const int PushFrames = 30;

    private readonly MainSceneHost game;
    private readonly PlayerCharacter hero;

    public SlidingMovementTests()
    {
        game = MainSceneHost.AfterTutorial();
        game.DismissLobbyPopups();
        hero = game.StartRun();
        game.Host.StepUntil(() => GameDataContainer.Stage.DoorIsOpen.Value, "the empty first room's door to open", 900);
    }

    public void Dispose() => game.Dispose();

    private static float Row(int row) => Cell(0, row).Z;

    private static Vector3 Cell(int x, int row) => MapController.CenterCellToPosition(x, 0, row, MapController.TileSize, MapController.TileGap);

    /// <summary>
    /// Added to or taken from a row's centre to reach its edge. Z falls as the row number grows, so
    /// minus HalfRow gives a row's lower edge and plus gives its upper one.
    /// </summary>
    private static float HalfRow => MapController.RowDepth / 2f;

    // Pressed against the edge it meets: under a pool's lower edge, under a fence, against the left wall.
    [Theory]
    [InlineData("pool", 60f, 60f)]
    [InlineData("pool", -60f, 60f)]
    [InlineData("pool corner", 60f, 60f)]
    [InlineData("fence", 60f, 60f)]
    [InlineData("fence", -60f, 60f)]
    [InlineData("wall", -60f, 60f)]
    [InlineData("wall", -60f, -60f)]
    public void A_slanted_push_into_an_edge_slides_along_it(string edge, float x, float y)
    {
        var grid = new int[21, 11];
        // Columns 0, 1, 9 and 10 stay open, so the pool has a free corner beside column 1 for the
        // corner case.
        for (var column = 2; column <= 8; column++)
            (grid[12, column], grid[5, column]) = (Water, Fence);
        BuildRoom(grid);
        // The yardstick: the same stick, held equally long, on open floor in the same room.
        var open = Push(Cell(5, 17), x, y);
        // Each start lies 0.32 off the edge, so the push meets it at once and nearly the whole
        // time is spent sliding.
        var start = edge switch
        {
            "pool" => Cell(5, 12) with { Z = Row(12) - HalfRow - 0.32f },
            "pool corner" => Cell(1, 12) with { X = 1.7f, Z = Row(12) - HalfRow - 0.32f },
            "fence" => Cell(5, 5) with { Z = Row(5) - HalfRow - 0.32f },
            _ => Cell(0, 9) with { X = 0.32f },
        };

        var moved = Push(start, x, y);

        // The wall runs along Z, while pools and fences run along X; the other axis is the blocked
        // one and is not judged.
        var along = edge == "wall" ? (moved.Z, open.Z) : (moved.X, open.X);
        // If the open floor gave 1.0 along the edge, the slide must give at least 0.8 in the same
        // direction.
        Assert.True(MathF.Sign(along.Item1) == MathF.Sign(along.Item2) && MathF.Abs(along.Item1) >= 0.8f * MathF.Abs(along.Item2),
            $"{edge}: slid {moved} where the open floor gave {open}");
    }

    [Fact]
    public void A_monster_moving_by_direction_slides_around_a_pools_corner_as_the_hero_does()
    {
        var grid = new int[21, 11];
        for (var column = 2; column <= 8; column++)
            grid[12, column] = Water;
        BuildRoom(grid);
        var monster = Spawn(Cell(1, 12) with { X = 1.7f, Z = Row(12) - HalfRow - 0.32f });
        var start = monster.Transform.Position;

        for (var frame = 0; frame < PushFrames; frame++)
        {
            monster.MoveToDirection(new Vector3(1f, 0f, 1f), 4f);
            game.Host.Step();
        }

        // Speed 4 for 30 frames of 1/60 s is 2 units; the diagonal puts 2 × √0.5 ≈ 1.41 of that on
        // X, and 80% of it, about 1.13, is required.
        Assert.True(monster.Transform.Position.X - start.X >= 0.8f * 4f * PushFrames / 60f * MathF.Sqrt(0.5f), $"the monster got from {start} to {monster.Transform.Position}");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.4f)]
    [InlineData(0.4f)]
    public void The_hero_walks_up_through_a_gap_of_one_cell_between_two_pools(float offset)
    {
        var grid = new int[21, 11];
        // Water fills both rows from side to side except column 5, so there is no way round the
        // gap.
        for (var row = 9; row <= 10; row++)
            for (var column = 0; column <= 10; column++)
                grid[row, column] = column == 5 ? 0 : Water;
        BuildRoom(grid);

        Push(Cell(5, 13) with { X = Cell(5, 13).X + offset }, 0f, 80f, frames: 120);

        Assert.True(hero.Transform.Position.Z > Row(9) + HalfRow, $"the hero stopped at {hero.Transform.Position}, below the gap");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.3f)]
    [InlineData(0.3f)]
    [InlineData(-0.45f)]
    [InlineData(0.45f)]
    [InlineData(0.75f)]
    [InlineData(0.9f)]
    public void Walking_up_at_any_point_of_the_doors_opening_leaves_the_room(float offset)
    {
        // Read before the push, because walking through the door raises it.
        var room = GameDataContainer.Chapter.CurrentChapterData!.CurrentMapIndex;
        var door = Cell(MapController.I!.xMax / 2, 1);

        Push(door with { X = door.X + offset }, 0f, 80f, frames: 90);

        Assert.True(GameDataContainer.Chapter.CurrentChapterData!.CurrentMapIndex > room, $"the hero stood at {hero.Transform.Position} under the open door");
    }

    // A real monster kind, its behaviour not started, so only the pushes here move it.
    private global::Character.CharacterBase Spawn(Vector3 at)
    {
        var spawn = AI.Monsters.MonsterManager.I!.SpawnAsync(AI.Monsters.MonsterType._3002_GreenSlime, at, autoStart: false);
        game.Host.StepUntil(() => spawn.IsCompleted, "the monster to spawn", 120);
        return spawn.Result!.character!;
    }

    private void BuildRoom(int[,] grid)
    {
        var build = ArrangeManagerRoutines.ArrangeMapRoutine(grid, withClear: true);
        game.Host.StepUntil(() => build.IsCompleted, "the room to be built", 600);
        // IsCompleted is also true of a failed or cancelled build, so success is checked apart.
        Assert.True(build.IsCompletedSuccessfully);
    }

    // Where the hero got to, from where it was put, after the stick was held that way.
    private Vector3 Push(Vector3 from, float x, float y, int frames = PushFrames)
    {
        hero.Warp(from);
        // The start is read after two frames, so any settling after the warp is not counted as
        // travel.
        game.Host.Step(2);
        var start = hero.Transform.Position;
        game.PushJoystick(BattleUIWindow.I!.joystick!, new Vector2(x, y), frames);
        return hero.Transform.Position - start;
    }
}
