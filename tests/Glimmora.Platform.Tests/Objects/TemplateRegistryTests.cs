/*
 * Checks that registered templates and existing objects can be turned into new hierarchies, at
 * once or at a later frame. The constructor registers a crate with a lid under it, both carrying a
 * Probe, so the journal tells when the hierarchy woke. Synchronous calls return the root directly;
 * asynchronous ones return a task that host.Step completes, and Arrived unwraps it.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Tests.Objects;

public sealed class TemplateRegistryTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> journal = [];
    private readonly TemplateRegistry templates;

    public TemplateRegistryTests()
    {
        templates = host.Engine.Service<TemplateRegistry>();
        templates.Register("crate", root =>
        {
            Probe.On(root, journal);
            Probe.On(new SceneObject("lid", root.Transform), journal);
        });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Instantiating_wakes_the_whole_hierarchy_after_it_is_built()
    {
        var crate = templates.Instantiate("crate", new Vector3(1, 0, 2), Quaternion.Identity);

        Assert.Equal(["crate:Awake", "crate:OnEnable", "lid:Awake", "lid:OnEnable"], journal);
        Assert.Equal(new Vector3(1, 0, 2), crate.Transform.Position);
        Assert.Equal("crate", crate.TemplateKey);
    }

    [Fact]
    public void A_copy_of_an_inactive_original_stays_inactive_and_keeps_its_world_placement()
    {
        var original = templates.Instantiate("crate");
        original.Transform.Position = new Vector3(3, 0, -4);
        original.SetActive(false);
        // Building the original and switching it off wrote entries; clearing them lets the empty
        // journal below prove that the copy ran no hooks.
        journal.Clear();

        var copy = templates.Instantiate(original, new SceneObject("parent").Transform);

        Assert.False(copy.ActiveSelf);
        Assert.Equal(new Vector3(3, 0, -4), copy.Transform.Position);
        Assert.Empty(journal);
    }

    [Fact]
    public void Asynchronous_copies_arrive_at_the_next_pump_in_request_order_and_unknown_keys_fault()
    {
        var first = templates.InstantiateAsync("crate");
        var second = templates.InstantiateAsync("crate");
        var placed = templates.InstantiateAsync("crate", new Vector3(2, 0, -3), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        var missing = templates.InstantiateAsync("nothing");
        Assert.False(first.IsCompleted);

        host.Step();

        var firstCrate = Arrived(first);
        Assert.True(firstCrate.Transform.GetChild(0).Object.IsAlive);
        // The three roots stand in request order; lids are children and the unknown key adds no
        // root.
        Assert.Equal([firstCrate, Arrived(second), Arrived(placed)], host.Engine.Scenes.ActiveScene.Roots);
        Assert.Equal(new Vector3(2, 0, -3), Arrived(placed).Transform.Position);
        Assert.True(missing.IsFaulted);
        // Task.Exception is an AggregateException, so the message naming the key sits in its inner
        // exception.
        Assert.Contains("nothing", missing.Exception!.InnerException!.Message);
    }

    private static SceneObject Arrived(Task<SceneObject> task)
    {
        // Checked first because Result would block on a task that is still pending.
        Assert.True(task.IsCompletedSuccessfully);
        return task.Result;
    }
}
