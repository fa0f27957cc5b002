/*
 * Checks the stump's three attacks one at a time, each through a scene helper that takes the
 * attack number and hands back a log of weapon requests. Jump timing is read from the play times
 * of the take-off and landing sounds, shot timing from the log. A freeze is set in the middle of
 * an attack and must lengthen it by the time spent frozen, without losing or adding shots.
 */
using System.Numerics;
using AI.Bosses;
using AI.Monsters;
using Audio;
using Bosses;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant tree stump: its one-second jump, its planting shot and its stream of shots, each standing still while it is frozen.</summary>
public sealed class TreeStumpTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private AI5005 Stump(int attack, out RecordingWeapon shots)
    {
        var stump = scene.Forced<AI5005>(BossFightType._15005_GiantBlueTreeStump, attack, out shots);
        stump.cooldownAfterAttack = 0.8f;
        return stump;
    }

    /// <summary>
    /// The flight takes one second plus the time frozen: 0 gives 1, and 0.5 gives 1.5. The jump
    /// duration is set to 3 below to show that it has no say in this.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1.5f)]
    public void The_jump_lands_after_a_second_of_unfrozen_time_whatever_its_duration_then_shoots_from_there(float frozen, float flight)
    {
        var stump = Stump(1, out var shots);
        stump.jumpDuration = 3f;
        // Read before the take-off, as this is the point the jump has to come down on.
        var target = scene.Hero.Transform.Position;
        scene.Host.StepUntil(() => scene.Played(AudioClipType.BossGiantTreeStumpJumpStart), "the take-off", 300);
        var body = stump.character!;
        body.IsFreezed = frozen > 0f;
        scene.Host.StepSeconds(frozen);
        body.IsFreezed = false;

        scene.Host.StepUntil(() => scene.Played(AudioClipType.BossGiantTreeStumpJumpEnd), "the landing", 300);

        var took = scene.PlayTimes(AudioClipType.BossGiantTreeStumpJumpEnd)[0] - scene.PlayTimes(AudioClipType.BossGiantTreeStumpJumpStart)[0];
        // The upper bound allows two and a half frames at 60 per second, about 0.04 seconds, for
        // steps lost around the freeze and the sounds.
        Assert.InRange(took, flight - 0.01f, flight + 2.5f / 60f);
        Assert.True(Vector3.Distance(target, body.Transform.Position) < 0.3f);
        var shot = Assert.Single(shots.Shots);
        Assert.Equal(1, shot.Type);
        // Measured from the landing spot, which shows that the request is made after the jump and
        // not before it.
        Assert.Equal(Vector3.Distance(body.Transform.Position, scene.Hero.Transform.Position), shot.Distance, 3);
    }

    [Fact]
    public void The_planting_shot_grows_a_small_stump_at_its_picked_point_for_each_bullet()
    {
        var stump = Stump(2, out var shots);
        scene.Host.StepUntil(() => shots.Shots.Count > 0, "the planting shot", 300);
        var shot = shots.Shots[0];
        Assert.Equal(2, shot.Type);
        Assert.NotNull(shot.Request.EndCallback);
        Assert.Equal(6, stump.spawnPositions.Count);
        // Counted after the shot but before a bullet has planted anything, so the next growth of
        // the list is the small stump, found at its end.
        var before = BossScene.Monsters.MonstersOnScene.Count;

        scene.Host.StepUntil(() => BossScene.Monsters.MonstersOnScene.Count > before, "the small stump", 300);

        var grown = Assert.IsType<AI3013>(BossScene.Monsters.MonstersOnScene[^1]);
        Assert.Contains(stump.spawnPositions, p => Vector3.Distance(p, grown.character!.Transform.Position) < 0.3f);
        Assert.True(grown.isAIRunning);
    }

    [Fact]
    public void The_stream_spreads_its_shots_over_its_duration_and_a_freeze_holds_it_where_it_stands()
    {
        // Four shots over 1.2 seconds come 0.3 seconds apart.
        var stump = Stump(3, out var shots);
        (stump.attack3ShotsCount, stump.attack3Duration) = (4, 1.2f);
        scene.Host.StepUntil(() => shots.Shots.Count == 2, "the second shot", 300);
        var body = stump.character!;
        // Set right after the second shot, so the whole frozen second falls into the gap between
        // shots two and three.
        body.IsFreezed = true;
        var facing = body.Transform.Rotation;
        scene.Host.StepSeconds(1f);
        Assert.Equal((2, facing), (shots.Shots.Count, body.Transform.Rotation));
        body.IsFreezed = false;

        scene.Host.StepUntil(() => shots.Shots.Count == 4, "the last shot", 300);

        var gaps = shots.Shots.Zip(shots.Shots.Skip(1), (a, b) => b.At - a.At).ToArray();
        // Gaps one and three stay at 0.3, while the middle one is 0.3 plus the frozen second, 1.3.
        // A stream that caught up after the freeze would shorten the later gap and fail here.
        Assert.All(gaps.Take(1).Concat(gaps.Skip(2)), gap => Assert.InRange(gap, 0.3f - 0.02f, 0.3f + 0.02f));
        Assert.InRange(gaps[1], 1.3f - 0.02f, 1.3f + 0.02f);
        Assert.All(shots.Shots, s => Assert.Equal(3, s.Type));
    }

    [Fact]
    public void A_stream_of_no_shots_fires_nothing_and_ends_once_its_turn_is_done()
    {
        var stump = Stump(3, out var shots);
        // With a count of zero there are no shots to spread the duration over, yet the attack
        // still has to come to an end.
        stump.attack3ShotsCount = 0;

        scene.Host.StepSeconds(4f);

        Assert.Empty(shots.Shots);
        Assert.True(stump.currentAttackType >= 2);
    }
}
