/*
 * Drives the cactus one pattern letter at a time and checks what it shoots, draws and where it
 * goes. The Cactus helper writes the same string into the whole pattern array before the first
 * step, so the fight repeats just the attack under test. The tests then set the cooldowns and
 * durations, step the scene and read the recorded shots, the aim line's points or the body's
 * position. Random choices are checked by ranges over many bursts or walks, with Bursts cutting
 * the shot record into groups by time.
 */
using System.Numerics;
using AI.Bosses;
using Bosses;
using Glimmora.Platform.Rendering;

namespace Glimmora.Tests.Bosses;

/// <summary>The cactus boss: its aim lines, hops, tracking bursts and walks, each letter of its pattern strings in turn.</summary>
public sealed class CactusBossTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private AI5031 Cactus(string pattern, out RecordingWeapon shots)
    {
        var cactus = scene.Boss<AI5031>(BossFightType._15031_GiantCactus, out shots);
        Array.Fill(cactus.mas, pattern);
        return cactus;
    }

    /// <summary>
    /// The line keeps its three rays as point pairs, start then end: 0-1, 2-3 and 4-5. Call it only
    /// while the line has six points, as an emptied line has nothing to index.
    /// </summary>
    private static float[] RayLengths(WorldLine line)
    {
        var p = line.Points;
        return [Vector3.Distance(p[0], p[1]), Vector3.Distance(p[2], p[3]), Vector3.Distance(p[4], p[5])];
    }

    [Fact]
    public void The_aimed_shot_leaves_at_its_animation_moment_while_three_rays_grow_toward_the_walls_and_the_line_is_emptied_after()
    {
        // Ten steps of 0.1 s make a second of growth, so the rays are still growing at both
        // readings, 0.25 s and 0.75 s after they appear. The cooldown of 5 s keeps a second shot
        // out of the record.
        var cactus = Cactus("1", out var shots);
        (cactus.lineRenderStepsCount, cactus.stepDuration, cactus.cd1AfterAttack) = (10f, 0.1f, 5f);
        var line = cactus.line!;
        scene.Host.StepUntil(() => line.PointCount == 6, "the aim lines", 600);
        var origin = cactus.character!.Transform.Position;
        var distance = Vector3.Distance(origin, scene.Hero.Transform.Position);
        scene.Host.StepSeconds(0.25f);
        var early = RayLengths(line);

        scene.Host.StepSeconds(0.5f);

        var shot = Assert.Single(shots.Shots);
        Assert.Equal((1, 1), (shot.Type, shot.Volleys));
        Assert.Equal(distance, shot.Distance, 3);
        var late = RayLengths(line);
        // Rays are compared pairwise, and each must have gained over half a unit in the half
        // second between the readings.
        Assert.All(early.Zip(late), pair => Assert.True(pair.Second > pair.First + 0.5f, $"{pair.First} -> {pair.Second}"));
        Assert.All([line.Points[0], line.Points[2], line.Points[4]], p => Near.Equal(origin, p));
        scene.Host.StepUntil(() => line.PointCount == 0, "the line emptied", 40);
    }

    [Fact]
    public void Without_growth_steps_no_line_is_ever_drawn_and_the_shots_still_come()
    {
        var cactus = Cactus("1", out var shots);
        (cactus.lineRenderStepsCount, cactus.cd1AfterAttack) = (0f, 0.3f);
        var drawn = false;

        // A plain loop looks at the line after every frame, so a line drawn for a single frame
        // would still be noticed. It stops at the second shot or after 300 frames.
        for (var frame = 0; frame < 300 && shots.Shots.Count < 2; frame++)
        {
            scene.Host.Step();
            drawn |= cactus.line!.PointCount > 0;
        }

        Assert.False(drawn);
        Assert.Equal(2, shots.Shots.Count);
    }

    [Fact]
    public void Both_hops_close_in_on_the_hero_and_their_shots_carry_the_distance_taken_before_the_first()
    {
        var cactus = Cactus("2", out var shots);
        (cactus.jumpSpeed, cactus.cd2AfterAttack) = (4f, 0.5f);
        var body = cactus.character!;
        var hero = scene.Hero.Transform.Position;
        scene.Host.StepSeconds(0.5f);
        // Read before the first hop. The second shot leaves from a nearer place but must still
        // carry this distance, so a distance measured anew for each hop would fail.
        var before = Vector3.Distance(body.Transform.Position, hero);

        scene.Host.StepUntil(() => shots.Shots.Count == 2, "the two hop shots", 900);

        Assert.All(shots.Shots, s => Assert.Equal((2, 1), (s.Type, s.Volleys)));
        Assert.All(shots.Shots, s => Assert.Equal(before, s.Distance, 3));
        Assert.True(Vector3.Distance(body.Transform.Position, hero) < before - 1f);
        Assert.All(shots.Shots, s => Assert.Null(s.Request.EndCallback));
    }

    [Fact]
    public void A_burst_fires_one_to_seven_shots_its_delay_apart_and_turns_along_the_stored_vector_to_the_hero()
    {
        // The delay inside a burst, 0.65 s, and the pause after it, 1.2 s, lie on either side of
        // the 0.8 s gap used to tell bursts apart. Changing one of the three can merge bursts or
        // cut them up.
        var cactus = Cactus("3", out var shots);
        (cactus.buletDelayAttack3, cactus.cd3AfterAttack) = (0.65f, 1.2f);

        scene.Host.StepSeconds(25f);

        var bursts = Bursts(shots.Shots, 0.8f);
        Assert.True(bursts.Count >= 4, $"{bursts.Count} bursts");
        Assert.All(bursts, b => Assert.InRange(b.Count, 1, 7));
        Assert.Contains(bursts, b => b.Count > 1);
        Assert.All(shots.Shots, s => Assert.Equal((3, 1), (s.Type, s.Volleys)));
        // Neighbouring shots are paired by zipping the burst with itself shifted by one. A burst
        // of one shot has no pairs and passes.
        foreach (var burst in bursts)
            Assert.All(burst.Zip(burst.Skip(1)), pair => Assert.InRange(pair.Second.At - pair.First.At, 0.65f - 0.02f, 0.65f + 0.02f));
        var body = cactus.character!;
        Near.Equal(scene.Hero.Transform.Position - body.Transform.Position, cactus.moveDirection, 0.01f);
    }

    // A fresh draw before every shot: the burst goes on past its s-th shot with odds (7 - s) / 7, three shots on
    // average, where one draw for the whole burst would give four.
    [Fact]
    public void A_burst_goes_on_while_a_fresh_draw_before_each_shot_exceeds_the_shots_fired()
    {
        var cactus = Cactus("3", out var shots);
        (cactus.buletDelayAttack3, cactus.cd3AfterAttack) = (0.65f, 0f);

        // The last burst may still be under way when the wait ends, so it is dropped below and at
        // least eighty whole ones remain. Their expected mean is 1 + 6/7 + 6/7 × 5/7 and so on,
        // about 3.02, while a mean of 4 falls outside the range.
        scene.Host.StepUntil(() => Bursts(shots.Shots, 0.8f).Count > 80, "eighty bursts", 60 * 600);

        var lengths = Bursts(shots.Shots, 0.8f).SkipLast(1).Select(static b => b.Count).ToList();
        Assert.InRange(lengths.Average(), 2.6, 3.4);
    }

    // A leg lasts its second with a jitter of at most 30 %: more than 1.35 s of running between two shots is two legs.
    [Fact]
    public void A_walk_takes_one_leg_or_two_with_even_odds()
    {
        // The string makes the cactus walk, then shoot, so the shots mark where one walk ends and
        // the next begins. With no growth steps the shot draws no aim line.
        var cactus = Cactus("41", out var shots);
        (cactus.moveDuration, cactus.lineRenderStepsCount, cactus.cd1AfterAttack) = (1f, 0f, 1.5f);
        var skin = cactus.character!.Skin!;
        var running = new List<int> { 0 };
        for (var frame = 0; running.Count < 25; frame++)
        {
            Assert.True(frame < 60 * 120, $"walks and shots go on: {shots.Shots.Count} shots, running {string.Join(",", running)}");
            var before = shots.Shots.Count;
            scene.Host.Step();
            // The last entry counts the running frames since the latest shot, and a new shot opens
            // the next entry at zero.
            running[^1] += skin.Run ? 1 : 0;
            if (shots.Shots.Count > before)
                running.Add(0);
        }

        // At 60 frames a second the limit is 81 frames. One leg takes at most 78, and two take at
        // least 84. The first entry holds the start of the fight and the last was only just
        // opened, so both are left out, and 23 walks remain.
        var twoLegs = running.Skip(1).SkipLast(1).Count(static frames => frames > 1.35f * 60f);
        Assert.InRange(twoLegs, 4, 19);
    }

    [Fact]
    public void A_walk_takes_one_or_two_legs_and_moves_the_cactus()
    {
        var cactus = Cactus("4", out var shots);
        (cactus.moveDuration, cactus.character!.attributes.baseMovementSpeed.Value) = (0.5f, 2f);
        var start = cactus.character.Transform.Position;

        scene.Host.StepSeconds(4f);

        Assert.Empty(shots.Shots);
        Assert.True(Vector3.Distance(start, cactus.character.Transform.Position) > 0.3f);
    }

    [Fact]
    public void Its_death_takes_the_aim_line_away()
    {
        var cactus = Cactus("1", out _);
        cactus.stepDuration = 0.2f;
        // The line is held here because the cactus drops its own reference on death, and the test
        // must still see that the object was destroyed.
        var line = cactus.line!;
        scene.Host.StepUntil(() => line.PointCount == 6, "the aim lines", 600);

        cactus.character!.attributes.curHp.Value = 0;
        scene.Host.Step();

        Assert.Null(cactus.line);
        Assert.True(line.IsDestroyed);
    }

    // Shots closer than the gap to the one before belong to one burst.
    private static List<List<RecordingWeapon.Shot>> Bursts(List<RecordingWeapon.Shot> shots, float gap)
    {
        var bursts = new List<List<RecordingWeapon.Shot>>();
        foreach (var shot in shots)
        {
            // The gap is measured from the previous shot, not from the burst's start: with a gap
            // of 0.8, shots at 0, 0.65, 1.3 and 3 give a burst of three and a burst of one. The
            // shots must be in time order.
            if (bursts.Count == 0 || shot.At - bursts[^1][^1].At > gap)
                bursts.Add([]);
            bursts[^1].Add(shot);
        }
        return bursts;
    }
}
