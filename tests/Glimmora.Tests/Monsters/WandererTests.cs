/*
 * Measures the random cycles of wandering shooters by swapping in a weapon that records shots and
 * stepping a clock at 60 frames a second. Recorded prepares the monster, and the tests then either
 * group the recorded shots by the gaps between them or watch the skin and animator frame by frame
 * to count legs and ranged animations. Cooldowns are tuned so that gaps within a cycle stay
 * clearly shorter than gaps between cycles; the grouping depends on that. Since the monsters draw
 * at random, the checks use ranges, averages and a minimum number of cycles.
 */
using System.Numerics;
using AI.Monsters;

namespace Glimmora.Tests.Monsters;

/// <summary>The wandering shooters on the fake clock: how many legs and shots make each cycle, and the distances their shots keep.</summary>
public sealed class WandererTests : IDisposable
{
    // Long enough between cycles that one cycle's shots never run into the next one's.
    private const float CyclePause = 2.5f;

    private readonly MonsterRig rig = new();

    /// <summary>
    /// The monsters spawn at z = 6, which is where the distance of 6 in the checks below comes
    /// from.
    /// </summary>
    public WandererTests() => rig.Build(Vector3.Zero);

    public void Dispose() => rig.Dispose();

    private (T Monster, RecordingWeapon Weapon) Recorded<T>(MonsterType type, Action<T> tune) where T : AIBase
    {
        // Spawned unstarted so that the recording weapon and the tuned values are in place before
        // the AI takes its first step.
        var monster = rig.Spawn<T>(type, new Vector3(0f, 0f, 6f), start: false);
        var weapon = new RecordingWeapon();
        monster.character!.Weapon = weapon;
        tune(monster);
        monster.StartAI();
        return (monster, weapon);
    }

    /// <summary>The shots of each whole cycle: runs of shots with gaps shorter than a second between them.</summary>
    private static List<int> Bursts(RecordingWeapon weapon)
    {
        var bursts = new List<int>();
        // Negative infinity makes the first shot open a burst, so bursts[^1] exists when it is
        // counted.
        var last = float.NegativeInfinity;
        foreach (var (time, _, _) in weapon.Attacks)
        {
            // Shots at 0, 0.7, 1.4 and 3.9 s give counts of 3 and 1: only the gap of 2.5 s exceeds
            // a second. A tuned cooldown of a second or more within a burst would break it apart.
            if (time - last > 1f)
                bursts.Add(0);
            bursts[^1]++;
            last = time;
        }
        // The last burst may have been cut off by the end of the run, so it is dropped. With no
        // shots at all the result is empty.
        return bursts.Take(bursts.Count - 1).ToList();
    }

    [Fact]
    public void The_peashooter_fires_bursts_of_three_or_four_never_two()
    {
        // The 0.7 s between shots stays under the one-second limit in Bursts and the cycle pause
        // stays over it.
        var (_, weapon) = Recorded<AI3091>(MonsterType._3091_Peashooter, p =>
            (p.waitDuration, p.cooldownAfterAttack, p.cooldownAfterMoving, p.minDirectionChanges, p.maxDirectionChanges) = (0f, 0.7f, CyclePause, 1, 1));

        rig.Host.StepSeconds(50f);

        var bursts = Bursts(weapon);
        Assert.True(bursts.Count >= 5, $"{bursts.Count} bursts");
        Assert.All(bursts, b => Assert.InRange(b, 3, 4));
        // The range alone would also pass if the draw were stuck on one value, so both counts must
        // turn up.
        Assert.Contains(3, bursts);
        Assert.Contains(4, bursts);
    }

    [Fact]
    public void The_electric_spirit_fires_two_to_four_sparks_after_two_to_six_legs()
    {
        var (spirit, weapon) = Recorded<AI3095>(MonsterType._3095_ElectricSpirit, s =>
            (s.waitDuration, s.moveDuration, s.cooldownOnChangeDirection, s.waitBeforeAttack, s.waitAfterAttack) = (0f, 0.3f, 0.25f, 0.3f, 0.5f));
        var legs = new List<int>();
        var (moving, count, before) = (false, 0, weapon.Attacks.Count);
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            rig.Host.Step();
            var running = spirit.character!.Skin!.Run;
            // A leg is counted when the running flag goes up, so a leg lasting many frames counts
            // once.
            if (running && !moving)
                count++;
            // The first shot after some legs closes the run and resets the count; further shots of
            // the same volley find it at zero. Three legs and then two sparks add a single 3 to
            // the list.
            if (weapon.Attacks.Count > before && count > 0)
                (legs, count) = ([.. legs, count], 0);
            (moving, before) = (running, weapon.Attacks.Count);
        }

        Assert.True(legs.Count >= 5, $"{legs.Count} runs");
        Assert.All(legs, n => Assert.InRange(n, 2, 6));
        // This is the mean number of sparks per run of legs, so the limits of 2 and 4 hold for the
        // average and not for each volley.
        var bursts = weapon.Attacks.Count / (double)legs.Count;
        Assert.InRange(bursts, 2.0, 4.0);
    }

    // A cycle's shots are counted by its ranged animations: the wind-up's attack moment may already run the first
    // shot's callback, which the ranged animation's moment then runs again.
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0f, 2)]
    public void The_fire_spirit_fires_twice_only_when_its_draw_lands_above_the_double_attack_threshold(float threshold, int shots)
    {
        var (spirit, _) = Recorded<AI3094>(MonsterType._3094_FireSpirit, s =>
            (s.waitDuration, s.cooldownAfterAttack, s.cooldownAfterMoving, s.dobleAttackChance, s.minDirectionChanges, s.maxDirectionChanges) =
            (0f, 0.4f, CyclePause, threshold, 0, 0));
        var animator = spirit.character!.Skin!.animator!;
        // A value of -1 in wasAt means that the last frame was outside the ranged animation.
        var (cycles, last, wasAt) = (new List<int>(), float.NegativeInfinity, -1f);
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            rig.Host.Step();
            // A new ranged animation: the state entered, or entered again straight after itself.
            var at = animator.CurrentState?.Name == Glimmora.Content.Templates.Characters.FighterAnimator.RangeAttack ? animator.NormalizedTime : -1f;
            // Within one animation the normalized time only grows, so a fall, say from 0.9 to
            // 0.05, is a second shot that follows directly. A rise from 0.3 to 0.5 is the same
            // shot going on.
            if (at >= 0f && (wasAt < 0f || at < wasAt))
            {
                // The second shot of a pair follows within the 1.5 s, while the cycle pause of 2.5
                // s exceeds it and opens a new cycle.
                if (Glimmora.Platform.Loop.Time.TimeSinceStart - last > 1.5f)
                    cycles.Add(0);
                cycles[^1]++;
                last = Glimmora.Platform.Loop.Time.TimeSinceStart;
            }
            wasAt = at;
        }

        Assert.True(cycles.Count >= 4, $"{cycles.Count} cycles");
        // The last cycle is left out because the loop may end between its two shots.
        Assert.All(cycles.Take(cycles.Count - 1), n => Assert.Equal(shots, n));
    }

    // A pause of at least a second follows each leg but the last: the next shot comes the short wait before it after the last leg.
    [Fact]
    public void The_fire_ghost_shoots_soon_after_its_last_leg_without_the_pause_that_follows_the_others()
    {
        var (ghost, weapon) = Recorded<AI3082>(MonsterType._3082_FireGhostLv1, static g =>
            (g.waitBeforeAttack, g.cooldownAfterMovement, g.cooldownAfterAttack, g.moveDuration) = (0.2f, 1f, 0.2f, 0.5f));
        var skin = ghost.character!.Skin!;
        // NaN stands for no leg finished yet; shots fired before that are not measured.
        var (ran, lastRunEnd, sinceLegs) = (false, float.NaN, new List<float>());

        for (var frame = 0; frame < 60 * 90 && sinceLegs.Count < 8; frame++)
        {
            var shots = weapon.Attacks.Count;
            rig.Host.Step();
            if (ran && !skin.Run)
                lastRunEnd = Glimmora.Platform.Loop.Time.TimeSinceStart;
            ran = skin.Run;
            if (weapon.Attacks.Count > shots && !float.IsNaN(lastRunEnd))
                sinceLegs.Add(weapon.Attacks[^1].Time - lastRunEnd);
        }

        Assert.Equal(8, sinceLegs.Count);
        // The lower limit is the 0.2 s wait before the attack. Had the one-second pause after a
        // leg been added, the gap would be at least 1.2 s, well over the upper limit.
        Assert.All(sinceLegs, gap => Assert.InRange(gap, 0.2f, 0.95f));
    }

    [Fact]
    public void The_fire_spirits_first_shot_keeps_the_distance_measured_before_its_legs()
    {
        // Two legs of a second each move the spirit off its starting distance, and a threshold of
        // 1 keeps it to one shot a cycle.
        var (_, weapon) = Recorded<AI3094>(MonsterType._3094_FireSpirit, s =>
            (s.waitDuration, s.moveDuration, s.cooldownAfterAttack, s.dobleAttackChance, s.minDirectionChanges, s.maxDirectionChanges) =
            (0f, 1f, 1f, 1f, 2, 2));
        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the first shot", 600);

        Assert.Equal(6f, weapon.Attacks[0].Data.Distance, 2);
        // Shows that the legs did change the real distance at the moment of the shot; without this
        // the check above could pass with a distance measured late.
        Assert.NotEqual(6f, Vector3.Distance(weapon.Attacks[0].From, rig.Hero.Transform.Position), 1);
    }

    /// <summary>
    /// A series that goes on with chance p has 1 / (1 - p) shots on average: 1 for a chance of 0,
    /// and 2 for 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 2)]
    public void The_white_golem_shoots_once_more_while_its_draw_stays_below_its_chance(float chance, int mean)
    {
        var (_, weapon) = Recorded<AI3119>(MonsterType._3119_WhiteRockGolem, g =>
            (g.waitDuration, g.cooldownAfterAttack, g.cooldownAfterLoop, g.attackChance, g.moveChance, g.moveDuration) = (0f, 0.3f, CyclePause, chance, 0f, 0.3f));

        rig.Host.StepSeconds(60f);

        var bursts = Bursts(weapon);
        Assert.True(bursts.Count >= 10, $"{bursts.Count} series");
        Assert.All(bursts, b => Assert.True(b >= 1));
        // Random series only come near their mean: for a mean of 2 the average may lie between 1.2
        // and 3.
        Assert.InRange(bursts.Average(), mean * 0.6, mean * 1.5);
        if (chance == 0f)
            Assert.All(bursts, b => Assert.Equal(1, b));
    }

    [Fact]
    public void The_spitfire_spits_at_its_attack_speed_at_the_distance_measured_before_its_aim()
    {
        var (spitfire, weapon) = Recorded<AI3090>(MonsterType._3090_SpitfireLv1, s =>
            (s.waitDuration, s.cooldownAfterMoving, s.cooldownAfterAttack, s.minDirectionChanges, s.maxDirectionChanges) = (0f, 0f, 1f, 0, 0));
        // Set after the AI has started but before the clock is stepped, and the wait below
        // confirms that the speed reached the animator.
        spitfire.character!.attributes.baseAttackSpeed.Value = 2f;
        var animator = spitfire.character.Skin!.animator!;

        rig.Host.StepUntil(() => animator.GetFloat(Character.CharacterSkin.RangeAttackSpeedHash) == 2f, "the spit's animation", 300);
        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the spit", 120);

        Assert.Equal(6f, weapon.Attacks[0].Data.Distance, 2);
    }
    // One shot a cycle, then legs of half a second while a draw stays below 0.85: almost seven legs a cycle on average.
    [Fact]
    public void The_blue_golem_walks_leg_after_leg_while_its_draw_stays_below_its_chance()
    {
        var (golem, weapon) = Recorded<AI3120>(MonsterType._3120_BlueRockGolem, static g =>
            (g.attackChance, g.moveChance, g.moveDuration, g.cooldownAfterMove, g.cooldownAfterAttack, g.cooldownAfterLoop) = (0f, 0.85f, 0.5f, 0.2f, 0.2f, 0.2f));
        var skin = golem.character!.Skin!;
        // One entry per stretch between shots, holding its running frames. The first entry covers
        // the time before the first shot.
        var running = new List<int> { 0 };

        for (var frame = 0; frame < 60 * 90 && running.Count < 12; frame++)
        {
            var shots = weapon.Attacks.Count;
            rig.Host.Step();
            running[^1] += skin.Run ? 1 : 0;
            if (weapon.Attacks.Count > shots)
                running.Add(0);
        }

        // A cycle of one leg never runs for 2.5 s; a series that goes on does.
        Assert.Equal(12, running.Count);
        // The first entry precedes the first shot and the last was only just opened, so neither is
        // a whole cycle. The limit is 150 frames, about five legs of half a second.
        Assert.Contains(running.Skip(1).SkipLast(1), static frames => frames > 2.5f * 60f);
    }
}
