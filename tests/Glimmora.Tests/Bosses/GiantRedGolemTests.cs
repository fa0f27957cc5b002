/*
 * Compares a rock golem's recorded shots with the steps traced from its attack table. The first
 * test plays two full rounds and matches steps to shots by type: step 1 sends type 2, step 2 sends
 * type 3, and type 4 is the burst that follows a landing. The second fills the table with step 0
 * and looks at the shots of a single march.
 */
using AI.Bosses;
using Bosses;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant red rock golem: its six steps in the order of its shuffled index loop, its shots on the march, and its volleys that burst where they land.</summary>
public sealed class GiantRedGolemTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Its_steps_repeat_in_its_shuffled_order_with_their_volleys_and_every_landing_boulder_bursts_from_where_it_ended()
    {
        var golem = scene.Boss<AI5015>(BossFightType._15015_GiantRedRockGolem, out var shots);
        (golem.waitAfterAttack, golem.moveDuration) = (0.4f, 0.8f);
        var box = golem.shuffleBox;
        Assert.Equal([0, 0, 1, 1, 2, 2], box.Order());
        var steps = StepTrace.Record(golem.attacks);

        scene.Host.StepUntil(() => steps.Count > 12, "two rounds of its six steps", 6000);

        // Entry 1 is played first and entry 0 last: 2 0 1 1 0 2 runs as 0 1 1 0 2 2.
        int[] round = [.. box[1..], box[0]];
        Assert.Equal([.. round, .. round], steps.Take(12));
        // Indexed by shot type, so type 3 must ask for three volleys; entry 0 only fills the place
        // of a type that is not expected.
        int[] volleys = [0, 1, 2, 3, 1];
        Assert.All(shots.Shots, s => Assert.Equal(volleys[s.Type], s.Volleys));
        // The volleys of two and three must not remain in the golem's own attribute.
        Assert.Equal(1, golem.character!.attributes.bulletsPerShot.Value);
        Assert.Equal(steps.Take(12).Count(s => s == 1), shots.Shots.Count(s => s.Type == 2));
        Assert.Equal(steps.Take(12).Count(s => s == 2), shots.Shots.Count(s => s.Type == 3));
        var bursts = shots.Shots.Where(s => s.Type == 4).ToList();
        Assert.NotEmpty(bursts);
        Assert.All(bursts, s => Assert.NotNull(s.Request.CustomFrom));
        Assert.All(bursts, s => Assert.Null(s.Request.EndCallback));
        // Only the boulders carry an end callback; the bursts have none, so a burst cannot set off
        // another.
        Assert.All(shots.Shots.Where(s => s.Type is 2 or 3), s => Assert.NotNull(s.Request.EndCallback));
    }

    [Fact]
    public void Every_shot_of_a_march_keeps_the_distance_measured_as_it_began()
    {
        var golem = scene.Boss<AI5015>(BossFightType._15015_GiantRedRockGolem, out var shots);
        Array.Fill(golem.shuffleBox, 0);
        golem.moveDuration = 1.5f;
        var steps = StepTrace.Record(golem.attacks);

        // The second march has only just begun here, so the recorded shots belong to the first.
        scene.Host.StepUntil(() => steps.Count == 2, "the second march", 3000);

        var march = shots.Shots.Where(s => s.Type == 1).ToList();
        // 1.5 s of marching at one shot per 0.2 s makes room for about seven.
        Assert.InRange(march.Count, 5, 8);
        Assert.All(march, s => Assert.Equal(march[0].Distance, s.Distance));
        Assert.InRange(march[1].At - march[0].At, 0.2f - 0.02f, 0.2f + 0.02f);
    }
}
