/*
 * Checks two component pools: one copies a given template object, the other builds its elements
 * from a registered key. Released elements wait in a queue and are handed out again in order, and
 * an empty pool makes a new element on request. The key pool fills itself as frames pass, so those
 * tests step the host before they look.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Tests.Support;
using Nubrick.Helpers.Pool;
using Nubrick.Helpers.Pool.Extensions;

namespace Glimmora.Tests.Framework.Pools;

public sealed class KeyedPoolTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly TemplateRegistry templates;
    private readonly Transform parent;

    public KeyedPoolTests()
    {
        templates = host.Engine.Service<TemplateRegistry>();
        // The key must be registered before a test instantiates "tile" or builds a pool on it.
        templates.Register("tile", root => root.AddComponent<Tile>());
        parent = new SceneObject("parent").Transform;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_template_pool_hands_out_its_copies_in_creation_order_then_makes_new_ones()
    {
        var pool = new Pool<Tile>(templates.Instantiate("tile").GetComponent<Tile>()!, 3, parent);
        Assert.Equal(3, parent.ChildCount);
        Assert.All(parent.Children, c => Assert.False(c.Object.ActiveSelf));

        var handed = Enumerable.Range(0, 4).Select(_ => pool.Get()).ToList();

        // The first three elements are the stored copies, in the order of the parent's children.
        // The fourth had to be made, which raises the child count to 4.
        Assert.Equal(parent.Children.Take(3).Select(c => c.Object), handed.Take(3).Select(t => t.Object));
        Assert.Equal(4, parent.ChildCount);
        Assert.All(handed, t => Assert.True(t.Object.ActiveSelf));
    }

    [Fact]
    public void Releasing_twice_queues_once_and_reset_from_list_keeps_list_order()
    {
        var pool = new Pool<Tile>(templates.Instantiate("tile").GetComponent<Tile>()!, 0, parent);
        var out4 = Enumerable.Range(0, 4).Select(_ => pool.Get()).ToList();
        Assert.True(pool.Release(out4[0]));
        Assert.False(pool.Release(out4[0]));

        // ReleaseToPool empties the list it is given, so the order is copied first.
        var expected = out4.ToList();
        out4.ReleaseToPool(pool);

        Assert.Empty(out4);
        // The first element was already queued, so releasing the whole list adds three and not
        // four. It was also first in the list, so the queue matches the list order.
        Assert.Equal(4, pool.Count);
        Assert.Equal(expected, Enumerable.Range(0, 4).Select(_ => pool.Get()));
    }

    [Fact]
    public void An_asset_key_pool_fills_itself_over_frames_and_loads_on_demand_when_empty()
    {
        var filling = new AssetKeyPool<Tile>("tile", 2, parent);
        // Construction adds nothing by itself; the two copies appear during the following steps.
        Assert.Equal(0, filling.Count);
        host.Step(3);
        Assert.Equal(2, filling.Count);

        var empty = new AssetKeyPool<Tile>("tile", 0, parent);
        var request = empty.GetAsync();
        host.Step();
        Assert.True(Completed.Result(request).Object.ActiveSelf);
    }

    [Fact]
    public void The_synchronous_path_builds_at_once_and_an_unknown_key_fails_the_request()
    {
        Assert.True(new AssetKeyPool<Tile>("tile", 0, parent).Get().Object.ActiveSelf);

        // The unknown key doesn't make GetAsync throw. The failure shows on the returned request
        // once a frame has passed.
        var broken = new AssetKeyPool<Tile>("nothing", 0, parent).GetAsync();
        host.Step();
        Assert.True(broken.IsFaulted);
    }

    private sealed class Tile : Behaviour;
}
