/*
 * Checks the controller that sits over a fighter's body: losing and regaining life, switching the
 * body in and out of play, choosing the navigation area, and the routines for waiting, turning and
 * moving. Death tests act through Kill or the hit points and then look at collisions, the agent,
 * the lives and the kill callback. Routine tests hand an enumerator to StartRoutine, which runs
 * its first part at once, and then step the host until it ends. Expected frame counts rest on a
 * frame of one sixtieth of a second.
 */
using System.Collections;
using System.Numerics;
using Character;
using Debuffs;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Navigation;
using Game.Pause;

namespace Glimmora.Tests.Combat;

/// <summary>Lives, death and revival, the navigation areas, and the frame routines behaviours are built from.</summary>
public sealed class ControllerTests : IDisposable
{
    private readonly FighterRig rig = new();

    public void Dispose() => rig.Dispose();

    private MonsterCharacter Fighter() => rig.Spawn<MonsterCharacter>(FighterRig.Fighter, Vector3.Zero);

    private static bool Invulnerable(DebuffManager debuffs, CharacterBase body) =>
        debuffs.CharacterDebuffs(body).Any(d => d is InvulnerabilityDebuff);

    [Fact]
    public void A_life_left_revives_at_once_with_full_hit_points_and_a_short_invulnerability_then_the_last_fall_kills()
    {
        var fighter = Fighter();
        var killed = 0;
        fighter.Controller!.CharacterIsKilled = () => killed++;
        // With 2 lives the first Kill spends one and revives, without calling CharacterIsKilled;
        // the second spends the last and calls it.
        fighter.attributes.lives.Value = 2;

        fighter.Controller.Kill();

        Assert.Equal(fighter.attributes.maxHp.Value, fighter.attributes.curHp.Value);
        Assert.Equal(1, fighter.attributes.lives.Value);
        Assert.True(fighter.RB!.DetectCollisions);
        Assert.True(Invulnerable(rig.Debuffs, fighter));
        // 2.9 s and then 3.1 s bracket an invulnerability of 3 seconds.
        rig.Host.StepSeconds(2.9f);
        Assert.True(Invulnerable(rig.Debuffs, fighter));
        rig.Host.StepSeconds(0.2f);
        Assert.False(Invulnerable(rig.Debuffs, fighter));

        fighter.Controller.Kill();
        // Putting the points of a dead fighter to 0 again must not count as another death, so
        // killed stays 1 and the lives stay at 0.
        fighter.attributes.curHp.Value = 0;

        Assert.Equal(1, killed);
        Assert.Equal(0, fighter.attributes.lives.Value);
        Assert.False(fighter.RB.DetectCollisions);
        Assert.False(fighter.navMeshAgent!.Enabled);
    }

    [Fact]
    public void Healing_a_dead_fighter_brings_it_back_and_a_second_init_wires_nothing_twice()
    {
        var fighter = Fighter();
        // The rig's fighter is already set up; handlers wired a second time would raise killed to
        // 2 on the one Kill below.
        fighter.Controller!.Init();
        fighter.Controller.InitCharacter(fighter);
        var killed = 0;
        fighter.Controller.CharacterIsKilled = () => killed++;

        fighter.Controller.Kill();
        Assert.Equal(1, killed);
        Assert.Equal(0, fighter.attributes.lives.Value);

        // Raising the points above 0 is enough to revive, even with no lives left, and it turns
        // collisions on again.
        fighter.attributes.curHp.Value = 50;
        Assert.True(fighter.RB!.DetectCollisions);
        Assert.True(fighter.IsAlive);
    }

    [Theory]
    [InlineData(false, false, "All")]
    [InlineData(true, false, "Ignore Props")]
    [InlineData(false, true, "Ignore Water")]
    [InlineData(true, true, "Ignore Props And Water")]
    public void The_pass_through_flags_pick_the_navigation_area(bool walls, bool water, string area)
    {
        var fighter = Fighter();
        fighter.attributes.canPassThroughWalls.Value = walls;
        fighter.attributes.canPassThroughWater.Value = water;
        // The mask holds exactly one bit, the one at the area's index. Both flags together pick an
        // area of their own, not the two single bits combined.
        Assert.Equal(1 << NavAreas.GetAreaFromName(area), fighter.navMeshAgent!.AreaMask);
    }

    [Fact]
    public void Hiding_takes_the_fighter_out_and_pauses_its_debuffs_showing_resumes_them()
    {
        var fighter = Fighter();
        rig.Debuffs.ApplyTo(fighter, new InvulnerabilityDebuff { Duration = 3f });
        var controller = fighter.Controller!;

        controller.DisableCharacter();
        Assert.False(controller.CharacterIsEnabled);
        Assert.False(fighter.RB!.DetectCollisions);
        // Disabling pauses the debuffs and keeps them listed, so enabling can take the same ones
        // up again.
        Assert.All(rig.Debuffs.CharacterDebuffs(fighter), d => Assert.Equal(DebuffState.Paused, d.State));

        controller.EnableCharacter();
        Assert.True(controller.CharacterIsEnabled);
        Assert.All(rig.Debuffs.CharacterDebuffs(fighter), d => Assert.Equal(DebuffState.Active, d.State));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(0.04f, 2)]
    [InlineData(0.01f, 1)]
    public void A_wait_ends_at_once_for_no_time_else_after_the_frames_its_time_takes_and_never_in_its_first(float seconds, int framesAfterStart)
    {
        var controller = Fighter().Controller!;
        // The starting frame counts towards the time: 0.04 s is 2.4 frames, so the third reaches
        // it, two after the start. 0.01 s would fit into the starting frame, but a wait with any
        // time in it ends one frame later at the earliest.
        Assert.Equal(framesAfterStart, FramesUntilEnd(controller, controller.Wait(seconds)));
    }

    [Fact]
    public void Waits_of_one_controller_keep_their_own_time_while_ended_ones_are_taken_up_again()
    {
        var controller = Fighter().Controller!;
        var (start, ended) = (Time.FrameCount, new Dictionary<string, int>());
        IEnumerator Timed(string name, float seconds)
        {
            yield return controller.Wait(seconds);
            // Frames are counted from the common start, so a chained wait includes the time of the
            // one before it.
            ended[name] = Time.FrameCount - start;
        }
        IEnumerator Chain()
        {
            yield return Timed("short", 0.055f);
            yield return Timed("after short", 0.21f);
        }
        // The long wait is still running when the short one ends and the next begins, so sharing
        // time between them would shift these numbers.
        controller.StartRoutine(Timed("long", 0.31f));
        controller.StartRoutine(Chain());
        rig.Host.Step(40);
        // 0.31 s is 18.6 frames and ends 18 after the start; 0.055 s is 3.3 and ends after 3. The
        // chained 0.21 s starts in that same frame and takes 12 more, giving 15.
        Assert.Equal((18, 3, 15), (ended["long"], ended["short"], ended["after short"]));
    }

    [Fact]
    public void A_freeze_in_the_middle_of_a_wait_holds_it_for_as_long()
    {
        var fighter = Fighter();
        var controller = fighter.Controller!;
        var start = Time.TimeSinceStart;
        var routine = controller.StartRoutine(controller.Wait(1f))!;
        rig.Host.StepSeconds(0.5f);
        fighter.IsFreezed = true;
        rig.Host.StepSeconds(2f);
        fighter.IsFreezed = false;
        // Half a second of the wait is left after the freeze, well within the limit of 120 frames.
        rig.Host.StepUntil(() => !routine.IsRunning, "the wait to end", 120);
        // 0.5 s before the freeze, 2 s frozen and 0.5 s after it make 3 s.
        Assert.InRange(Time.TimeSinceStart - start, 2.95f, 3.05f);
    }

    [Fact]
    public void A_turn_does_not_end_early_while_the_game_is_paused()
    {
        var fighter = Fighter();
        var controller = fighter.Controller!;
        var routine = controller.StartRoutine(controller.LookAtDirection(Vector3.UnitX, 90f))!;
        var token = new Token();
        PauseManager.Pause(token);
        // No turning happens in these frames, and the routine must not take a frame without
        // progress for the end of its turn.
        rig.Host.Step(10);
        Assert.True(routine.IsRunning);
        PauseManager.Unpause(token);
        rig.Host.StepUntil(() => !routine.IsRunning, "the turn to end", 120);
        Assert.Equal(90f, QuaternionMath.Angle(Quaternion.Identity, fighter.Transform.Rotation), 1);
    }

    // A target right under or over the body (a boss standing on the hero) gives no way to turn: the facing stays, upright.
    [Theory]
    [InlineData(0f, -0.8f, 0f, 0f)]
    [InlineData(0.0002f, 1f, 0f, 0f)]
    [InlineData(3f, -0.8f, 0f, 90f)]
    [InlineData(0f, 2f, -3f, 180f)]
    public void A_turn_to_a_point_turns_about_the_vertical_only(float x, float y, float z, float yaw)
    {
        var fighter = Fighter();
        var controller = fighter.Controller!;
        // The height is dropped before turning: (3, -0.8, 0) becomes +X, a yaw of 90, and (0, 2,
        // -3) becomes -Z, a yaw of 180. A flat part of 0.0002 is too short and leaves 0.
        var routine = controller.StartRoutine(controller.LookAtPoint(fighter.Transform.Position + new Vector3(x, y, z), 720f))!;
        rig.Host.StepUntil(() => !routine.IsRunning, "the turn to end", 120);

        Assert.Equal(0f, fighter.Transform.Forward.Y, 4);
        Assert.Equal(yaw, QuaternionMath.Angle(Quaternion.Identity, fighter.Transform.Rotation), 1);
    }

    [Fact]
    public void Tracking_a_target_right_overhead_keeps_the_facing()
    {
        var fighter = Fighter();
        // The start is a quarter turn away from the identity, so a facing reset to zero would
        // show.
        var facing = QuaternionMath.Euler(new Vector3(0f, 90f, 0f));
        fighter.SetRotation(facing);
        var above = rig.Spawn<MonsterCharacter>(FighterRig.Fighter, fighter.Transform.Position + new Vector3(0f, 2f, 0f));
        var controller = fighter.Controller!;
        var routine = controller.StartRoutine(controller.LookAtTarget(above.Transform, 0.5f, 720f))!;
        rig.Host.StepUntil(() => !routine.IsRunning, "the tracking to end", 120);

        Assert.Equal(90f, QuaternionMath.Angle(Quaternion.Identity, fighter.Transform.Rotation), 1);
    }

    [Fact]
    public void Moving_for_a_time_ends_in_the_frame_a_step_is_cut_short()
    {
        var fighter = rig.Spawn<MonsterCharacter>(FighterRig.Fighter, new Vector3(19f, 0f, 0f));
        var controller = fighter.Controller!;
        // From 19 to the edge at 20 there are about 10 steps of 0.1, far fewer than the 600 frames
        // that 10 s would take.
        var frames = FramesUntilEnd(controller, controller.MoveToDirection(Vector3.UnitX, 10f, 6f));
        Assert.InRange(frames, 5, 15);
        Assert.Equal(0, FramesUntilEnd(controller, controller.MoveToDirection(Vector3.UnitX, 0f, 6f)));
    }

    /// <summary>
    /// The pause is held under an object's name, so the same token has to be given to Pause and to
    /// Unpause.
    /// </summary>
    private sealed class Token : ICanPause
    {
    }

    private int FramesUntilEnd(CharacterControllerBase controller, IEnumerator body)
    {
        // The body runs up to its first yield inside StartRoutine, so a result of 0 means it ended
        // without needing a frame. The loop stops at 600, which then stands for a routine that did
        // not end.
        var routine = controller.StartRoutine(body)!;
        var frames = 0;
        while (routine.IsRunning && frames < 600)
        {
            rig.Host.Step();
            frames++;
        }
        return frames;
    }
}
