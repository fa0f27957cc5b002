/*
 * Checks the demon in two ways. One test lets it fight freely until the record is long enough and
 * then judges the whole sequence of shots. The others stop its AI first and start single routines
 * by hand, so that no attack of its own overwrites the jump points or adds shots. The bounce count
 * is state carried from one attack to the next, which is why the order of attacks matters in both
 * ways.
 */
using System.Collections;
using System.Numerics;
using AI.Bosses;
using AI.Monsters;
using Bosses;
using Glimmora.Platform.Loop;

namespace Glimmora.Tests.Bosses;

/// <summary>The demon: its four attacks drawn by a random count with their bounces, its leap three to nine units toward the hero, and the blast where it lands.</summary>
public sealed class DemonTests : IDisposable
{
    private const float GameHostFrame = Glimmora.Platform.Hosting.GameHost.FrameDelta;

    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private AI5020 Demon(out RecordingWeapon shots) => scene.Boss<AI5020>(BossFightType._15020_Demon, out shots);

    [Fact]
    public void Its_drawn_attacks_each_send_their_types_and_bounces_and_a_flurry_is_seven_strikes_about_a_clip_apart()
    {
        Demon(out var shots);

        // Attacks are drawn at random, so the wait asks for three different types as well as
        // thirty shots.
        scene.Host.StepUntil(() => shots.Shots.Select(s => s.Type).Distinct().Count() == 3 && shots.Shots.Count >= 30, "every kind of attack", 12000);

        var trace = shots.Shots;
        for (var i = 0; i < trace.Count; i++)
        {
            // The first shot has none before it and is compared with 0 bounces.
            var (shot, before) = (trace[i], i > 0 ? trace[i - 1].Ricochets : 0);
            // The strike's shot bounces twice, the shot after a leap and the flurry's not at all, the ranged attack as the attack before.
            Assert.Equal(1, shot.Volleys);
            if (shot.Type == 2)
                Assert.Equal(0, shot.Ricochets);
            else if (shot.Type == 3)
                Assert.Equal(before, shot.Ricochets);
            Assert.Contains(shot.Ricochets, (int[])[0, 2]);
        }
        var flurries = Runs(trace, 2);
        Assert.NotEmpty(flurries);
        // The wait can end in the middle of a flurry, so the last run may be shorter than seven.
        Assert.All(flurries.SkipLast(1), run => Assert.Equal(7, run.Count));
        Assert.All(flurries.SelectMany(run => run.Zip(run.Skip(1), (a, b) => b.At - a.At)), gap => Assert.InRange(gap, 0.5f, 0.7f));
        Assert.Contains(trace, s => s is { Type: 1, Ricochets: 2 });
        Assert.Contains(trace, s => s is { Type: 1, Ricochets: 0 });
    }

    [Fact]
    public void A_hero_two_units_off_still_gets_a_landing_point_three_to_nine_units_out_on_the_line_to_it()
    {
        var demon = Demon(out _);
        demon.StopAI();
        var at = demon.character!.Transform.Position;
        scene.Hero.Warp(at + new Vector3(0f, 0f, -2f));
        demon.sPosition = at;

        // The landing distance is drawn anew on each call, so forty calls probe the range. The
        // hero stands toward negative Z: a draw of 5 gives an offset of about -5 on Z and nearly 0
        // on X. The last check asks for whole units.
        for (var i = 0; i < 40; i++)
        {
            Assert.True(demon.CalculatePlayerEndPoint());
            var off = demon.ePosition - at;
            Assert.InRange(off.Z, -9.06f, -2.94f);
            Assert.InRange(MathF.Abs(off.X), 0f, 0.06f);
            Assert.InRange(MathF.Abs(off.Z - MathF.Round(off.Z)), 0f, 0.06f);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Its_leap_lasts_a_second_of_unfrozen_time_and_its_blast_hurts_the_hero_once_and_no_monster(float frozen)
    {
        var demon = Demon(out _);
        demon.StopAI();
        var body = demon.character!;
        // Set to 3 on purpose: the blast is still expected after one second plus the frozen time,
        // so a leap timed by this field would fail.
        demon.jumpDuration = 3f;
        (demon.sPosition, demon.ePosition) = (body.Transform.Position, BossScene.Cell(5, 7));
        scene.Hero.Warp(demon.ePosition);
        // The chest stands one cell from the landing point as a witness that the blast spares
        // monsters.
        var chest = scene.Spawn<AIBase>(MonsterType._3016_Chest, 6, 7);
        var (hits, chestHealth) = (0, chest.character!.attributes.curHp.Value);
        scene.Hero.OnDamageTaken += (_, _) => hits++;
        var start = Time.TimeSinceStart;
        demon.StartRoutine(demon.Jump());
        body.IsFreezed = frozen > 0f;
        scene.Host.StepSeconds(frozen);
        body.IsFreezed = false;

        scene.Host.StepUntil(() => hits > 0, "the landing blast", 300);
        // Ten more steps give a second hit time to show. They are taken off the measured time
        // below, so a freeze of 0.5 s must give about 1.5 s.
        scene.Host.Step(10);

        Assert.InRange(Time.TimeSinceStart - 10 * GameHostFrame - start, 1f + frozen - 0.03f, 1f + frozen + 0.05f);
        Assert.Equal(1, hits);
        Assert.Equal(chestHealth, chest.character.attributes.curHp.Value);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void Its_ranged_attack_keeps_the_bounces_the_attack_before_it_left(int before, int ricochets)
    {
        var demon = Demon(out var shots);
        demon.StopAI();
        demon.jumpDuration = 1f;
        // Both attacks run in one routine, so the ranged attack starts only once the first has
        // ended and left its bounce count behind.
        demon.StartRoutine(Both(Attack(demon, before), demon.Attack4Routine(6f)));

        scene.Host.StepUntil(() => shots.Shots.Any(s => s.Type == 3), "the ranged attack", 1800);

        Assert.Equal(ricochets, shots.Shots.Single(s => s.Type == 3).Ricochets);
    }

    private static IEnumerator Attack(AI5020 demon, int attack) => attack switch
    {
        1 => demon.Attack1Routine(6f),
        2 => demon.Attack2Routine(6f),
        _ => demon.Attack3Routine(6f),
    };

    private static IEnumerator Both(IEnumerator first, IEnumerator second)
    {
        yield return first;
        yield return second;
    }

    private static List<List<RecordingWeapon.Shot>> Runs(List<RecordingWeapon.Shot> trace, int type)
    {
        var runs = new List<List<RecordingWeapon.Shot>>();
        // A shot of another type also ends a run: types 2, 2, 1, 2 give runs of two and one. The
        // first matching shot opens a run, so there is one to add to.
        for (var i = 0; i < trace.Count; i++)
            if (trace[i].Type == type)
            {
                // Two flurries in a row are told apart by the pauses around them, longer than a second.
                if (i == 0 || trace[i - 1].Type != type || trace[i].At - trace[i - 1].At > 1f)
                    runs.Add([]);
                runs[^1].Add(trace[i]);
            }
        return runs;
    }
}
