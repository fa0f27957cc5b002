/*
 * Checks the warning lines that aiming monsters draw, by stepping a rig's clock frame by frame and
 * reading the line's points. A test places its props, calls rig.Build, then spawns a monster
 * through Recorded, which swaps in a weapon that records attacks and sets short timings before the
 * behaviour starts. The isAiming flag or the recorded attacks then mark the moments at which the
 * line is examined. xUnit creates the class anew for each test case, so no rig is shared between
 * cases.
 */
using System.Numerics;
using AI.Monsters;
using Glimmora.Platform.Rendering;

namespace Glimmora.Tests.Monsters;

/// <summary>
/// The aiming kinds on the fake clock: the archer's line bounced as its arrows bounce and shown only while it
/// aims, the cactus's growing line, the crossbow turret's three lines, and every line gone with its monster.
/// </summary>
public sealed class AimLineTests : IDisposable
{
    private readonly MonsterRig rig = new();

    public void Dispose() => rig.Dispose();

    // A corridor along z: walls 1 unit north of the monster and 9 south of it, so a line fired south bounces back north.
    private void Corridor(float monsterZ)
    {
        // The props are 1 deep and placed by their centres, so for monsterZ 0 the faces turned to
        // the monster lie at z 1.5 and z -8.5. The expected wall hits in the tests below come from
        // that -8.5.
        rig.Prop(new Vector3(0f, 0f, monsterZ + 2f), new Vector2(20f, 1f));
        rig.Prop(new Vector3(0f, 0f, monsterZ - 9f), new Vector2(20f, 1f));
    }

    private (T Monster, RecordingWeapon Weapon) Recorded<T>(MonsterType type, Vector3 at, Action<T> tune) where T : AIBase
    {
        // Spawned without starting, because the weapon and the timings must be in place before the
        // first pass of the behaviour reads them. StartAI therefore comes last.
        var monster = rig.Spawn<T>(type, at, start: false);
        var weapon = new RecordingWeapon();
        monster.character!.Weapon = weapon;
        tune(monster);
        monster.StartAI();
        return (monster, weapon);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_archers_line_shows_while_it_aims_with_one_segment_more_than_its_arrows_bounce(int ricochets)
    {
        Corridor(0f);
        rig.Build(new Vector3(0f, 0f, -5f));
        var (archer, weapon) = Recorded<AI3017>(MonsterType._3017_GreenSkeletonArcher, Vector3.Zero, a =>
        {
            (a.waitDuration, a.aimingDuration, a.cooldownBeforeAttack, a.cooldownAfterAttack) = (0f, 0.8f, 0.3f, 2f);
            a.character!.attributes.ricochetForWallsCount.Value = ricochets;
        });
        rig.Host.StepUntil(() => archer.isAiming, "the aim", 120);
        // A few frames into the 0.8 s aim, so the line has been drawn and is not yet due to go.
        rig.Host.Step(5);

        // A path with n bounces has n + 1 segments and so n + 2 points: 2 ricochets give 4 points,
        // and none gives 2.
        Assert.Equal(ricochets + 2, archer.line!.PointCount);
        Assert.Equal(archer.lineColor, archer.line.Color);
        Assert.Equal(archer.character!.Transform.Position, archer.line.Points[0]);
        Assert.Equal(-8.5f, archer.line.Points[1].Z, 1);

        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the arrow", 120);
        // The archer stands at z 0 and the hero at z -5, so the attack carries the plain distance
        // of 5, whatever the number of bounces.
        Assert.Equal(5f, weapon.Attacks[0].Data.Distance, 2);
        // The line is checked one frame after the shot is recorded, which leaves the behaviour a
        // frame to clear it.
        rig.Host.Step();
        Assert.Equal(0, archer.line.PointCount);
    }

    [Fact]
    public void The_archers_arrow_leaves_as_the_hold_after_its_aim_ends()
    {
        rig.Build(new Vector3(0f, 0f, -5f));
        var (archer, weapon) = Recorded<AI3017>(MonsterType._3017_GreenSkeletonArcher, Vector3.Zero, a =>
            (a.waitDuration, a.aimingDuration, a.cooldownBeforeAttack) = (0f, 1f, 0.5f));
        rig.Host.StepUntil(() => archer.isAiming, "the aim", 120);
        var aimed = Glimmora.Platform.Loop.Time.TimeSinceStart;

        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the arrow", 240);

        // An aim of 1 s and a hold of 0.5 s put the arrow 1.5 s after the aim was seen. The margin
        // of 0.05 s is three frames either way.
        Assert.InRange(weapon.Attacks[0].Time - aimed, 1.45f, 1.55f);
    }

    [Fact]
    public void An_archers_line_goes_at_its_death_at_once_and_with_a_living_archer_released_with_its_room()
    {
        rig.Build(new Vector3(0f, 0f, -5f));
        var (dying, _) = Recorded<AI3017>(MonsterType._3017_GreenSkeletonArcher, Vector3.Zero, a => a.waitDuration = 0f);
        var (released, _) = Recorded<AI3026>(MonsterType._3026_RedSkeletonArcher, new Vector3(4f, 0f, 0f), a => a.waitDuration = 0f);
        rig.Host.Step(3);
        // The lines are kept in locals so they can still be inspected once their monsters are
        // gone.
        var (dyingLine, releasedLine) = (dying.line!, released.line!);

        dying.Kill();
        // No frame is stepped between Kill and this check, so the line has to be destroyed within
        // the call itself.
        Assert.True(dyingLine.IsDestroyed, "the line goes before the death animation has played");
        rig.Monsters.Release(released);
        Assert.True(releasedLine.IsDestroyed);
        Assert.DoesNotContain(dyingLine, rig.Host.Engine.Service<RenderRegistry>().Lines.ToArray());
    }

    [Fact]
    public void The_cactus_grows_its_line_toward_the_first_wall_in_steps_of_real_time()
    {
        Corridor(0f);
        rig.Build(new Vector3(0f, 0f, -5f));
        var (cactus, _) = Recorded<AI3085>(MonsterType._3085_CactusLv1, Vector3.Zero, c =>
            (c.waitDuration, c.lineRenderStepsCount, c.stepDuration, c.cooldownAfterAttack) = (0f, 4f, 0.1f, 3f));
        var tips = new List<float>();
        for (var frame = 0; frame < 60 && tips.Count < 4; frame++)
        {
            rig.Host.Step();
            // A tip is noted only when it differs from the last one, since each growth step of 0.1
            // s spans several frames. The loop ends at four tips or after 60 frames, whichever
            // comes first.
            if (cactus.line!.PointCount == 2 && (tips.Count == 0 || tips[^1] != cactus.line.Points[1].Z))
                tips.Add(cactus.line.Points[1].Z);
        }

        // From the body (z 0) toward the wall's face at z -8.5: 0, 1/4, 2/4 and 3/4 of the way.
        Assert.Equal([0f, -2.125f, -4.25f, -6.375f], tips.Select(static z => MathF.Round(z, 3)));
        // The fourth tip has just appeared and lasts 0.1 s, so 0.3 s later the line must be
        // cleared, while the 3 s cooldown keeps a new one from starting.
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(0, cactus.line!.PointCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(6f)]
    public void A_cactus_draws_nothing_with_no_growth_steps_or_with_nothing_ahead_to_grow_toward(float steps)
    {
        rig.Build(new Vector3(0f, 0f, -5f));
        var (cactus, weapon) = Recorded<AI3085>(MonsterType._3085_CactusLv1, Vector3.Zero, c =>
            (c.waitDuration, c.lineRenderStepsCount, c.stepDuration) = (0f, steps, 0.05f));
        var drawn = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            rig.Host.Step();
            // The highest count over all 120 frames is kept, so a line visible for a single frame
            // would still fail the test.
            drawn = Math.Max(drawn, cactus.line!.PointCount);
        }

        Assert.Equal(0, drawn);
        // An attack proves that the cactus ran its cycle, so the zero above does not come from a
        // behaviour that stalled.
        Assert.NotEmpty(weapon.Attacks);
    }

    [Fact]
    public void The_laser_eyes_line_passes_over_props_so_with_nothing_but_a_prop_ahead_it_shows_nothing()
    {
        Corridor(0f);
        rig.Build(new Vector3(0f, 0f, -5f));
        var (eye, weapon) = Recorded<AI3093>(MonsterType._3093_, Vector3.Zero, e =>
            (e.waitDuration, e.moveDuration, e.aimDuration, e.cooldownAfterLook) = (0f, 0f, 0.8f, 0f));
        rig.Host.StepUntil(() => eye.isAiming, "the aim", 300);
        var drawn = 0;
        // Sampling lasts exactly as long as the aim, so the zero below covers the whole of it even
        // though the corridor's wall lies ahead.
        while (eye.isAiming)
        {
            rig.Host.Step();
            drawn = Math.Max(drawn, eye.line!.PointCount);
        }

        Assert.Equal(0, drawn);
        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the shot after the aim", 120);
    }

    [Fact]
    public void The_crossbow_turret_aims_three_lines_ahead_and_sixty_degrees_aside_then_shoots_without_an_animation()
    {
        rig.Prop(new Vector3(0f, 0f, -6f), new Vector2(30f, 1f));
        rig.Build(new Vector3(0f, 0f, -4f));
        var (turret, weapon) = Recorded<AI3097>(MonsterType._3097_CrossbowGroundTurret, Vector3.Zero, t =>
            (t.waitDuration, t.aimingDuration, t.cooldownBeforeAttack) = (0f, 0.6f, 0.2f));
        rig.Host.StepUntil(() => turret.isAiming, "the aim", 120);
        rig.Host.Step(20);

        var points = turret.line!.Points.ToArray();
        Assert.Equal(6, points.Length);
        // The points come in pairs, one pair a line: 0 and 1 run ahead, 2 and 3 and then 4 and 5
        // run aside. The arc cosine has no sign, so a line to either side reads as 60, compared to
        // the nearest degree.
        var ahead = Vector3.Normalize(points[1] - points[0]);
        Assert.All(new[] { points[3] - points[2], points[5] - points[4] }, side =>
            Assert.Equal(60f, MathF.Acos(Vector3.Dot(ahead, Vector3.Normalize(side))) * 180f / MathF.PI, 0));

        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the bolts", 120);
        Assert.False(turret.character!.Skin!.animator!.CurrentState!.Name.Contains("Attack", StringComparison.Ordinal), "no attack animation");
        rig.Host.Step();
        Assert.Equal(0, turret.line.PointCount);
    }

    // The lines run over the hero and its shots (a crossbow turret draws three): drawn solid they hid the hero.
    [Theory]
    [InlineData(MonsterType._3017_GreenSkeletonArcher)]
    [InlineData(MonsterType._3026_RedSkeletonArcher)]
    [InlineData(MonsterType._3085_CactusLv1)]
    [InlineData(MonsterType._3093_)]
    [InlineData(MonsterType._3097_CrossbowGroundTurret)]
    [InlineData(MonsterType._5006_GiantArcher)]
    [InlineData(MonsterType._5031_BossCactusLv1)]
    public void Every_aim_line_is_drawn_see_through_and_thinner_than_the_default_so_the_hero_shows_under_it(MonsterType type)
    {
        Corridor(0f);
        // The laser eye's line passes over ordinary props, as tested above, so this wall on the
        // map edge layer gives it something to end on.
        rig.Prop(new Vector3(0f, 0f, -10f), new Vector2(20f, 1f), Glimmora.Platform.Physics.PhysicsLayers.MapEdges);
        rig.Build(new Vector3(0f, 0f, -5f));
        var monster = rig.Spawn<AIBase>(type, Vector3.Zero);
        WorldLine? drawn = null;
        for (var frame = 0; frame < 900 && drawn is null; frame++)
        {
            rig.Host.Step();
            // Two points are the least that make a visible line. Waiting up to 900 frames, 15
            // seconds, leaves the slower kinds time to reach their aim.
            if (LineOf(monster) is { PointCount: >= 2 } line)
                drawn = line;
        }

        Assert.NotNull(drawn);
        Assert.InRange(drawn.Color.A, 0.3f, 0.6f);
        Assert.True(drawn.Color.R > 0.9f && drawn.Color.G < 0.1f, "still red");
        Assert.True(drawn.Width < WorldLine.DefaultWidth, $"width {drawn.Width}");
    }

    /// <summary>
    /// Finds the line by behaviour type, because the cactus and its boss hold theirs outside
    /// AimingAI. A kind not matched here yields null, and the test above then fails at its NotNull
    /// check.
    /// </summary>
    private static WorldLine? LineOf(AIBase monster) => monster switch
    {
        AimingAI aiming => aiming.line,
        AI3085 cactus => cactus.line,
        AI.Bosses.AI5031 boss => boss.line,
        _ => null,
    };
}
