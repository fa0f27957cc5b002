/*
 * Watches a fire dragon whose attacks come in random order, so the tests wait for what they need
 * instead of expecting a sequence. The first two let the boss run by itself and collect volleys
 * from its iterator and ls members, or shots from the recording weapon. The last one rebuilds the
 * room with five empty cells, stops the boss's own AI and runs a single volley by hand to see that
 * it ends.
 */
using AI.Bosses;
using Bosses;
using Map;
using TileGrids.Grid;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant fire dragon: its attacks drawn by a random count, each volley's twenty fireballs on twenty different empty cells, and its two shots with their bounces.</summary>
public sealed class GiantFireDragonTests : IDisposable
{
    /// <summary>
    /// Fills the cells of the test room that must not count as empty; a tile id of 0 marks an empty
    /// one.
    /// </summary>
    private const int Stone = 21002;

    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Its_volleys_rain_on_twenty_different_empty_cells_and_its_shots_bounce_three_times_or_not_at_all()
    {
        var dragon = scene.Boss<AI5023>(BossFightType._15023_GiantFireDragon, out var shots);
        var volleys = new List<List<System.Numerics.Vector3>>();
        var placed = 0;
        var map = MapController.Required;

        scene.Host.StepUntil(() =>
        {
            // Saves a volley only at the first check that sees the iterator at 20: placed still
            // holds the previous count, so staying at 20 adds nothing. The spread copies ls, which
            // keeps later changes to that list out of the saved volley.
            if (dragon.iterator == 20 && placed < 20)
                volleys.Add([.. dragon.ls]);
            placed = dragon.iterator;
            return volleys.Count >= 2 && shots.Shots.Select(s => s.Type).Distinct().Count() == 2;
        }, "two volleys and both shots", 30000);

        Assert.All(volleys, cells => Assert.Equal(20, cells.Distinct().Count()));
        Assert.All(volleys.SelectMany(c => c), cell => Assert.Equal(0, map.GetTileId(Cell(cell).X, 0, Cell(cell).Z)));
        Assert.All(shots.Shots, s => Assert.Equal((1, s.Type == 1 ? 3 : 0), (s.Volleys, s.Ricochets)));
    }

    // Two shots in a row come the pause after the first and the one before the second apart, and no closer.
    [Fact]
    public void Its_shots_keep_the_pauses_before_and_after_them()
    {
        var dragon = scene.Boss<AI5023>(BossFightType._15023_GiantFireDragon, out var shots);
        (dragon.waitBeforeAttack2, dragon.waitBeforeAttack3, dragon.waitAfterAttack2, dragon.waitAfterAttack3) = (0.5f, 0.5f, 1f, 1f);

        // Twelve shots give eleven gaps, enough to expect two shots in a row among random attacks.
        scene.Host.StepUntil(() => shots.Shots.Count >= 12, "twelve shots", 60 * 120);

        var gaps = shots.Shots.Zip(shots.Shots.Skip(1), static (a, b) => b.At - a.At).ToList();
        // Other attacks in between only lengthen a gap, so the smallest one shows the bare pauses:
        // 1 + 0.5 = 1.5 s, with 0.1 s to spare.
        Assert.InRange(gaps.Min(), 1.5f, 1.6f);
    }

    [Fact]
    public void A_room_with_fewer_empty_cells_than_a_volley_gets_one_fireball_on_each_and_the_volley_ends()
    {
        // Indexed as row z, then column x; five cells stay 0 and the rest become stone.
        var grid = new int[21, 11];
        for (var z = 0; z < 21; z++)
            for (var x = 0; x < 11; x++)
                grid[z, x] = (x, z) is (5, 4) or (5, 10) or (1, 15) or (2, 15) or (3, 15) ? 0 : Stone;
        var arranged = ArrangeManagerRoutines.ArrangeMapRoutine(grid, withClear: true);
        scene.Host.StepUntil(() => arranged.IsCompleted, "the stone room", 3000);
        var dragon = scene.Boss<AI5023>(BossFightType._15023_GiantFireDragon, out _);
        // Stops the boss's own attacks so that the volley started next is the only one filling ls.
        dragon.StopAI();
        var volley = dragon.StartRoutine(dragon.Attack1Routine());

        scene.Host.StepUntil(() => !volley!.IsRunning, "the volley's end", 1200);

        // Counts different cells, not entries: the list may be longer, but it must cover the five
        // empty cells.
        Assert.Equal(5, dragon.ls.Distinct().Count());
    }

    private static (int X, int Z) Cell(System.Numerics.Vector3 at)
    {
        // Z is negated to turn the cell's coordinate into the row index that GetTileId is asked
        // with.
        var cell = MapController.PositionToCell(at, MapController.TileSize, MapController.TileGap);
        return (cell.X, -cell.Z);
    }
}
