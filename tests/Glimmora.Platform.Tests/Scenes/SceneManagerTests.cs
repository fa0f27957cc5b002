/*
 * Checks how scenes are registered by name, loaded and switched. A load only asks for the change:
 * the active scene is replaced during a later host step, which destroys the old scene's objects
 * except those marked as survivors.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Tests.Scenes;

public sealed class SceneManagerTests : IDisposable
{
    private readonly GameHost host = new();

    public SceneManagerTests()
    {
        // Each scene builds exactly one root object, which is what lets the tests fetch it with
        // Single.
        host.Engine.Scenes.Register("first", _ => new SceneObject("first object"));
        host.Engine.Scenes.Register("second", _ => new SceneObject("second object"));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_load_switches_at_the_end_of_the_frame_and_keeps_only_survivors()
    {
        var changes = new List<string>();
        var scenes = host.Engine.Scenes;
        scenes.ActiveSceneChanged += (old, now) => changes.Add($"{old.Name}->{now.Name}");
        scenes.Load("first");
        Assert.Equal("Empty", scenes.ActiveScene.Name);
        host.Step();
        var firstObject = scenes.ActiveScene.Roots.Single();
        var survivor = new SceneObject("survivor");
        survivor.SurviveSceneLoads();

        scenes.Load("second");
        host.Step();

        Assert.False(firstObject.IsAlive);
        Assert.True(survivor.IsAlive);
        // Single also shows that the survivor is not among the new scene's roots, although it is
        // still alive.
        Assert.Equal("second object", scenes.ActiveScene.Roots.Single().Name);
        Assert.Equal(["Empty->first", "first->second"], changes);
    }

    [Fact]
    public void An_asynchronous_load_reports_rising_progress_and_completes_after_the_switch()
    {
        var load = host.Engine.Scenes.LoadAsync("first");
        var progress = new List<float>();
        while (!load.IsDone)
        {
            host.Step();
            progress.Add(load.Progress);
        }

        Assert.True(progress.Count > 2);
        // Comparing with a sorted copy allows equal neighbours but no fall in progress.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal("first", host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_at_once()
    {
        // The name is checked in the call itself, so no step is needed for the failure to show.
        Assert.Throws<ArgumentException>(() => host.Engine.Scenes.Load("missing"));
    }
}
