/*
 * Steps a giant archer through its table of attacks and reads both the recorded shots and the
 * boss's own state: its aiming flags, its line, and the start and end points of its jump. Archer()
 * spawns the boss with a fixed aim time, and the jump tests then overwrite the whole table with
 * step 5 so that nothing but jumps runs. Most checks depend on catching a moment first, such as
 * the start of an aim or the take-off, and then changing the hero or the boss while that step is
 * still under way.
 */
using System.Numerics;
using AI.Bosses;
using Bosses;
using Glimmora.Platform.Loop;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant archer: its 77 steps in order, the bounces and tails of its three aimed shots, its aim line, and its timed jump.</summary>
public sealed class GiantArcherTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private AI5006 Archer(out RecordingWeapon shots)
    {
        var archer = scene.Boss<AI5006>(BossFightType._15006_GiantArcher, out shots);
        archer.aimingDuration = 0.5f;
        return archer;
    }

    [Fact]
    public void Its_steps_run_in_the_order_of_its_sequence_each_shot_with_its_bounces_and_the_line_showing_only_while_it_aims()
    {
        var archer = Archer(out var shots);
        // 24 + 14 + 16 + 13 + 10 = 77, so the counts also prove that the table holds no value
        // outside 1 to 5.
        Assert.Equal((77, 24, 14, 16, 13, 10), (archer.mas.Length, Count(archer, 1), Count(archer, 2), Count(archer, 3), Count(archer, 4), Count(archer, 5)));
        // The first eleven steps, 1 1 2 4 3 2 2 5 1 2 3: a triple is an aimed shot and two quick ones, walks and jumps fire nothing.
        int[] types = [1, 1, 1, 1, 1, 1, 2, 3, 2, 2, 1, 1, 1, 2, 3];
        var line = new List<(bool Aiming, bool Fan, int Points)>();

        scene.Host.StepUntil(() =>
        {
            // The wait condition doubles as a sampler that notes the state at each check. A
            // missing line is stored as -1 points, so it fails "Points > 0" below just as an empty
            // line does.
            line.Add((archer.isAiming, archer.is3Attack, archer.line?.PointCount ?? -1));
            return shots.Shots.Count >= types.Length;
        }, "the shots of the first eleven steps", 9000);

        Assert.Equal(types, shots.Shots.Select(s => s.Type));
        Assert.All(shots.Shots, s => Assert.Equal(s.Type == 3 ? 1 : 2, s.Ricochets));
        // Pairs shots 0-1 and 1-2 only, the two gaps inside the opening triple; the zip stops at
        // the shorter side.
        var quick = shots.Shots.Take(3).Zip(shots.Shots.Skip(1).Take(2), (a, b) => b.At - a.At);
        Assert.All(quick, gap => Assert.InRange(gap, 0.33f, 0.42f));
        // The line is painted before the frame's shot moment: it still shows in the frame in which the shot leaves.
        Assert.All(line.Zip(line.Skip(1)), pair => Assert.Equal(pair.First.Aiming || pair.Second.Aiming, pair.Second.Points > 0));
        Assert.Contains(line, frame => frame is { Aiming: true, Fan: false, Points: 4 });
        Assert.Contains(line, frame => frame is { Aiming: true, Fan: true, Points: 9 });
    }

    [Fact]
    public void Its_aimed_shot_reaches_as_far_as_the_hero_stood_when_the_aim_began()
    {
        var archer = Archer(out var shots);
        var body = archer.character!;
        scene.Host.StepUntil(() => archer.isAiming, "the first aim", 600);
        var measured = Vector3.Distance(body.Transform.Position, scene.Hero.Transform.Position);

        // Moves the hero during the aim, so a distance read again at the shot would no longer
        // match the measured one.
        scene.Hero.Transform.Position += new Vector3(0f, 0f, -3f);
        scene.Host.StepUntil(() => shots.Shots.Count > 0, "the aimed shot", 600);

        Assert.Equal(measured, shots.Shots[0].Distance, 1);
    }

    [Fact]
    public void A_freeze_holds_its_aim_and_its_line_until_it_thaws()
    {
        var archer = Archer(out var shots);
        scene.Host.StepUntil(() => archer.isAiming, "the first aim", 600);
        var body = archer.character!;
        body.IsFreezed = true;

        // Three times the 0.5 s aim, long enough for an archer that is not frozen to have fired.
        scene.Host.StepSeconds(1.5f);

        Assert.Empty(shots.Shots);
        Assert.True(archer.line!.PointCount > 0);
        body.IsFreezed = false;
        scene.Host.StepUntil(() => shots.Shots.Count > 0, "the aimed shot", 120);
    }

    [Fact]
    public void It_comes_down_on_the_floor_so_that_jump_after_jump_finds_its_landing_point()
    {
        var archer = Archer(out _);
        Array.Fill(archer.mas, 5);
        var body = archer.character!;
        var (jumps, flying) = (0, false);

        // The result is ignored on purpose: if the 720 steps run out, the assertion below reports
        // how many jumps were reached.
        scene.Host.TryStepUntil(() =>
        {
            var up = body.Transform.Position.Y > 0.3f;
            // Counts the moments of rising, not the frames in the air, so flying must be updated
            // after this line. Heights 0, 0.5, 1, 0.1, 0.6 count as two jumps.
            jumps += up && !flying ? 1 : 0;
            flying = up;
            return jumps >= 4;
        }, 60 * 12);

        Assert.Equal(4, jumps);
    }

    [Fact]
    public void Its_jump_flies_for_its_duration_and_hurts_the_hero_where_it_lands()
    {
        var archer = Archer(out _);
        Array.Fill(archer.mas, 5);
        archer.jumpDuration = 2f;
        var body = archer.character!;
        scene.Host.StepUntil(() => body.Transform.Position.Y > 0.01f, "the take-off", 600);
        var takeOff = Time.TimeSinceStart;
        // The end point is read after the take-off, when the jump has already set it. Health is
        // read after the warp, so only a later loss ends the wait.
        scene.Hero.Warp(archer.ePosition);
        var health = scene.Hero.attributes.curHp.Value;

        scene.Host.StepUntil(() => scene.Hero.attributes.curHp.Value < health, "the landing blast", 600);

        // The tolerance of 0.05 s is three frames at 60 steps a second.
        Assert.InRange(Time.TimeSinceStart - takeOff, 2f - 0.05f, 2f + 0.05f);
        Assert.InRange(Vector3.Distance(archer.sPosition, archer.ePosition), 3.9f, 4.1f);
        Near.Equal(archer.ePosition with { Y = 0f }, body.Transform.Position with { Y = 0f }, 0.1f);
    }

    [Fact]
    public void Its_line_goes_with_it_when_it_dies()
    {
        var archer = Archer(out _);
        scene.Host.StepUntil(() => archer.isAiming, "the first aim", 600);
        // Keeps its own reference, because the archer's field is null after the death and the line
        // itself must still be checked as destroyed.
        var line = archer.line!;

        archer.Kill();
        scene.Host.Step();

        Assert.True(line.IsDestroyed);
        Assert.Null(archer.line);
    }

    private static int Count(AI5006 archer, int step) => archer.mas.Count(s => s == step);
}
