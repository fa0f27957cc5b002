/*
 * Plays a real golem in the first room of a run and checks what its attacks do over many frames.
 * Golem() narrows the boss to one attack; a test then sets the exit tables before stepping the
 * host, so they hold from the first attack on. The chain theory needs no boss and calls the static
 * rule directly. The scene is built anew for each test case and disposed after it.
 */
using System.Numerics;
using AI.Bosses;
using AI.Monsters;
using Audio;
using Bosses;
using Glimmora.Platform.Random;
using Map;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant blue rock golem: its chains and the tables that end them, its shots at distance 1, and its small golems called onto empty floor.</summary>
public sealed class BlueGolemTests : IDisposable
{
    private const int Stone = 21002;

    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private AI5003 Golem(int attack, out RecordingWeapon shots)
    {
        var golem = scene.Forced<AI5003>(BossFightType._15003_GiantBlueRockGolem, attack, out shots);
        golem.cooldownAfterAttack = 0.7f;
        return golem;
    }

    /// <summary>
    /// An entry is the chance that the chain ends at that step, and a step past the table ends it
    /// for certain. So an empty table gives 1 step, 0.5 gives 1 or 2, and [0, 2, 0] passes step 0
    /// and stops at step 1, a length of 2.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 1, 1)]
    [InlineData(new[] { 0.5f }, 1, 2)]
    [InlineData(new[] { 1.5f, 0f }, 1, 1)]
    [InlineData(new[] { 0f, 0f }, 3, 3)]
    [InlineData(new[] { 0f, 2f, 0f }, 2, 2)]
    public void A_chain_runs_one_step_plus_one_per_table_entry_that_fails_to_end_it(float[] table, int fewest, int most)
    {
        GlobalRandom.Seed(7);
        var lengths = new HashSet<int>();
        for (var chain = 0; chain < 200; chain++)
        {
            var step = 0;
            while (!AI5003.ChainEnds(table, step))
                step++;
            lengths.Add(step + 1);
        }
        Assert.Equal(Enumerable.Range(fewest, most - fewest + 1), lengths.Order());
    }

    [Fact]
    public void Its_shot_chain_fires_one_volley_a_step_always_at_distance_one()
    {
        var golem = Golem(2, out var shots);
        golem.exitFromAttack = [0f, 0f, 0f];

        scene.Host.StepUntil(() => shots.Shots.Count >= 6, "six shots", 1800);

        Assert.All(shots.Shots, s => Assert.Equal((1, 1, 1f), (s.Type, s.Volleys, s.Distance)));
    }

    [Fact]
    public void Its_charge_runs_at_where_the_hero_stood_with_the_charge_effect_on()
    {
        var golem = Golem(1, out _);
        var body = golem.character!;
        var before = Vector3.Distance(body.Transform.Position, scene.Hero.Transform.Position);
        var effect = golem.attackEffect!.Effect!.GetComponent<Glimmora.Platform.Rendering.ParticleSystem>()!;
        Assert.False(effect.IsEmitting);
        var charging = 0;

        // Three seconds at 60 frames a second. The range 30 to 150 below demands that the effect
        // comes on and is also off for part of that time.
        for (var frame = 0; frame < 180; frame++)
        {
            scene.Host.Step();
            charging += effect.IsEmitting ? 1 : 0;
        }

        Assert.True(Vector3.Distance(body.Transform.Position, scene.Hero.Transform.Position) < before - 2f);
        Assert.InRange(charging, 30, 150);
    }

    [Fact]
    public void Its_small_golems_land_only_on_empty_floor_and_one_called_before_its_death_still_comes_and_fights()
    {
        // Indexed [z, x], like the room's 21 rows of 11 cells. The cells cleared below include the
        // golem's own (5, 4) and the hero's (5, 10).
        var grid = new int[21, 11];
        for (var z = 0; z < 21; z++)
            for (var x = 0; x < 11; x++)
                grid[z, x] = Stone;
        (int X, int Z)[] empty = [(5, 4), (5, 10), (1, 15), (2, 15), (3, 15)];
        foreach (var (x, z) in empty)
            grid[z, x] = 0;
        var arranged = ArrangeManagerRoutines.ArrangeMapRoutine(grid, withClear: true);
        scene.Host.StepUntil(() => arranged.IsCompleted, "the stone room", 3000);
        var golem = Golem(3, out _);
        golem.exitFromSpawn = [0f, 0f, 0f, 0f, 0f, 0f];

        scene.Host.StepUntil(() => Minions().Count >= 6, "six small golems", 3000);

        var cells = empty.Select(c => BossScene.Cell(c.X, c.Z)).ToArray();
        Assert.All(Minions(), m => Assert.Contains(cells, c => Vector3.Distance(c with { Y = 0f }, m.character!.Transform.Position with { Y = 0f }) < 0.6f));
        // Forgets the calls already heard, so the wait below ends on a fresh one whose small golem
        // has yet to arrive when the boss is killed.
        scene.Audio.Clear();
        scene.Host.StepUntil(() => scene.Played(AudioClipType.BossGianRockGolemSpawтMinion), "the next call", 600);
        var called = Minions().Count;
        golem.Kill();
        scene.Host.Step(3);
        Assert.True(Minions().Count > called);
        Assert.True(Minions()[^1].isAIRunning);
    }

    private static List<AIBase> Minions() => [.. BossScene.Monsters.MonstersOnScene.Where(m => m is AI3021)];
}
