/*
 * Hops are timed by watching the body's collision switch: off means in the air, on again means
 * landed. FlightFrames does this for a single hop, while the scarecrow test counts take-offs over
 * a long run. The tests build the floor first, spawn the jumper unstarted, tune its fields and
 * only then start it, so the first hop already uses the tuned values.
 */
using System.Numerics;
using AI.Monsters;

namespace Glimmora.Tests.Monsters;

/// <summary>The arc jumpers on the fake clock: one second of unfrozen flight, collisions off meanwhile, and landings that hurt only enemies.</summary>
public sealed class JumperTests : IDisposable
{
    private readonly MonsterRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Frames from take-off to landing of the first hop, read from the body's collision switch.</summary>
    private int FlightFrames(AIBase jumper, Action? midFlight = null)
    {
        var body = jumper.character!.RB!;
        rig.Host.StepUntil(() => !body.DetectCollisions, "the take-off", 600);
        var frames = 0;
        while (!body.DetectCollisions && frames < 600)
        {
            // The callback runs once, 20 frames into the flight. Steps it makes itself are not
            // added to the count, which the freeze test relies on.
            if (frames == 20)
                midFlight?.Invoke();
            rig.Host.Step();
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(3f)]
    public void A_stumps_hop_lasts_one_second_of_flight_whatever_its_jump_duration_and_ends_with_a_shot(float jumpDuration)
    {
        rig.Build(Vector3.Zero);
        var stump = rig.Spawn<AI3013>(MonsterType._3013_GreenTreeStump, new Vector3(0f, 0f, 8f), start: false);
        var weapon = new RecordingWeapon();
        (stump.character!.Weapon, stump.waitDuration, stump.jumpDuration) = (weapon, 0f, jumpDuration);
        stump.StartAI();

        var frames = FlightFrames(stump);

        // At 60 frames a second, one second of flight is 60 frames; the two spare frames leave
        // room for the edges. Both jump durations, 0.3 and 3, must fit the same range.
        Assert.InRange(frames, 60, 62);
        Assert.Single(weapon.Attacks);
        Assert.True(Vector3.Distance(stump.character.Transform.Position, stump.ePosition) < 0.3f, "it lands just short of its end point");
    }

    [Fact]
    public void A_frozen_jumper_hangs_in_the_air_and_its_flight_time_stands_still()
    {
        rig.Build(Vector3.Zero);
        var stump = rig.Spawn<AI3013>(MonsterType._3013_GreenTreeStump, new Vector3(0f, 0f, 8f), start: false);
        (stump.character!.Weapon, stump.waitDuration) = (new RecordingWeapon(), 0f);
        stump.StartAI();

        // The half second frozen passes inside the callback, about 30 frames that go uncounted.
        // Had the flight time run on meanwhile, the count would end near 30 instead of 60.
        var frames = FlightFrames(stump, () =>
        {
            stump.character.IsFreezed = true;
            rig.Host.StepSeconds(0.5f);
            stump.character.IsFreezed = false;
        });

        Assert.InRange(frames, 60, 62);
    }

    [Fact]
    public void A_mummy_hopping_at_the_hero_lands_on_it_and_spares_the_monster_beside_it()
    {
        rig.Build(Vector3.Zero);
        var chest = rig.Spawn<AI3016>(MonsterType._3016_Chest, new Vector3(0.8f, 0f, 0f));
        var mummy = rig.Spawn<AI3084>(MonsterType._3084_Mummies, new Vector3(0f, 0f, 3f), start: false);
        (mummy.waitDuration, mummy.chanceToPlayer, mummy.jumpMinRange, mummy.jumpMaxRange) = (0f, 1f, 2.8f, 2.8f);
        // With both jump ranges at 2.8, a hop from z = 3 straight at the hero ends near z = 0.2,
        // with the chest only about 0.8 away.
        mummy.StartAI();
        var (hero, monster) = (rig.Hero.attributes.curHp.Value, chest.character!.attributes.curHp.Value);

        FlightFrames(mummy);

        Assert.Equal(hero - mummy.character!.attributes.baseAttackDamage.Value, rig.Hero.attributes.curHp.Value);
        Assert.Equal(monster, chest.character.attributes.curHp.Value);
    }

    [Fact]
    public void A_scarecrow_shoots_about_as_often_as_it_hops()
    {
        rig.Build(Vector3.Zero);
        var scarecrow = rig.Spawn<AI3015>(MonsterType._3015_Scarecrow, new Vector3(0f, 0f, 6f), start: false);
        var weapon = new RecordingWeapon();
        (scarecrow.character!.Weapon, scarecrow.waitDuration, scarecrow.beforeAttack, scarecrow.cooldownAfterAttack) = (weapon, 0f, 0.1f, 0.1f);
        scarecrow.StartAI();
        var (hops, flying) = (0, false);

        for (var frame = 0; frame < 60 * 60; frame++)
        {
            rig.Host.Step();
            var inFlight = !scarecrow.character.RB!.DetectCollisions;
            // Only the change from ground to air counts, so a flight of some 60 frames adds one
            // hop.
            hops += inFlight && !flying ? 1 : 0;
            flying = inFlight;
        }

        // A floor of ten for both keeps the ratio below from resting on a handful of random
        // choices, and rules out a division by zero.
        Assert.True(hops > 10 && weapon.Attacks.Count > 10, $"{hops} hops, {weapon.Attacks.Count} shots");
        Assert.InRange(weapon.Attacks.Count / (float)hops, 0.5f, 2f);
    }
}
