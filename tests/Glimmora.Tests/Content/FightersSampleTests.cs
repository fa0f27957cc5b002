/*
 * Plays the fighters sample with no input from the test and counts what happens to the fighters
 * and the hero. Content is registered and game data loaded before the scene, and two steps pass
 * before the director is looked up. Each later step compares every fighter's alive state with the
 * one before it.
 */
using Glimmora.Content;
using Glimmora.Content.Samples;
using Glimmora.Platform.Hosting;

namespace Glimmora.Tests.Content;

/// <summary>The fighters sample plays on by itself: fighters fall and get up, the hero is hurt, and no loop stalls a frame.</summary>
public sealed class FightersSampleTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Half_a_minute_of_the_sample_shows_deaths_revivals_and_hits()
    {
        GameContent.Register(host.Engine);
        global::Data.GameDataLoader.LoadAll();
        host.Engine.Scenes.Load(FightersSample.SceneName);
        host.Step(2);
        // Single makes the test fail unless exactly one root object carries the director.
        var director = host.Engine.Scenes.ActiveScene.Roots.Select(o => o.GetComponent<FightersSampleDirector>()).Single(d => d is not null)!;
        var hero = director.hero!.character!;
        // The lowest health starts at the maximum, so the last assertion holds only if the hero
        // was hurt at some point, even if healed later.
        var (deaths, revivals, lowest) = (0, 0, hero.attributes.maxHp.Value);
        var wasAlive = director.fighters.Select(f => f.character!.IsAlive).ToArray();

        // 1800 steps make the half minute of the test's name at 60 steps a second.
        for (var frame = 0; frame < 1800; frame++)
        {
            host.Step();
            lowest = Math.Min(lowest, hero.attributes.curHp.Value);
            for (var i = 0; i < wasAlive.Length; i++)
            {
                // Only changes count: alive then dead adds one death, dead then alive one revival,
                // and a fighter lying dead for many steps adds nothing.
                var alive = director.fighters[i].character!.IsAlive;
                (deaths, revivals) = (deaths + (wasAlive[i] && !alive ? 1 : 0), revivals + (!wasAlive[i] && alive ? 1 : 0));
                wasAlive[i] = alive;
            }
        }

        Assert.True(deaths >= 2, $"{deaths} deaths");
        Assert.True(revivals >= 1, $"{revivals} revivals");
        Assert.True(lowest < hero.attributes.maxHp.Value);
    }
}
