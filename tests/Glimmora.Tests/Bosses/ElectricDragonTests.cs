/*
 * Sets a pattern for each of two electric dragons and checks the shots they record. A shot with a
 * CustomFrom point was released away from the dragon, by a split or a thunder strike, and one
 * without it came from the dragon itself. The round dragon's move is tested apart from its fight,
 * by starting the Moving routine with a direction set by hand.
 */
using System.Numerics;
using AI.Bosses;
using Bosses;

namespace Glimmora.Tests.Bosses;

/// <summary>The round electric dragon's splitting shots and axis moves, and the giant electric dragon's thunder salvos and shots.</summary>
public sealed class ElectricDragonTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_round_dragon_splits_every_first_shot_bullet_where_it_ends_and_moves_between_attacks()
    {
        var dragon = scene.Boss<AI5035>(BossFightType._15035_RoundElectricDragon, out var shots);
        // Read from the left, this gives an attack of two volleys, a move, an attack of one volley
        // and a move. Two and one volleys make the three splits awaited below.
        Array.Fill(dragon.mas, "2414");
        // Shots that hit the hero end there and split no further: here they fly through it to the end of their flight.
        scene.Hero.DisableCollisions();

        scene.Host.StepUntil(() => shots.Shots.Count(s => s.Type == 1) == 1 && shots.Shots.Count(s => s.Type == 2) == 3, "two attacks and their splits", 1500);

        // The splits go into the same record as the dragon's own shots, and the missing start
        // point sets the latter apart.
        var first = shots.Shots.Where(s => s.Request.CustomFrom is null).ToArray();
        Assert.Equal([(3, 2, 10), (1, 1, 10)], first.Select(s => (s.Type, s.Volleys, s.Ricochets)));
        var splits = shots.Shots.Where(s => s.Request.CustomFrom is not null).ToArray();
        Assert.All(splits, s => Assert.Equal((2, 1, 1), (s.Type, s.Volleys, s.Ricochets)));
        Assert.All(splits, s => Assert.Null(s.Request.EndCallback));
        // A split flies as far as the shot it came from.
        Assert.Equal(first[0].Distance, splits[0].Distance, 3);
        // One split for each of the two volleys, as far apart as the volleys were fired (within a fixed step and the clock's float rounding).
        Assert.InRange(splits[1].At - splits[0].At, 0.3f - 0.02f - 1e-4f, 0.3f + 0.02f + 1e-4f);
        // Both splits of the first attack must be out before the second attack is fired.
        Assert.All(splits.Take(2), s => Assert.True(s.At < first[1].At));
    }

    [Theory]
    [InlineData(3f, 1f, true)]
    [InlineData(-1f, 2f, false)]
    [InlineData(2f, 2f, false)]
    public void A_move_keeps_to_the_axis_on_which_the_next_corner_lies_farther(float x, float z, bool alongX)
    {
        var dragon = scene.Spawn<AI5035>(AI.Monsters.MonsterType._5035_RoundElectricDragon, 5, 10);
        dragon.moveDirection = new Vector3(x, 0f, z);
        (dragon.moveDuration, dragon.character!.attributes.baseMovementSpeed.Value) = (0.5f, 2f);
        var start = dragon.character.Transform.Position;
        var move = dragon.Moving(0f);
        dragon.StartRoutine(move);

        scene.Host.StepSeconds(1f);

        var moved = dragon.character.Transform.Position - start;
        Assert.True(moved.Length() > 0.3f, $"moved {moved}");
        // The other axis must not change at all. The direction (3, 1) moves along X and (-1, 2)
        // along Z, and the tie (2, 2) goes to Z.
        Assert.Equal(0f, alongX ? moved.Z : moved.X, 3);
        Assert.True(MathF.Sign(alongX ? moved.X : moved.Z) == MathF.Sign(alongX ? x : z));
    }

    [Fact]
    public void A_thunder_salvo_marks_four_distinct_cells_and_each_strike_releases_a_volley_from_its_point()
    {
        var dragon = scene.Boss<AI5038>(BossFightType._15038_GiantElectricDragon, out var shots);
        // The long pause of 10 s after the salvo keeps a second one from adding shots or marks
        // before the checks.
        Array.Fill(dragon.mas, 1);
        (dragon.waitBetweenMarks, dragon.delayThunderAttack, dragon.waitAfterAttack) = (0.2f, 0.5f, 10f);

        scene.Host.StepUntil(() => shots.Shots.Count == 4, "the four strikes", 900);

        Assert.Equal(4, dragon.ls.Distinct().Count());
        // The comparison is ordered: the strikes must come from the marked points in the order in
        // which they are listed.
        Assert.Equal(dragon.ls, shots.Shots.Select(s => s.Request.CustomFrom!.Value));
        Assert.All(shots.Shots, s => Assert.Equal((1, 1, 0, 1f), (s.Type, s.Volleys, s.Ricochets, s.Distance)));
        var gaps = shots.Shots.Zip(shots.Shots.Skip(1), (a, b) => b.At - a.At);
        // The strikes follow each other at the 0.2 s between marks. The 0.5 s delay may shift them
        // together but must not spread them.
        Assert.All(gaps, gap => Assert.InRange(gap, 0.2f - 0.02f, 0.2f + 0.02f));
    }

    [Fact]
    public void The_giant_dragons_shots_leave_as_their_animation_starts_and_the_pause_after_each_never_varies()
    {
        var dragon = scene.Boss<AI5038>(BossFightType._15038_GiantElectricDragon, out var shots);
        Array.Fill(dragon.mas, 2);
        dragon.waitAfterAttack = 0.7f;

        scene.Host.StepUntil(() => shots.Shots.Count >= 5, "five shots", 900);

        Assert.All(shots.Shots, s => Assert.Equal((2, 2), (s.Type, s.Ricochets)));
        Assert.All(shots.Shots, s => Assert.InRange(s.Volleys, 4, 6));
        // The gap after the first shot is left out, so five shots give three gaps. They must agree
        // to three decimals, which a jittered pause would not do.
        var gaps = shots.Shots.Skip(1).Zip(shots.Shots.Skip(2), (a, b) => b.At - a.At).ToArray();
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 3));
        // At most three frames may be added to the pause of 0.7 s, so a shot that waited for a
        // later moment of its animation would be too late.
        Assert.InRange(gaps[0], 0.7f - 0.02f, 0.7f + 3f / 60f);

        Array.Fill(dragon.mas, 3);
        // The pattern changes in mid-fight and a shot of the old kind may still come, so the wait
        // looks at the latest shot only.
        scene.Host.StepUntil(() => shots.Shots[^1].Type == 3, "a single shot", 300);
        Assert.Equal((1, 0), (shots.Shots[^1].Volleys, shots.Shots[^1].Ricochets));
    }
}
