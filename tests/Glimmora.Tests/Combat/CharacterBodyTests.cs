/*
 * Checks what a fighter's body does by itself: taking damage, hurting on touch, moving, turning
 * and being knocked back. The tests spawn fighters on the rig, set attributes or debuffs directly,
 * call the body and read the outcome from hit points, the transform or the texts the rig
 * collected. Contact, knock-back and debuff passes need frames, so those tests step the rig's host
 * before they assert. xUnit builds a new instance for each case and disposes it afterwards, so
 * each case has its own rig.
 */
using System.Numerics;
using Character;
using Debuffs;
using Glimmora.Platform.Loop;

namespace Glimmora.Tests.Combat;

/// <summary>A fighter's own damage rule, contact, movement and turning, and the knock-back.</summary>
public sealed class CharacterBodyTests : IDisposable
{
    private readonly FighterRig rig = new();

    public void Dispose() => rig.Dispose();

    private MonsterCharacter Fighter(Vector3 at = default) => rig.Spawn<MonsterCharacter>(FighterRig.Fighter, at);

    [Fact]
    public void Under_invulnerability_a_hit_changes_nothing_and_shows_nothing_also_once_removed_until_the_pass()
    {
        var fighter = Fighter();
        var hp = fighter.attributes.curHp.Value;
        rig.Debuffs.ApplyTo(fighter, new InvulnerabilityDebuff { Duration = 3f });
        // Removal terminates the debuff but leaves it listed until the next pass, so the first hit
        // is still swallowed; the step after it runs that pass and the second hit counts.
        rig.Debuffs.RemoveFor(fighter);

        fighter.TakeDamage(50, false, DamageType.Default);
        rig.Host.Step();
        fighter.TakeDamage(50, false, DamageType.Default);

        Assert.Equal(hp - 50, fighter.attributes.curHp.Value);
        Assert.Equal(["-50"], rig.Texts);
    }

    [Theory]
    [InlineData(1f, 200, 0)]
    [InlineData(0f, 0, 200)]
    public void Evasion_one_always_misses_and_zero_never_does(float chance, int misses, int hits)
    {
        var fighter = Fighter();
        fighter.attributes.baseEvasionChance.Value = chance;
        // Zero damage lets 200 hits land without killing the fighter, and a landed one still shows
        // as -0.
        for (var i = 0; i < 200; i++)
            fighter.TakeDamage(0, false, DamageType.Default);
        Assert.Equal(misses, rig.Texts.Count(t => t == "Miss"));
        Assert.Equal(hits, rig.Texts.Count(t => t == "-0"));
    }

    [Fact]
    public void A_hit_above_the_hit_points_shows_the_requested_number_after_the_death_handling_ran()
    {
        var fighter = Fighter();
        var order = new List<string>();
        fighter.Controller!.CharacterIsKilled = () => order.Add("killed");
        fighter.OnDamageTaken = (damage, _) => order.Add("taken " + damage);
        fighter.attributes.curHp.Value = 10;

        // 30 against 10 points leaves 0, not -20, while the callback and the text keep the
        // requested 30.
        fighter.TakeDamage(30, false, DamageType.Default);

        Assert.Equal(0, fighter.attributes.curHp.Value);
        Assert.Equal(["killed", "taken 30"], order);
        Assert.Equal(["-30"], rig.Texts);
        Assert.False(fighter.RB!.DetectCollisions);
    }

    [Fact]
    public void Two_enemies_in_touch_hurt_each_other_at_most_once_per_their_own_step()
    {
        var hero = rig.Spawn<Character.Player.PlayerCharacter>(FighterRig.Hero, new Vector3(0f, 0f, 0f));
        var monster = Fighter(new Vector3(0.3f, 0f, 0f));
        hero.attributes.baseBodyDamage.Value = 7;
        hero.attributes.lives.Value = 9;
        var (heroHp, monsterHp) = (hero.attributes.curHp.Value, monster.attributes.curHp.Value);

        rig.Host.StepSeconds(1f);

        // The hero's step is 0.3 s and the monster's 0.1 s: about 3 and 10 accepted contacts in one second.
        Assert.InRange(heroHp - hero.attributes.curHp.Value, 3 * 60, 4 * 60);
        // 9 to 10 contacts at the hero's body damage of 7 cost the monster 63 to 70 points.
        Assert.InRange(monsterHp - monster.attributes.curHp.Value, 9 * 7, 10 * 7);
    }

    [Fact]
    public void Moving_steps_on_the_floor_and_reports_a_step_cut_short_at_its_edge()
    {
        var fighter = Fighter(new Vector3(19.5f, 0f, 0f));
        rig.Host.Step();
        // 6 units a second over a frame of a sixtieth is 0.1, hence 19.4.
        Assert.True(fighter.MoveToDirection(new Vector3(-1f, 0f, 0f), 6f));
        Assert.Equal(19.4f, fighter.Transform.Position.X, 3);
        Assert.True(fighter.MoveToDirection(Vector3.Zero, 6f));
        // At 60 a second a frame asks for a whole unit; with 0.6 left before the edge at 20 the
        // step is cut short, the call returns false and the loop ends.
        while (fighter.MoveToDirection(Vector3.UnitX, 60f))
            rig.Host.Step();
        Assert.True(fighter.Transform.Position.X < 20f);

        fighter.navMeshAgent!.Enabled = false;
        var before = fighter.Transform.Position;
        Assert.False(fighter.MoveToDirection(-Vector3.UnitX, 6f));
        Assert.Equal(before, fighter.Transform.Position);
    }

    [Fact]
    public void Turning_keeps_to_the_vertical_axis_and_a_full_turn_takes_twenty_degrees_a_call()
    {
        var fighter = Fighter();
        rig.Host.Step();
        fighter.LookAtPoint(new Vector3(0f, 5f, 3f));
        Assert.Equal(0f, fighter.Transform.Forward.Y, 4);
        // A direction this short is not turned to, so the facing stays on +Z.
        fighter.LookAtDirection(new Vector3(0.0005f, 0f, 0f));
        Assert.Equal(0f, fighter.Transform.Forward.X, 4);

        // 6000 degrees a second would be 100 in one frame, but a call turns 20 at most.
        fighter.LookAt360(6000f);
        Assert.Equal(20f, Glimmora.Platform.Mathematics.QuaternionMath.Angle(System.Numerics.Quaternion.Identity, fighter.Transform.Rotation), 2);
        Assert.True(fighter.Transform.Forward.X > 0f);
    }

    [Fact]
    public void A_knock_back_of_four_units_at_twenty_a_second_lasts_a_fifth_of_a_second()
    {
        var fighter = Fighter();
        fighter.attributes.backRatio.Value = 1f;
        rig.Host.Step();
        var start = Time.TimeSinceStart;
        fighter.ApplyBack(new Vector3(4f, 0f, 0f));
        var last = fighter.Transform.Position.X;
        var stopped = 0f;
        // Zero in stopped means still moving; a body that does not come to rest within 30 frames
        // leaves it 0 and fails the range below.
        for (var i = 0; i < 30 && stopped == 0f; i++)
        {
            rig.Host.Step();
            if (fighter.Transform.Position.X == last)
                stopped = Time.TimeSinceStart - start;
            last = fighter.Transform.Position.X;
        }
        // 4 units at 20 a second take 0.2 s, and the rest is noticed a frame later, when the
        // position repeats.
        Assert.InRange(stopped, 0.2f, 0.25f);
        Assert.InRange(last, 3.6f, 4.4f);
    }
}
