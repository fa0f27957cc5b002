/*
 * Drives the skull, tornado mage, wolf and broadsword against a hero in a small built scene and
 * checks how each closes in. Each test lays its props, builds the scene round the hero's position,
 * spawns one monster and then steps the clock a frame at a time. Monsters whose weapon or waits
 * must be replaced are spawned stopped and started by hand. The two lunging kinds share a sampler
 * that tells lunges from steps purely by the distance covered in a frame.
 */
using System.Numerics;
using AI.Monsters;

namespace Glimmora.Tests.Monsters;

/// <summary>The path chasers and the lunging axis chasers on the fake clock: second-corner steering, freezes, aims and lunges.</summary>
public sealed class ChaserTests : IDisposable
{
    // Lunges run at 10 units a second (a sixth of a unit a frame); walking here is at most 4.5.
    private const float LungeStep = 0.12f;

    private readonly MonsterRig rig = new();

    public void Dispose() => rig.Dispose();

    private static Vector3 At(AIBase monster) => monster.character!.Transform.Position;

    /// <summary>Steps <paramref name="seconds"/> and returns each lunge: where it started and how far it went.</summary>
    private List<(Vector3 Start, Vector3 Travel, float HeroDistance)> Lunges(AIBase monster, float seconds)
    {
        // A lunge is a run of fast frames: it opens on the first and is recorded on the first slow
        // one, so a lunge still under way when the time ends is left out. The threshold of 0.12
        // lies between 4.5 / 60 = 0.075 for the quickest walk and 10 / 60 = 0.167 for a lunge.
        var lunges = new List<(Vector3, Vector3, float)>();
        var (previous, start, distance, lunging) = (At(monster), Vector3.Zero, 0f, false);
        for (var frame = 0; frame < seconds * 60f; frame++)
        {
            // Measured before the step, so the recorded distance is the one the monster had when
            // it set off, not after its first fast frame.
            var before = Vector3.Distance(previous, rig.Hero.Transform.Position);
            rig.Host.Step();
            var fast = Vector3.Distance(At(monster), previous) > LungeStep;
            if (fast && !lunging)
                (start, distance) = (previous, before);
            if (!fast && lunging)
                lunges.Add((start, previous - start, distance));
            (lunging, previous) = (fast, At(monster));
        }
        return lunges;
    }

    [Fact]
    public void A_skull_steers_by_the_second_path_corner_round_a_wall_and_reaches_the_hero()
    {
        // The wall spans x from -3 to 3 between the skull and the hero, which forces a bent path.
        // It has to be placed before the build.
        rig.Prop(new Vector3(0f, 0f, 4f), new Vector2(6f, 1f));
        rig.Build(Vector3.Zero);
        var skull = rig.Spawn<AI3011>(MonsterType._3011_WhiteSkull, new Vector3(0.5f, 0f, 8f));

        Assert.NotEqual(Vector3.Zero, skull.moveDirection);
        var corner = skull.path!.Corners[1];
        // The direction is the plain offset to the corner, not normalised. Position and direction
        // must belong to the same moment, so nothing is stepped between the spawn and this
        // comparison.
        Assert.Equal(corner - At(skull), skull.moveDirection);
        Assert.True(MathF.Abs(corner.X) > 3f, $"the second corner {corner} lies past the end of the wall");
        var full = rig.Hero.attributes.curHp.Value;
        rig.Host.StepUntil(() => rig.Hero.attributes.curHp.Value < full, "the skull to reach the hero round the wall", 60 * 8);
    }

    [Fact]
    public void A_frozen_skull_neither_turns_nor_moves()
    {
        rig.Build(Vector3.Zero);
        var skull = rig.Spawn<AI3011>(MonsterType._3011_WhiteSkull, new Vector3(6f, 0f, 6f));
        // Gets the skull going first, so that standing still afterwards can only come from the
        // freeze.
        rig.Host.StepSeconds(1.5f);
        skull.character!.IsFreezed = true;
        var (at, rotation) = (At(skull), skull.character.Transform.Rotation);

        rig.Host.StepSeconds(1f);

        Assert.Equal((at, rotation), (At(skull), skull.character.Transform.Rotation));
        skull.character.IsFreezed = false;
        rig.Host.StepSeconds(0.2f);
        Assert.NotEqual(at, At(skull));
    }

    [Fact]
    public void The_tornado_mage_shoots_at_the_distance_it_measured_before_its_aim_and_steps_at_a_hero_close_by()
    {
        rig.Build(Vector3.Zero);
        var mage = rig.Spawn<AI3081>(MonsterType._3081_TornadoMageLv1, new Vector3(0f, 0f, 6f), start: false);
        var weapon = new RecordingWeapon();
        mage.character!.Weapon = weapon;
        mage.waitDuration = 0f;
        mage.StartAI();
        // Three frames let the mage measure 6 units before the hero jumps to 9 units away. A shot
        // that carries 6 therefore proves the distance was not measured again after the aim.
        rig.Host.Step(3);
        rig.Hero.Warp(new Vector3(0f, 0f, -3f));
        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the first shot", 120);
        Assert.Equal(6f, weapon.Attacks[0].Data.Distance, 2);

        rig.Hero.Warp(At(mage) + new Vector3(1f, 0f, 0f));
        var before = Vector3.Distance(At(mage), rig.Hero.Transform.Position);
        rig.Host.StepUntil(() => Vector3.Distance(At(mage), rig.Hero.Transform.Position) < before - 0.2f, "the mage to step at the hero", 180);
    }

    [Fact]
    public void The_wolf_lunges_after_every_step_even_far_away_each_lunge_an_unjittered_straight_dash_along_an_axis()
    {
        rig.Build(new Vector3(15f, 0f, -15f));
        var wolf = rig.Spawn<AI3014>(MonsterType._3014_WolfDogLv1, Vector3.Zero);

        var lunges = Lunges(wolf, 9f);

        // The count also keeps the checks below from passing on an empty list.
        Assert.InRange(lunges.Count, 3, 5);
        Assert.All(lunges, lunge =>
        {
            // 0.25 s at 10 units a second: 15 frames, or 16 when the frame times add up to a hair under a quarter second.
            Assert.InRange(lunge.Travel.Length(), 2.45f, 2.7f);
            // The smaller of the two components must be almost nothing: a travel of (2.5, 0, 0)
            // passes, a diagonal one fails.
            Assert.True(MathF.Min(MathF.Abs(lunge.Travel.X), MathF.Abs(lunge.Travel.Z)) < 0.05f, $"the lunge {lunge.Travel} runs along one axis");
            Assert.True(lunge.HeroDistance > 10f);
        });
    }

    [Fact]
    public void The_broadsword_steps_until_the_hero_is_within_reach_and_only_then_lunges()
    {
        rig.Build(Vector3.Zero);
        var sword = rig.Spawn<AI3027>(MonsterType._3027_Broadsword, new Vector3(4f, 0f, 8f));

        var lunges = Lunges(sword, 8f);

        Assert.NotEmpty(lunges);
        Assert.All(lunges, lunge => Assert.True(lunge.HeroDistance < sword.attackRange + 0.1f, $"a lunge from {lunge.HeroDistance} away"));
    }
}
