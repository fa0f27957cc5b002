/*
 * Loads the crowd sample by its launch scene name in a game host and checks that its agents and
 * bullets are present and that the crowd moves. Chasers reads the scene's root objects anew at
 * each call, so the test compares one reading before a second of stepping with one after it.
 */
using Glimmora.Content;
using Glimmora.Content.Samples.Crowd;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Navigation;
using Glimmora.Platform.Rendering;

namespace Glimmora.Tests.Content.Samples;

public sealed class CrowdSampleTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_crowd_stands_in_the_room_and_its_monsters_walk_their_paths()
    {
        GameContent.Register(host.Engine);
        host.Engine.Scenes.Load(GameLaunch.SamplePrefix + "crowd");
        host.StepUntil(() => Chasers().Count > 0, "the crowd has arrived", 120);
        // ToList reads the positions before the step; a lazy query would read them afterwards and
        // show no movement.
        var starts = Chasers().Select(c => c.Transform.Position).ToList();

        host.StepSeconds(1f);

        var chasers = Chasers();
        Assert.Equal(CrowdedRoom.Agents, chasers.Count);
        Assert.True(chasers.Count(c => c.GetComponent<NavAgent>()!.HasPath) > CrowdedRoom.Agents / 2);
        // Zip pairs by index, so both readings must list the roots in the same order.
        Assert.True(chasers.Zip(starts).Count(p => p.First.Transform.Position != p.Second) > CrowdedRoom.Agents / 2);
        var bullets = host.Engine.Scenes.ActiveScene.Roots.Where(r => r.Name.StartsWith("bullet ", StringComparison.Ordinal)).ToList();
        Assert.Equal(CrowdedRoom.Bullets + CrowdedRoom.Bullets / 10, bullets.Count);
        // The extra tenth must be inactive: with 50 bullets, 55 roots and 50 active.
        Assert.Equal(CrowdedRoom.Bullets, bullets.Count(b => b.ActiveSelf));
        Assert.All(chasers, c => Assert.Single(c.Object.GetComponentsInChildren<SpriteRenderer>()));
    }

    private List<CrowdChaser> Chasers() =>
        host.Engine.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<CrowdChaser>()).OfType<CrowdChaser>().ToList();
}
