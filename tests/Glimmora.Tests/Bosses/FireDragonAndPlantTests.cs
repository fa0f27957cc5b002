/*
 * Lets both bosses run through their shuffle boxes twice and compares the recorded attack types
 * with the box itself. The box is shuffled, so the tests never expect a certain order, only the
 * same order in both rounds. Cooldowns are set before the first step, and the time limits below
 * are worked out from them. The freeze test uses the plant because it stays in its cell.
 */
using System.Numerics;
using AI.Bosses;
using Bosses;

namespace Glimmora.Tests.Bosses;

/// <summary>The round fire dragon and the giant red plant: their shuffle boxes read in one fixed order for the whole fight, with each attack's volleys.</summary>
public sealed class FireDragonAndPlantTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_dragon_repeats_its_eight_attacks_in_its_box_order_each_with_its_volleys_aimed_at_the_hero_wandering_between_them()
    {
        var dragon = scene.Boss<AI5001>(BossFightType._15001_RoundFireDragon, out var shots);
        (dragon.cooldownAfterAttack, dragon.moveDuration, dragon.cooldownAfterMovement, dragon.cooldownAfterLoop) = (0.45f, 0.2f, 0.05f, 0.05f);
        // Order sorts a copy for the comparison and leaves the box as the dragon will read it.
        Assert.Equal([1, 1, 2, 2, 3, 3, 4, 4], dragon.attackShuffleBox.Order());

        scene.Host.StepUntil(() => shots.Shots.Count >= 16, "two rounds of the box", 6000);

        var box = dragon.attackShuffleBox.ToArray();
        Assert.Equal([.. box, .. box], shots.Shots.Take(16).Select(s => s.Type));
        // Indexed by attack type. Types start at 1, so the first entry is only a filler, and type
        // 2 expects 5 volleys.
        int[] volleys = [0, 2, 5, 1, 1];
        Assert.All(shots.Shots, s => Assert.Equal(volleys[s.Type], s.Volleys));
        Assert.All(shots.Shots, s => Assert.Same(scene.Hero.Transform, s.Request.Target));
        // The box must still be in the order copied above: a reshuffle between rounds would show
        // here.
        Assert.Equal(box, dragon.attackShuffleBox);
        // It wanders between its attacks.
        Assert.InRange(shots.Shots.Take(16).Select(static s => s.Where).Distinct().Count(), 10, 16);
    }

    [Fact]
    public void The_plant_never_leaves_its_cell_alternates_its_box_of_four_and_aims_ten_units_past_the_hero()
    {
        var plant = scene.Boss<AI5002>(BossFightType._15004_GiantRedPlant, out var shots, 3, 3);
        plant.cooldownAfterAttack = 0.9f;
        var at = plant.character!.Transform.Position;
        Assert.Equal([1, 1, 2, 2], plant.attackShuffleBox.Order());

        scene.Host.StepUntil(() => shots.Shots.Count >= 8, "two rounds of the box", 3000);

        // The whole record is compared, so it must hold exactly eight shots when the wait ends.
        Assert.Equal([.. plant.attackShuffleBox, .. plant.attackShuffleBox], shots.Shots.Select(s => s.Type));
        Assert.All(shots.Shots, s => Assert.Equal(s.Type == 1 ? 3 : 5, s.Volleys));
        var gaps = shots.Shots.Zip(shots.Shots.Skip(1), (a, b) => b.At - a.At);
        // The cooldown of 0.9 s may vary by 30 % and the attack itself may add up to half a
        // second, which allows 0.63 to 1.67 s.
        Assert.All(gaps, gap => Assert.InRange(gap, 0.7f * 0.9f, 1.3f * 0.9f + 0.5f));
        var distance = Vector3.Distance(at, scene.Hero.Transform.Position);
        Assert.All(shots.Shots, s => Assert.Equal(distance + 10f, s.Distance, 3));
        Assert.Equal(at, plant.character.Transform.Position);
    }

    [Fact]
    public void A_frozen_plant_holds_its_next_attack_for_as_long_as_the_freeze_lasts()
    {
        var plant = scene.Boss<AI5002>(BossFightType._15004_GiantRedPlant, out var shots, 3, 3);
        plant.cooldownAfterAttack = 0.9f;
        scene.Host.StepUntil(() => shots.Shots.Count == 1, "the first attack", 300);
        var body = plant.character!;
        body.IsFreezed = true;

        // Four seconds exceed the longest gap without a freeze, 1.67 s, so a plant that ignored
        // the freeze would have fired again by now.
        scene.Host.StepSeconds(4f);
        Assert.Single(shots.Shots);

        body.IsFreezed = false;
        scene.Host.StepUntil(() => shots.Shots.Count == 2, "the attack after the freeze", 180);
        // After the thaw at most one usual gap may pass, which puts the upper limit at 5.67 s.
        Assert.InRange(shots.Shots[1].At - shots.Shots[0].At, 4f, 4f + 1.3f * 0.9f + 0.5f);
    }
}
