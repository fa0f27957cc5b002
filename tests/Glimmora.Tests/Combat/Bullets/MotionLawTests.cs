/*
 * Drives single motion laws by hand, without a weapon, and checks where the bullet is and on which
 * step the flight ends. Launch puts a law on a fresh bullet body, Run then advances the host's
 * clock and the law together, one frame per step, and the tests read the position, direction or
 * turn state off the law. The order matters: the body needs its data before the law is set, and
 * the clock has to move before the law does. Expected numbers follow from a frame of 1/60 s, so a
 * speed of 6 covers 0.1 unit a step.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Weapon.Bullet;
using Weapon.Bullet.Physics;
using Weapon.Bullet.Physics.Arc;
using Weapon.Bullet.Physics.Circle;
using Weapon.Bullet.Physics.EarthMagic;
using Weapon.Bullet.Physics.Linear;
using Weapon.Bullet.Physics.LinerThenSinosoid;
using Weapon.Bullet.Physics.PingPong;
using Weapon.Bullet.Physics.Sinusoid;

namespace Glimmora.Tests.Combat.Bullets;

/// <summary>The seven motion laws stepped frame by frame on game time: where they put the bullet and when they end.</summary>
public sealed class MotionLawTests : IDisposable
{
    /// <summary>
    /// The expected positions and step counts below are worked out for 1/60 s; another frame length
    /// would shift nearly all of them.
    /// </summary>
    private const float Dt = GameHost.FrameDelta;

    /// <summary>
    /// xUnit builds the class anew for each test case and disposes it afterwards, so no case
    /// inherits clock time or scene objects from another.
    /// </summary>
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 8 units a second, 30 steps of 1/60 s make 4 units and 90 steps make 12. The default
    /// parameter record is the endless one.
    /// </summary>
    [Theory]
    [InlineData(30, 4f)]
    [InlineData(90, 12f)]
    public void An_endless_straight_bullet_flies_at_its_speed_its_body_with_it_and_never_ends(int steps, float expectedZ)
    {
        var law = Launch(new LinearPhysicsData().BuildPhysics(), Vector3.Zero, new Vector3(0f, 0f, 1f), speed: 8f);
        var ended = Run(law, steps);
        Assert.Equal(-1, ended);
        AssertNear(new Vector3(0f, 0f, expectedZ), law.CurPosition);
        Assert.Equal(law.CurPosition, Body(law).Transform.Position);
        Assert.Equal(Quaternion.Identity, Body(law).Transform.Rotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_delayed_bullet_stands_still_then_its_live_time_ends_it_whatever_endlessly_says(bool endlessly)
    {
        var data = new LinearPhysicsData { endlessly = endlessly, delay = 0.5f, liveTime = 2f };
        var law = Launch(data.BuildPhysics(), Vector3.Zero, new Vector3(1f, 0f, 0f), speed: 1f);
        // Thirty steps are exactly the half second of delay, so the start position can be compared
        // without a tolerance.
        Assert.Equal(-1, Run(law, 30));
        Assert.Equal(Vector3.Zero, law.CurPosition);
        var ended = Run(law, 200);
        // Run returns a zero-based index that starts afresh with each call, hence the 30 steps
        // already taken and the + 1. Delay and live time add up: 0.5 + 2 = 2.5 s, with up to a
        // tenth of a second of slack.
        var seconds = (30 + ended + 1) * Dt;
        Assert.InRange(seconds, 2.5f, 2.6f);
    }

    [Fact]
    public void A_bullet_that_is_not_endless_ends_near_its_aim_point()
    {
        var law = Launch(new LinearPhysicsData { endlessly = false }.BuildPhysics(), Vector3.Zero, new Vector3(0f, 0f, 3f), speed: 6f);
        var ended = Run(law, 60);
        // Three units at 0.1 a step take 30 steps, and the thirtieth has index 29.
        Assert.Equal(29, ended);
        Assert.True(Vector3.Distance(law.CurPosition, new Vector3(0f, 0f, 3f)) < 0.1f);
    }

    [Fact]
    public void An_arc_peaks_at_its_distance_based_height_in_the_middle_and_ends_at_the_aim_point()
    {
        var law = (ArcPhysics)Launch(new ArcPhysicsData { heightDistanceBased = true, height = 0.5f }.BuildPhysics(),
            Vector3.Zero, new Vector3(6f, 0f, 0f), speed: 7f);
        // With a distance-based height the 0.5 is a share of the way: 6 × 0.5 = 3.
        Assert.Equal(3f, law.ApexHeight);
        var steps = (int)MathF.Round(law.Duration / Dt);
        var peak = 0f;
        var ended = -1;
        // Run would hide the heights between the steps, so the loop is written out to sample Y
        // after each one. The five extra steps leave room for a late end to show up as a wrong
        // index instead of as no end.
        for (var i = 0; i < steps + 5 && ended < 0; i++)
        {
            host.Step();
            law.Step(Dt, Time.TimeSinceStart, out var isEnd);
            peak = MathF.Max(peak, law.CurPosition.Y);
            if (isEnd)
                ended = i;
        }
        // The highest sampled step can fall just beside the true apex, so the peak may miss 3 by a
        // little but must not pass it.
        Assert.InRange(peak, 2.95f, 3f);
        Assert.InRange(ended, steps - 1, steps + 1);
        AssertNear(new Vector3(6f, 0f, 0f), law.CurPosition);
    }

    [Fact]
    public void An_arc_at_speed_zero_never_ends()
    {
        // At speed zero there is no finite time of flight to the aim point; the law must stay at
        // its start and not end or yield an invalid position.
        var law = Launch(new ArcPhysicsData { height = 1f }.BuildPhysics(), Vector3.Zero, new Vector3(2f, 0f, 0f), speed: 0f);
        Assert.Equal(-1, Run(law, 120));
        Assert.Equal(Vector3.Zero, law.CurPosition);
    }

    [Fact]
    public void A_homing_bullet_turns_to_its_target_ends_on_it_and_flies_straight_once_it_is_gone()
    {
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(3f, 0f, 0f);
        // 720 degrees a second are 12 a step, so five steps allow up to 60 degrees of turn from +z
        // towards +x. An X above 0.5 asks for just over 30 of them.
        var law = Launch(new EarthMagicPhysicsData { AngleSpeed = 720f }.BuildPhysics(), Vector3.Zero, new Vector3(0f, 0f, 1f), speed: 6f, target: target.Transform);
        Run(law, 5);
        Assert.True(law.Direction.X > 0.5f, "it turns towards the target");

        target.Destroy();
        // The host runs a frame without the law here, so the direction and position read next are
        // the baseline of the flight without a target.
        host.Step();
        var direction = law.Direction;
        var before = law.CurPosition;
        Run(law, 10);
        AssertNear(direction, law.Direction);
        // Ten steps at speed 6 are one unit, added along the direction held when the target went.
        AssertNear(before + direction * (6f * Dt * 10), law.CurPosition);
    }

    [Fact]
    public void A_homing_bullet_ends_within_a_hundredth_of_its_target()
    {
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(0f, 0f, 2f);
        // At 0.6 units a second a step is 0.01, so the 2 units to the target take 200 steps, index
        // 199. A clearly wider end radius would return a smaller index.
        var law = Launch(new EarthMagicPhysicsData { AngleSpeed = 90f }.BuildPhysics(), Vector3.Zero, new Vector3(0f, 0f, 1f), speed: 0.6f, target: target.Transform);
        Assert.Equal(199, Run(law, 300));
    }

    /// <summary>
    /// The last offset is the start amplitude plus its growth: 0.5 + 1 × 59/60 = 1.4833. The first
    /// row shows that zero amplitude leaves a straight line.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0.5f, 1f, 1.4833f)]
    public void A_sine_bullet_waves_across_its_line_and_its_wave_widens_with_the_change_speed(float amplitude, float change, float expectedOffset)
    {
        var data = new SinusoidPhysicsData { Amplitude = amplitude, Frequency = 0.25f, AmplitudeChangeSpeed = change };
        var law = Launch(data.BuildPhysics(), Vector3.Zero, new Vector3(0f, 0f, 1f), speed: 3f);
        Run(law, 60);
        // After one second the phase is a quarter turn: the full amplitude (grown for 59 steps before the 60th
        // position), to the left (-x) of a +z shot.
        Assert.Equal(3f, law.CurPosition.Z, 3);
        Assert.Equal(-expectedOffset, law.CurPosition.X, 2);
        // The body faces along the line of the shot, not along the wave's momentary slope.
        Assert.Equal(Quaternion.Identity, Body(law).Transform.Rotation);
    }

    [Fact]
    public void A_straight_then_sine_bullet_flies_stands_and_then_waves_from_phase_zero()
    {
        var data = new LinearThenSinusoidPhysicsData { Amplitude = 1f, Frequency = 0.5f, LinerMoveDuration = 0.5f, wait = 0.5f };
        var law = Launch(data.BuildPhysics(), Vector3.Zero, new Vector3(0f, 0f, 1f), speed: 2f);
        Run(law, 30);
        var stop = law.CurPosition;
        Assert.Equal(1f, stop.Z, 1);
        // The wait also lasts 30 steps. Stopping one short of it keeps the frame where the wave
        // begins out of the exact comparison, and the 31 steps below make up for the missing one.
        Run(law, 29);
        Assert.Equal(stop, law.CurPosition);
        Run(law, 31);
        // Half a second of waving at 0.5 Hz: a quarter turn, the full amplitude off the continued line.
        Assert.Equal(stop.Z + 1f, law.CurPosition.Z, 1);
        Assert.Equal(-1f, law.CurPosition.X, 1);
    }

    [Fact]
    public void A_circling_bullet_comes_round_to_where_it_started()
    {
        // At 180 degrees a second a full circle takes 120 steps. Speed 2 makes its circumference 4
        // units and its diameter 4/π, about 1.27, which is why X must pass 1 after half a turn.
        var law = Launch(new CirclePhysicsData { angleSpeed = 180f }.BuildPhysics(), Vector3.Zero, new Vector3(0f, 0f, 1f), speed: 2f);
        Run(law, 60);
        Assert.True(law.CurPosition.X > 1f, "half a turn out to the right");
        Assert.Equal(-1, Run(law, 60));
        Assert.True(law.CurPosition.Length() < 0.15f);
    }

    [Fact]
    public void An_endless_boomerang_turns_at_its_max_distance_and_returns_to_where_the_shooter_is_now()
    {
        var shooter = new SceneObject("shooter");
        var law = (PingPongPhysics)Launch(new PingPongPhysicsData().BuildPhysics(), Vector3.Zero, new Vector3(0f, 0f, 1f), speed: 8f, parent: shooter.Transform);
        // The aim point is only one unit away, yet the turn lies at 4: an endless flight ignores
        // the aim distance and goes out to its maximum.
        AssertNear(new Vector3(0f, 0f, 4f), law.TurnPoint);
        Run(law, 30);
        Assert.True(law.IsBacked);

        // Moved only after the turn, so a law that had stored the shooter's position at launch
        // would return to the origin and fail.
        shooter.Transform.Position = new Vector3(2f, 0f, 0f);
        var ended = Run(law, 120);
        Assert.True(ended > 0);
        Assert.True(Vector3.Distance(law.CurPosition, shooter.Transform.Position) < 0.1f);
    }

    [Fact]
    public void A_boomerang_that_is_not_endless_turns_at_a_nearer_aim_point_and_a_wall_turns_it_back_at_once()
    {
        var near = (PingPongPhysics)Launch(new PingPongPhysicsData { Endlessly = false }.BuildPhysics(), Vector3.Zero, new Vector3(0f, 0f, 1f), speed: 8f);
        AssertNear(new Vector3(0f, 0f, 1f), near.TurnPoint);

        var kept = 0;
        var rig = Body(near);
        var data = new BulletData { Speed = 8f, OnEdgeCollided = _ => kept++ };
        // The new law is set on the same body, whose data already carries a handler of the test's
        // own. Two steps cover about 0.27 units, far short of the turn at 4, so the turn seen
        // below can only come from the edge call.
        rig.Data = data;
        var turned = (PingPongPhysics)new PingPongPhysicsData().BuildPhysics();
        turned.Set(Vector3.Zero, new Vector3(0f, 0f, 1f), null, null, rig);
        Run(turned, 2);
        data.OnEdgeCollided!(default);
        Assert.True(turned.IsBacked);
        // The law has to add its handler to the existing one; replacing it would leave the count
        // at zero.
        Assert.Equal(1, kept);
    }

    [Fact]
    public void Value_four_names_no_motion_law()
    {
        // C# does not check a cast from a number to an enum, so an undefined value does reach the
        // builder, which must reject it itself.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => BulletPhysicsBuilder.Build((PhysicsType)4));
        Assert.Equal("physicsType", error.ParamName);
        Assert.IsType<PingPongPhysics>(BulletPhysicsBuilder.Build(PhysicsType.PingPong));
    }

    // A body keeps the turn it was given while its direction holds: whoever turned it or its pool's holder since,
    // the next step faces it along its flight again.
    [Theory]
    [InlineData("body turned")]
    [InlineData("held under a turned parent")]
    [InlineData("parent turned in flight")]
    public void A_straight_bullet_faces_its_direction_after_each_step_whoever_turned_it(string turn)
    {
        var law = Launch(new LinearPhysicsData().BuildPhysics(), Vector3.Zero, new Vector3(1f, 0f, 0f), speed: 4f);
        var body = Body(law).Transform;
        var holder = new SceneObject("pool").Transform;
        // These strings must match the data rows letter for letter; a misspelt one would skip its
        // turn and still pass.
        if (turn != "body turned")
            body.SetParent(holder);
        if (turn == "held under a turned parent")
            holder.Rotation = QuaternionMath.Euler(0f, 30f, 0f);
        // The first steps let the law face the body along +x. The direction stays the same from
        // then on, so only a check of the body itself can reveal the turn made next.
        Run(law, 3);
        if (turn == "body turned")
            body.Rotation = QuaternionMath.Euler(0f, -90f, 0f);
        if (turn == "parent turned in flight")
            holder.Rotation = QuaternionMath.Euler(0f, 45f, 0f);

        // A single step has to be enough to restore the facing.
        Run(law, 1);

        // The body's forward, +z, must come out as +x even while the holder is turned by 30 or 45
        // degrees, so the holder's turn has to be cancelled out.
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, body.Rotation));
    }

    [Fact]
    public void The_next_collision_test_starts_a_quarter_unit_behind_the_bullet()
    {
        var law = Launch(new LinearPhysicsData().BuildPhysics(), Vector3.Zero, new Vector3(0f, 0f, 1f), speed: 6f);
        Assert.Equal(Vector3.Zero, law.LastPhysicsCheckPosition);
        Run(law, 10);
        // Ten steps bring the bullet to z = 1, and the next test starts 0.25 behind it, at 0.75.
        // Before the first check the start is the launch point itself.
        law.CollisionChecked();
        AssertNear(new Vector3(0f, 0f, 0.75f), law.LastPhysicsCheckPosition);
    }

    /// <summary>
    /// Gives the body its data, with the law in it, before setting the law, then records the pair
    /// so that Body can find it.
    /// </summary>
    private BulletPhysicsBase Launch(BulletPhysicsBase law, Vector3 from, Vector3 to, float speed, Transform? parent = null, Transform? target = null)
    {
        var bullet = new SceneObject("bullet").AddComponent<BulletBase>();
        bullet.Data = new BulletData { Speed = speed, Physics = law };
        law.Set(from, to, parent, target, bullet);
        bodies[law] = bullet;
        return law;
    }

    /// <summary>Steps the law once per frame; the step at which it ended, or -1.</summary>
    private int Run(BulletPhysicsBase law, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            // The host goes first so that the game time handed to the law already belongs to this
            // frame.
            host.Step();
            law.Step(Dt, Time.TimeSinceStart, out var isEnd);
            if (isEnd)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Filled by Launch alone. Body throws for a law that was set by hand, as in the wall test,
    /// where the body is fetched through the launched law instead.
    /// </summary>
    private readonly Dictionary<BulletPhysicsBase, BulletBase> bodies = [];

    private BulletBase Body(BulletPhysicsBase law) => bodies[law];

    /// <summary>
    /// Positions are sums of many small float steps, so exact equality would fail on rounding.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
