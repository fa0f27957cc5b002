/*
 * Exercises PoolableObject pooling inside a running GameHost, which xUnit builds anew for each
 * test along with the class. Template() registers a "bullet" template, instantiates one copy,
 * switches it off and returns its component, which then acts as the pool's owner. Tests take
 * copies with Get, hand them back with Release and compare the owner's active and free counts.
 * After a scene load or a destroy they step the host before looking at the outcome.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;
using Pooler;

namespace Glimmora.Tests.Framework.Pools;

public sealed class PoolableObjectTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly TemplateRegistry templates;

    public PoolableObjectTests()
    {
        templates = host.Engine.Service<TemplateRegistry>();
        // The scene builds nothing, so whatever is found after loading it was there before.
        host.Engine.Scenes.Register("next", _ => { });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_full_capped_pool_hands_out_the_oldest_live_instance_and_a_released_one_comes_back_first()
    {
        var owner = Template(cap: 3);
        var taken = new[] { owner.Get()!, owner.Get()!, owner.Get()! };

        // With three of three in use, the fourth Get reuses taken[0]. That copy then counts as the
        // newest, so the fifth Get yields taken[1].
        Assert.Same(taken[0], owner.Get());
        Assert.Same(taken[1], owner.Get());
        Assert.Equal(3, owner.NumberOfActiveObjects);

        taken[2].Release();
        Assert.Same(taken[2], owner.Get());
        Assert.Equal(3, owner.NumberOfActiveObjects);
    }

    [Fact]
    public void Releasing_twice_returns_once_and_a_copy_without_owner_is_only_deactivated()
    {
        var owner = Template();
        var bullet = owner.Get()!;
        bullet.Release();
        // A second push of the same copy would make the free count 2 and let two callers receive
        // one instance.
        bullet.Release();
        Assert.Equal(1, owner.AmountInPool());
        Assert.False(bullet.Object.ActiveSelf);

        // This copy comes straight from the registry, not from Get, so no pool takes it back.
        var loose = templates.Instantiate("bullet").GetComponent<PoolableObject>()!;
        loose.Release();
        Assert.False(loose.Object.ActiveSelf);
        Assert.Equal(1, owner.AmountInPool());
    }

    /// <summary>
    /// The argument is a target for the free count, not a number to add: 1 free with target 4
    /// creates 3, and 6 free with target 4 creates none.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 3)]
    [InlineData(6, 4, 0)]
    public void Populate_tops_the_free_stack_up(int free, int populateTo, int created)
    {
        var owner = Template();
        owner.AddToPool(free);
        // The template itself is counted before and after, so it cancels out in the difference.
        var before = CountCopies();
        owner.PopulatePool(populateTo);
        Assert.Equal(created, CountCopies() - before);
    }

    [Fact]
    public void Get_of_a_wrong_type_gives_the_instance_back_instead_of_leaking_it()
    {
        var owner = Template();
        Assert.Null(owner.Get<SpecialBullet>());
        Assert.Equal(0, owner.NumberOfActiveObjects);
        Assert.Equal(1, owner.AmountInPool());
    }

    [Fact]
    public void A_scene_change_clears_a_scene_pool_and_releases_a_persisted_one()
    {
        var scenePool = Template();
        var persisted = Template(persist: true);
        scenePool.Get();
        var survivor = persisted.Get()!;
        // Both owners outlive the load, so the differing results come from persistAcrossScenes
        // alone.
        scenePool.Object.SurviveSceneLoads();
        persisted.Object.SurviveSceneLoads();

        host.Engine.Scenes.Load("next");
        host.Step();

        Assert.Equal(0, scenePool.AmountInPool());
        Assert.Equal(0, scenePool.NumberOfActiveObjects);
        Assert.True(survivor.IsAlive);
        Assert.False(survivor.IsLive);
        Assert.Equal(PoolableObject.PERSISTED_CONTAINER_NAME, survivor.Transform.Parent!.Object.Name);
        // A cleared pool remains usable: with nothing free, Get has to make a new copy.
        Assert.NotNull(scenePool.Get());
    }

    [Fact]
    public void A_destroyed_owner_hears_no_more_scene_changes()
    {
        var owner = Template(persist: true);
        var inUse = owner.Get()!;
        owner.Object.Destroy();
        host.Step();

        host.Engine.Scenes.Load("next");
        host.Step();

        // Still subscribed, the gone owner would hand its live copy back, which for a copy without owner means hiding it.
        Assert.True(inUse.Object.ActiveSelf);
    }

    [Fact]
    public void A_template_pool_operation_on_an_object_without_the_component_logs_an_error()
    {
        host.AllowError("plain requires a PoolableObject component");
        Assert.Null(TemplatePool.Get(new SceneObject("plain")));
        Assert.Equal(["ObjectPool - plain requires a PoolableObject component for Get()"], host.Log.TextsOf(LogType.Error));
    }

    /// <summary>
    /// A cap of 0 leaves useCap off, which means no limit.
    /// </summary>
    private PoolableObject Template(int cap = 0, bool persist = false)
    {
        templates.Register("bullet", root =>
        {
            var poolable = new PoolableObject { useCap = cap > 0, capAmount = cap, persistAcrossScenes = persist };
            root.AddComponent(poolable);
        });
        var template = templates.Instantiate("bullet");
        template.SetActive(false);
        return template.GetComponent<PoolableObject>()!;
    }

    /// <summary>
    /// Released copies are inactive and persisted ones may sit in the survivor scene, so both have
    /// to be included.
    /// </summary>
    private int CountCopies() => host.Engine.Scenes.ActiveScene.Roots
        .Concat(host.Engine.Scenes.SurvivorScene.Roots)
        .SelectMany(r => r.GetComponentsInChildren<PoolableObject>(includeInactive: true))
        .Count();

    private sealed class SpecialBullet : PoolableObject;
}
