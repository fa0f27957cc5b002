using System.Numerics;
using AI.Monsters;

namespace Glimmora.Tests.Monsters;

/// <summary>The wandering shooters on the fake clock: how many legs and shots make each cycle, and the distances their shots keep.</summary>
public sealed class WandererTests : IDisposable
{
    // Long enough between cycles that one cycle's shots never run into the next one's.
    private const float CyclePause = 2.5f;

    private readonly MonsterRig rig = new();

    public WandererTests() => rig.Build(Vector3.Zero);

    public void Dispose() => rig.Dispose();

    private (T Monster, RecordingWeapon Weapon) Recorded<T>(MonsterType type, Action<T> tune) where T : AIBase
    {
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
        var last = float.NegativeInfinity;
        foreach (var (time, _, _) in weapon.Attacks)
        {
            if (time - last > 1f)
                bursts.Add(0);
            bursts[^1]++;
            last = time;
        }
        return bursts.Take(bursts.Count - 1).ToList();
    }

    [Fact]
    public void The_peashooter_fires_bursts_of_three_or_four_never_two()
    {
        var (_, weapon) = Recorded<AI3091>(MonsterType._3091_Peashooter, p =>
            (p.waitDuration, p.cooldownAfterAttack, p.cooldownAfterMoving, p.minDirectionChanges, p.maxDirectionChanges) = (0f, 0.7f, CyclePause, 1, 1));

        rig.Host.StepSeconds(50f);

        var bursts = Bursts(weapon);
        Assert.True(bursts.Count >= 5, $"{bursts.Count} bursts");
        Assert.All(bursts, b => Assert.InRange(b, 3, 4));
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
            if (running && !moving)
                count++;
            if (weapon.Attacks.Count > before && count > 0)
                (legs, count) = ([.. legs, count], 0);
            (moving, before) = (running, weapon.Attacks.Count);
        }

        Assert.True(legs.Count >= 5, $"{legs.Count} runs");
        Assert.All(legs, n => Assert.InRange(n, 2, 6));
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
        var (cycles, last, wasAt) = (new List<int>(), float.NegativeInfinity, -1f);
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            rig.Host.Step();
            // A new ranged animation: the state entered, or entered again straight after itself.
            var at = animator.CurrentState?.Name == Glimmora.Content.Templates.Characters.FighterAnimator.RangeAttack ? animator.NormalizedTime : -1f;
            if (at >= 0f && (wasAt < 0f || at < wasAt))
            {
                if (Glimmora.Platform.Loop.Time.TimeSinceStart - last > 1.5f)
                    cycles.Add(0);
                cycles[^1]++;
                last = Glimmora.Platform.Loop.Time.TimeSinceStart;
            }
            wasAt = at;
        }

        Assert.True(cycles.Count >= 4, $"{cycles.Count} cycles");
        Assert.All(cycles.Take(cycles.Count - 1), n => Assert.Equal(shots, n));
    }

    [Fact]
    public void The_fire_spirits_first_shot_keeps_the_distance_measured_before_its_legs()
    {
        var (_, weapon) = Recorded<AI3094>(MonsterType._3094_FireSpirit, s =>
            (s.waitDuration, s.moveDuration, s.cooldownAfterAttack, s.dobleAttackChance, s.minDirectionChanges, s.maxDirectionChanges) =
            (0f, 1f, 1f, 1f, 2, 2));
        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the first shot", 600);

        Assert.Equal(6f, weapon.Attacks[0].Data.Distance, 2);
        Assert.NotEqual(6f, Vector3.Distance(weapon.Attacks[0].From, rig.Hero.Transform.Position), 1);
    }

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
        Assert.InRange(bursts.Average(), mean * 0.6, mean * 1.5);
        if (chance == 0f)
            Assert.All(bursts, b => Assert.Equal(1, b));
    }

    [Fact]
    public void The_spitfire_spits_at_its_attack_speed_at_the_distance_measured_before_its_aim()
    {
        var (spitfire, weapon) = Recorded<AI3090>(MonsterType._3090_SpitfireLv1, s =>
            (s.waitDuration, s.cooldownAfterMoving, s.cooldownAfterAttack, s.minDirectionChanges, s.maxDirectionChanges) = (0f, 0f, 1f, 0, 0));
        spitfire.character!.attributes.baseAttackSpeed.Value = 2f;
        var animator = spitfire.character.Skin!.animator!;

        rig.Host.StepUntil(() => animator.GetFloat(Character.CharacterSkin.RangeAttackSpeedHash) == 2f, "the spit's animation", 300);
        rig.Host.StepUntil(() => weapon.Attacks.Count > 0, "the spit", 120);

        Assert.Equal(6f, weapon.Attacks[0].Data.Distance, 2);
    }
}
