/*
 * Checks how the camera rig follows the hero along z. A fake hero supplies the position and the
 * moving flag that selects between a constant speed and a proportional approach. Tests set the
 * speed, call StartFollow, step frames of 1/60 s and compare the rig's z with a value worked out
 * by hand. Following works on real time, so it continues through a pause.
 */
using System.Numerics;
using Game.Pause;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Utility;

namespace Glimmora.Tests.Framework.Camera;

public sealed class CameraFollowTests : IDisposable
{
    private const int Precision = 4;

    private readonly GameHost host = new();
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the fake hero creates
    /// its scene object.
    /// </summary>
    private readonly FakeHero hero = new();
    private readonly CameraMover rig;

    public CameraFollowTests()
    {
        rig = new SceneObject("rig").AddComponent<CameraMover>();
        rig.Transform.Position = new Vector3(5.5f, 0f, 0f);
        rig.Hero = hero;
        // The hero is assigned but StartFollow has not been called, so the rig is still at z = 0
        // after these frames, and the distances below count from there.
        host.Step(10);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Placing_at_once_follows_the_depth_plus_the_offset_and_keeps_the_rig_x_and_y()
    {
        rig.offset = new Vector3(0f, 0f, -4f);
        hero.Character!.Position = new Vector3(2f, 3f, -10f);
        rig.StartFollow();
        rig.SetImmediately();

        // Only z is taken from the hero: -10 plus the offset of -4 gives -14. The hero's x and y
        // of 2 and 3 are ignored.
        Assert.Equal(new Vector3(5.5f, 0f, -14f), rig.Transform.Position);
    }

    [Fact]
    public void While_the_hero_moves_the_rig_closes_in_at_twice_its_speed_per_second()
    {
        rig.speed = 1.5f;
        hero.Character!.Position = new Vector3(0f, 0f, -20f);
        hero.IsMoving = true;
        rig.StartFollow();
        host.Step(60);

        // Twice the speed of 1.5 is 3 units per second, and 60 frames make one second. The target
        // at -20 is far enough away that the rig cannot arrive early.
        Assert.Equal(-3f, rig.Transform.Position.Z, Precision);
    }

    [Fact]
    public void While_the_hero_stands_the_rig_closes_a_fraction_of_the_distance_each_frame()
    {
        rig.speed = 6f;
        hero.Character!.Position = new Vector3(0f, 0f, -10f);
        rig.StartFollow();
        host.Step(2);

        // Each frame covers speed / 60 = 0.1 of the remaining distance, so the rig goes from 0 to
        // -1 and then to -1.9.
        Assert.Equal(-10f * (1f - 0.9f * 0.9f), rig.Transform.Position.Z, Precision);
    }

    [Fact]
    public void During_a_pause_the_rig_keeps_following_on_real_time()
    {
        var token = new PauseToken();
        PauseManager.Pause(token);
        try
        {
            rig.speed = 3f;
            hero.Character!.Position = new Vector3(0f, 0f, -10f);
            hero.IsMoving = true;
            rig.StartFollow();
            host.Step(30);
        }
        finally
        {
            PauseManager.Unpause(token);
        }

        // Half a second at 2 × 3 units per second gives -3, the same as without a pause.
        Assert.Equal(-3f, rig.Transform.Position.Z, Precision);
    }

    [Fact]
    public void Following_can_be_stopped_and_started_again_with_the_hero_listed_once()
    {
        hero.Character!.Position = new Vector3(0f, 0f, -10f);
        rig.speed = 6f;
        rig.StartFollow();
        rig.StartFollow();
        // One stop must undo both starts: the target list is emptied and the rig stays put.
        rig.StopFollowing();
        host.Step(5);
        Assert.Equal(0f, rig.Transform.Position.Z);
        Assert.Empty(rig.Targets);

        rig.StartFollow();
        host.Step(5);

        Assert.Equal([hero.Character], rig.Targets);
        Assert.True(rig.Transform.Position.Z < -1f);
    }

    [Fact]
    public void Without_a_hero_character_placing_at_once_does_nothing()
    {
        hero.Character = null;
        rig.StartFollow();
        rig.SetImmediately();
        host.Step(3);

        // The missing character must be tolerated by both calls and by the per-frame update, not
        // just by SetImmediately.
        Assert.Equal(new Vector3(5.5f, 0f, 0f), rig.Transform.Position);
    }

    [Fact]
    public void Smoothing_decays_towards_a_still_target_and_stands_still_without_time()
    {
        // With the target still at 0, the gap of 4 shrinks by exp(-1 × 0.5) to about 2.43. In the
        // next two checks a zero in either of the last two arguments returns the start value 3,
        // even where the target moves from 1 to 5.
        Assert.Equal(4f * MathF.Exp(-0.5f), CameraMover.SmoothApproach(4f, 0f, 0f, 1f, 0.5f), Precision);
        Assert.Equal(3f, CameraMover.SmoothApproach(3f, 1f, 1f, 0f, 0.5f));
        Assert.Equal(3f, CameraMover.SmoothApproach(3f, 1f, 5f, 2f, 0f));
    }

    private sealed class FakeHero : IFollowedHero
    {
        public Transform? Character { get; set; } = new SceneObject("hero").Transform;

        public bool IsMoving { get; set; }
    }

    private sealed class PauseToken : ICanPause;
}
