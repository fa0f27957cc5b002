/*
 * Steps live monsters through a leap or a hop and counts the ring shapes active under the effects
 * manager. Each test builds the rig, spawns its monster at the origin, then steps until the body
 * is more than 0.05 above the floor, which serves as proof that it is in the air. All ring checks
 * share one helper that skips inactive objects, so a ring that was merely switched off counts as
 * gone.
 */
using System.Numerics;
using AI.Bosses;
using AI.Monsters;
using FX;
using Glimmora.Platform.Rendering;
using Glimmora.Tests.Monsters;

namespace Glimmora.Tests.Bosses;

/// <summary>The ring a leaping boss shows where it will land: there through the flight, gone at the landing or when the leap is cut short; a monster's hop shows none.</summary>
public sealed class LeapMarkTests : IDisposable
{
    private readonly MonsterRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_leaping_boss_rings_the_spot_it_comes_down_on_while_it_flies_and_the_ring_goes_as_it_lands()
    {
        rig.Build(new Vector3(0f, 0f, -4f));
        var wolf = rig.Spawn<AI5028>(MonsterType._5028_GiantGrayWolf, Vector3.Zero);
        var body = wolf.character!;
        rig.Host.StepUntil(() => body.Transform.Position.Y > 0.05f, "the opening leap", 600);

        var ring = Assert.Single(Rings());
        // Height is dropped from both points because only the spot on the floor has to match.
        Near.Equal(wolf.ePosition with { Y = 0f }, ring.Transform.Position with { Y = 0f }, 0.05f);
        // The scale is a diameter, hence twice the landing radius.
        Assert.Equal(2f * wolf.landingRadius, ring.Transform.LossyScale.X, 2);

        rig.Host.StepUntil(() => body.Transform.Position.Y < 0.01f, "the landing", 120);
        // Touchdown and the ring's removal may fall in different frames, so one more step runs
        // before counting.
        rig.Host.Step();
        Assert.Empty(Rings());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_leap_cut_short_takes_its_ring_away_and_gives_a_living_body_its_collisions_back(bool killed, bool collides)
    {
        rig.Build(new Vector3(0f, 0f, -4f));
        var wolf = rig.Spawn<AI5028>(MonsterType._5028_GiantGrayWolf, Vector3.Zero);
        var body = wolf.character!;
        rig.Host.StepUntil(() => body.Transform.Position.Y > 0.05f, "the opening leap", 600);
        // Taken in mid-air, so the equalities below show that neither the rest of the flight nor a
        // landing hit took place in the 1.5 seconds after the cut.
        var (hero, at) = (rig.Hero.attributes.curHp.Value, body.Transform.Position);

        if (killed)
            wolf.Kill();
        else
            wolf.StopAI();
        rig.Host.StepSeconds(1.5f);

        Assert.Empty(Rings());
        Assert.Equal(collides, body.RB!.DetectCollisions);
        Assert.Equal(at, body.Transform.Position);
        Assert.Equal(hero, rig.Hero.attributes.curHp.Value);
    }

    [Fact]
    public void A_monster_hops_without_a_ring()
    {
        rig.Build(new Vector3(0f, 0f, -3f));
        var mummy = rig.Spawn<AI3084>(MonsterType._3084_Mummies, Vector3.Zero);
        rig.Host.StepUntil(() => mummy.character!.Transform.Position.Y > 0.05f, "a hop", 900);

        Assert.Empty(Rings());
    }

    private static ShapeRenderer[] Rings() =>
        [.. FXManager.I!.Object.GetComponentsInChildren<ShapeRenderer>(includeInactive: false).Where(static s => s.Shape == ShapeKind.Ring)];
}
