using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Nubrick.Helpers.Singleton;

namespace Glimmora.Tests.Framework.Singletons;

public sealed class SingletonKindsTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_singleton_is_the_component_woken_last_and_any_destroyed_one_clears_it()
    {
        var first = new SceneObject("first").AddComponent<SceneManagerProbe>();
        var second = new SceneObject("second").AddComponent<SceneManagerProbe>();
        Assert.Same(second, SceneManagerProbe.I);

        first.Object.Destroy();
        host.Step();

        Assert.Null(SceneManagerProbe.I);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void A_component_singleton_is_created_once_and_again_on_a_new_shared_object_after_destruction()
    {
        var runner = SharedProbe.I;
        Assert.Same(runner, SharedProbe.I);
        Assert.Equal(SSingletonContainer.ContainerName, runner.Object.Name);

        // Destroys the whole shared object, so the next read has to create both a new container
        // object and a new component.
        runner.Object.Destroy();
        host.Step();

        var fresh = SharedProbe.I;
        Assert.NotSame(runner, fresh);
        Assert.True(fresh.Object.IsAlive);
        Assert.NotSame(runner.Object, fresh.Object);
    }

    [Fact]
    public void A_component_singleton_survives_a_scene_load()
    {
        host.Engine.Scenes.Register("other", _ => { });
        var shared = SharedProbe.I;
        host.Engine.Scenes.Load("other");
        host.Step();
        Assert.Same(shared, SharedProbe.I);
    }

    [Fact]
    public void Disposing_a_plain_singleton_makes_the_next_read_build_a_fresh_object()
    {
        var old = PlainProbe.I;
        old.Dispose();
        Assert.NotSame(old, PlainProbe.I);
    }

    private sealed class SceneManagerProbe : SingleScript<SceneManagerProbe>;

    private sealed class SharedProbe : SSingleton<SharedProbe>;

    private sealed class PlainProbe : NSSingleton<PlainProbe>;
}
