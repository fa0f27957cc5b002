using System.Numerics;
using AI.Bosses;
using AI.Monsters;
using Bosses;

namespace Glimmora.Tests.Bosses;

/// <summary>The giant purple plant: its coin flips between a bursting pod and a seed, the small plants its seeds grow, and its budget of three that each dead plant gives back.</summary>
public sealed class GiantPurplePlantTests : IDisposable
{
    private readonly BossScene scene = new();

    public void Dispose() => scene.Dispose();

    private static List<AIBase> Minions() => [.. BossScene.Monsters.MonstersOnScene.Where(m => m is AI3003)];

    [Fact]
    public void Its_pods_burst_where_they_land_its_seeds_grow_plants_five_units_toward_the_hero_and_its_budget_stops_at_three_until_one_dies()
    {
        var plant = scene.Boss<AI5024>(BossFightType._15024_GiantPurplePlantWithBlueVines, out var shots);
        var at = plant.character!.Transform.Position;
        var toward = Vector3.Normalize(scene.Hero.Transform.Position - at);

        scene.Host.StepUntil(() => Minions().Count == 3 && shots.Shots.Any(s => s.Type == 3), "three small plants and a burst", 6000);
        var seeds = shots.Shots.Count(s => s.Type == 1);
        scene.Host.StepSeconds(8f);

        Assert.Equal((3, 0), (seeds, plant.countSpawn));
        Assert.Equal(3, shots.Shots.Count(s => s.Type == 1));
        Assert.All(Minions(), m => Near.Equal(at + toward * 5f, m.character!.Transform.Position, 0.3f));
        Assert.All(Minions(), m => Assert.True(m.isAIRunning));
        Assert.All(shots.Shots.Where(s => s.Type == 1), s => Assert.Equal(5f, s.Distance));
        Assert.All(shots.Shots.Where(s => s.Type == 2), s => Assert.InRange(s.Distance, 3f, 12f));
        var pods = shots.Shots.Where(s => s.Type == 2).ToList();
        Assert.All(shots.Shots.Where(s => s.Type == 3), burst =>
        {
            Assert.NotNull(burst.Request.CustomFrom);
            Assert.Contains(pods, pod => pod.Distance == burst.Distance && pod.At < burst.At);
        });

        Minions()[0].Kill();
        Assert.Equal(1, plant.countSpawn);
        scene.Host.StepUntil(() => shots.Shots.Count(s => s.Type == 1) == 4, "a seed again", 6000);
        // The seed's place is taken as its routine ends, after the cooldown.
        scene.Host.StepUntil(() => plant.countSpawn == 0, "the budget spent again", 300);
    }
}
