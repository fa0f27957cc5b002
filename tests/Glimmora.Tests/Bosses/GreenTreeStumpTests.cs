/*
 * Tests a tree stump whose attacks follow a table of six indexes. Stump() can overwrite that
 * table, so a test either sets a full order or fills it with one attack to study it alone. Shots
 * come from the recording weapon, while leaps are followed through the body's position from step
 * to step. The leap and freeze tests wait for a moment such as the take-off or the first shot,
 * then move the hero or freeze the stump and watch what the running attack does.
 */
using System.Numerics;
using AI.Bosses;
using Bosses;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Navigation;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant green tree stump: its once-shuffled table read from entry 1, its bouncing shot, tracking shots and leaps with a landing blast.</summary>
public sealed class GreenTreeStumpTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Without a table the stump keeps its own shuffled one. The values are copied into the
    /// existing array from the start: fewer than six leave the rest shuffled, and more than six
    /// make CopyTo throw.
    /// </summary>
    private AI5046 Stump(out RecordingWeapon shots, params int[] table)
    {
        var stump = scene.Boss<AI5046>(BossFightType._15046_GiantGreenTreeStump, out shots);
        // Checked before the table is overwritten, so it holds for the boss's own shuffle.
        Assert.Equal([0, 0, 1, 1, 2, 2], stump.shuffleBox.Order());
        if (table.Length > 0)
            table.CopyTo(stump.shuffleBox, 0);
        (stump.waitAfterAttack, stump.waitAfterSecondWeapon) = (0.3f, 0.4f);
        return stump;
    }

    [Fact]
    public void The_table_is_read_from_entry_one_wrapping_after_the_last_and_each_attack_fires_its_own_shots()
    {
        var stump = Stump(out var shots, 2, 0, 1, 0, 2, 1);

        // Read from entry 1 the table runs 0 1 0 2 1 2, which fires 1 + 3 + 1 + 3 + 3 + 3 = 14
        // shots a round.
        scene.Host.StepUntil(() => shots.Shots.Count >= 2 * 14, "two rounds of the table", 9000);

        // Attack 0 fires one type-1 shot, attack 1 three type-2 shots, attack 2 three type-3 shots after its leaps.
        int[] round = [1, 2, 2, 2, 1, 3, 3, 3, 2, 2, 2, 3, 3, 3];
        Assert.Equal([.. round, .. round], shots.Shots.Take(28).Select(s => s.Type));
        Assert.All(shots.Shots, s => Assert.Equal(s.Type == 1 ? 2 : 0, s.Ricochets));
        // The table is unchanged after two rounds, so wrapping does not shuffle it again.
        Assert.Equal([2, 0, 1, 0, 2, 1], stump.shuffleBox);
    }

    [Fact]
    public void A_leap_lands_after_a_second_whatever_its_duration_with_a_blast_that_hurts_the_hero_and_spares_the_stump()
    {
        var stump = Stump(out var shots, 2, 2, 2, 2, 2, 2);
        // A leap that followed this setting would take three seconds and miss the range of one
        // second checked below.
        stump.jumpDuration = 3f;
        var body = stump.character!;
        // Three units away, the hero is close enough for the landing blast to reach him.
        scene.Hero.Warp(body.Transform.Position + new Vector3(0f, 0f, -3f));
        var firstHit = float.NaN;
        // Keeps the time of the first loss of health only; NaN stands for no hit yet, and later
        // changes leave the value alone.
        scene.Hero.attributes.curHp.AddListener((old, now) => firstHit = now < old && float.IsNaN(firstHit) ? Time.TimeSinceStart : firstHit, false);
        var ownHp = body.attributes.curHp.Value;
        scene.Host.StepUntil(() => body.Transform.Position.Y > 0.05f, "the take-off", 600);
        var takeOff = Time.TimeSinceStart;
        var last = body.Transform.Position;
        var landed = float.NaN;

        scene.Host.StepUntil(() =>
        {
            // The landing is the first check at which the body has not moved since the one before.
            // The time test rules out the take-off frame itself, where last already equals the
            // position.
            if (float.IsNaN(landed) && Time.TimeSinceStart > takeOff && body.Transform.Position == last)
                landed = Time.TimeSinceStart;
            last = body.Transform.Position;
            return !float.IsNaN(landed);
        }, "the landing", 300);

        Assert.InRange(landed - takeOff, 1f - 0.05f, 1f + 0.05f);
        // Exact equality: the blast must strike in the very frame noted as the landing.
        Assert.Equal(landed, firstHit);
        Assert.Equal(ownHp, body.attributes.curHp.Value);
        scene.Host.StepUntil(() => shots.Shots.Count == 1, "the shot after the landing", 300);
        Assert.Equal(3, shots.Shots[0].Type);
    }

    [Fact]
    public void A_leap_whose_end_stays_off_the_floor_lands_on_the_nearest_floor_instead_and_the_stump_keeps_attacking()
    {
        var stump = Stump(out var shots, 2, 2, 2, 2, 2, 2);
        var body = stump.character!;
        var reach = 6f;
        // The first leap takes its length from this distance, so six units make the later ones
        // long enough to pass the wall.
        scene.Hero.Warp(body.Transform.Position + new Vector3(0f, 0f, -reach));
        scene.Host.StepUntil(() => shots.Shots.Count == 1, "the first leap and its shot", 900);

        // The next leaps keep the first one's length: toward a hero by the left wall they would end past it.
        var landedAt = body.Transform.Position;
        var byTheWall = landedAt with { X = 0.6f };
        scene.Hero.Warp(byTheWall);
        var lowest = float.MaxValue;
        scene.Host.StepUntil(() =>
        {
            // The leftmost point is kept because the stump may not end up there.
            lowest = MathF.Min(lowest, body.Transform.Position.X);
            // Warping at each check holds the hero at the wall, so both leaps aim at the same
            // side.
            scene.Hero.Warp(byTheWall);
            return shots.Shots.Count >= 3;
        }, "the two leaps after it, each with its shot", 600);

        // Without this the floor check below would also pass for a stump that had not leapt toward
        // the wall at all.
        Assert.True(lowest < landedAt.X - 1f, $"the stump leapt toward the wall (from x {landedAt.X} to {lowest})");
        Assert.True(NavigationWorld.Current.SamplePosition(body.Transform.Position with { Y = 0f }, 0.1f, NavAreas.AllAreas, out _), "it stands on the floor");
    }

    [Fact]
    public void After_each_tracking_shot_it_turns_after_the_hero_even_while_frozen()
    {
        var stump = Stump(out var shots, 1, 1, 1, 1, 1, 1);
        // Leaves 1.5 s before the next shot, so the 0.4 s watched below falls inside the first
        // wait.
        stump.waitAfterSecondWeapon = 1.5f;
        var body = stump.character!;
        scene.Host.StepUntil(() => shots.Shots.Count == 1, "its first tracking shot", 900);

        // The freeze comes before the hero moves, so the whole quarter turn has to happen while
        // frozen.
        body.IsFreezed = true;
        var side = body.Transform.Position + body.Transform.Right * 4f;
        scene.Hero.Transform.Position = side with { Y = scene.Hero.Transform.Position.Y };
        scene.Host.StepSeconds(0.4f);

        var toHero = Vector3.Normalize((scene.Hero.Transform.Position - body.Transform.Position) with { Y = 0f });
        Assert.True(Vector3.Dot(body.Transform.Forward, toHero) > 0.98f, $"it faces {body.Transform.Forward}, the hero lies along {toHero}");
    }

    [Fact]
    public void A_frozen_stump_hangs_in_mid_air_until_the_freeze_ends()
    {
        var stump = Stump(out _, 2, 2, 2, 2, 2, 2);
        var body = stump.character!;
        scene.Hero.Warp(body.Transform.Position + new Vector3(0f, 0f, -4f));
        // Above one unit the stump is well into the leap, neither taking off nor landing.
        scene.Host.StepUntil(() => body.Transform.Position.Y > 1f, "the stump in the air", 600);
        body.IsFreezed = true;
        var held = body.Transform.Position;

        // Longer than the one second a leap takes, so a stump that was not held would have landed
        // by now.
        scene.Host.StepSeconds(1.5f);

        // Exact equality rules out even a slow drift.
        Assert.Equal(held, body.Transform.Position);
        body.IsFreezed = false;
        // Ten steps are enough only if the leap resumes almost at once after the thaw.
        scene.Host.StepUntil(() => body.Transform.Position != held, "the leap going on", 10);
    }
}
