/*
 * Checks when component hooks run and how scene objects are destroyed, placed and searched. A test
 * builds objects against the engine that the host field has started, drives frames with host.Step,
 * and compares the strings that Probe or a small nested behaviour wrote to the journal. xUnit
 * makes a new instance of the class for a test, so host and journal start fresh, and Dispose shuts
 * the engine down afterwards.
 */
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Tests.Objects;

public sealed class ObjectLifecycleTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Hooks_run_wake_and_enable_at_once_then_start_before_the_first_update()
    {
        Probe.On(new SceneObject("a"), journal);
        Assert.Equal(["a:Awake", "a:OnEnable"], journal);

        host.Step();
        // FixedUpdate entries are filtered out, so the expected list does not depend on how many
        // fixed steps fall inside the frame.
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate"], journal.Where(j => !j.EndsWith("FixedUpdate")).ToList());
    }

    [Fact]
    public void Hooks_of_one_kind_run_by_hook_order_then_creation_order()
    {
        Probe.On(new SceneObject("late"), journal, order: 5);
        Probe.On(new SceneObject("first"), journal, order: -1);
        Probe.On(new SceneObject("second"), journal);
        host.Step();
        journal.Clear();

        host.Step();

        // The colon in ":Update" matters: without it, FixedUpdate and LateUpdate entries would
        // match as well. Orders -1, 0 and 5 beat the creation order late, first, second.
        Assert.Equal(["first:Update", "second:Update", "late:Update"], journal.Where(j => j.EndsWith(":Update")).ToList());
    }

    [Fact]
    public void An_inactive_object_wakes_at_first_activation_and_gets_no_hooks_while_inactive()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        // The child is active itself but its parent is not, so adding the probe must not wake it,
        // and three frames leave the journal empty.
        Probe.On(new SceneObject("child", parent.Transform), journal);
        host.Step(3);
        Assert.Empty(journal);

        parent.SetActive(true);
        host.Step();

        Assert.Equal(["child:Awake", "child:OnEnable", "child:Start"], journal.Take(3).ToList());
        Assert.Contains("child:Update", journal);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_with_children_and_reads_still_work_until_then()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        var probe = Probe.On(child, journal);
        host.Step();
        journal.Clear();

        parent.Destroy();
        // Destroy takes effect when the frame ends, so the child and its probe still answer here;
        // the next Step runs the child's Update and LateUpdate before OnDisable and OnDestroy.
        Assert.True(child.IsAlive);
        Assert.Equal("child", probe.Name);

        host.Step();

        Assert.False(parent.IsAlive);
        Assert.False(child.IsAlive);
        Assert.False(probe.IsAlive);
        Assert.Equal(["child:Update", "child:LateUpdate", "child:OnDisable", "child:OnDestroy"], journal.Where(j => !j.EndsWith("FixedUpdate")).ToList());
    }

    [Fact]
    public void Components_created_during_a_pass_join_from_the_next_frame()
    {
        var spawner = new SceneObject("spawner").AddComponent<Spawner>();
        spawner.Journal = journal;
        host.Step();

        Assert.Single(journal, j => j == "spawned:Awake");
        Assert.DoesNotContain("spawned:Update", journal);
        host.Step();
        Assert.Contains("spawned:Update", journal);
    }

    [Fact]
    public void World_placement_follows_the_parent_and_reparenting_can_keep_either_world_or_local_values()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new(10, 0, 0);
        parent.Transform.LocalScale = new(2, 2, 2);
        var child = new SceneObject("child");
        child.Transform.Position = new(12, 0, 0);

        child.Transform.SetParent(parent.Transform);
        // (12 - 10) / 2 = 1: the child keeps its world x of 12, so its local x is the offset
        // divided by the parent's scale.
        Assert.Equal(new System.Numerics.Vector3(1, 0, 0), child.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(12, 0, 0), child.Transform.Position);

        // With keepWorld false the local x of 1 is kept and, with no parent, becomes the world x.
        child.Transform.SetParent(null, keepWorld: false);
        Assert.Equal(new System.Numerics.Vector3(1, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void Component_lookup_finds_interfaces_on_the_object_its_parents_and_children_including_inactive()
    {
        var root = new SceneObject("root");
        var rootProbe = Probe.On(root, journal);
        var child = new SceneObject("child", root.Transform);
        var childProbe = Probe.On(child, journal);
        child.SetActive(false);

        var grandchild = new SceneObject("grandchild", child.Transform);
        // The grandchild has no component, so the search climbs to the child, whose being inactive
        // does not matter; the next line shows that the search starts at the object itself.
        Assert.Same(childProbe, grandchild.GetComponentInParent<Behaviour>());
        Assert.Same(rootProbe, root.GetComponentInParent<Probe>());
        Assert.Equal([rootProbe], root.GetComponentsInChildren<Probe>());
        Assert.Equal([rootProbe, childProbe], root.GetComponentsInChildren<Probe>(includeInactive: true));
    }

    [Fact]
    public void A_class_gets_the_hooks_it_or_a_base_class_overrides_in_creation_order_with_the_others()
    {
        new SceneObject("walker").AddComponent<Walker>().Journal = journal;
        Probe.On(new SceneObject("probe"), journal);
        new SceneObject("runner").AddComponent<Runner>().Journal = journal;
        host.Step();
        journal.Clear();

        host.Step();

        Assert.Equal(["walker:Update", "probe:Update", "runner:Update"], journal.Where(j => j.EndsWith(":Update")).ToList());
        Assert.Equal(["probe:LateUpdate", "runner:LateUpdate"], journal.Where(j => j.EndsWith(":LateUpdate")).ToList());
        Assert.DoesNotContain(journal, j => j.StartsWith("walker:") && !j.EndsWith(":Update"));
    }

    private class Walker : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void Update() => Journal.Add($"{Name}:Update");
    }

    /// <summary>
    /// Inherits Update from Walker and adds LateUpdate, so it must receive both: one override lies
    /// in a base class, the other here.
    /// </summary>
    private sealed class Runner : Walker
    {
        protected internal override void LateUpdate() => Journal.Add($"{Name}:LateUpdate");
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void Update()
        {
            // The spawned probe writes Awake and OnEnable during AddComponent, so the journal is
            // no longer empty and later frames spawn nothing more.
            if (Journal.Count == 0)
                Probe.On(new SceneObject("spawned"), Journal);
        }
    }
}
