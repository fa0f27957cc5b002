/*
 * Checks which trigger and contact events a physics step raises, to whom and in what order. Each
 * test places spheres through Listened, whose Listener components append lines such as
 * "zone:Enter:walker" to one shared journal, then advances time and compares the journal. Tests
 * that need an exact step use StepOnePhysicsStep, which watches a StepCounter that the constructor
 * puts in the scene. The journal is never emptied by the helpers, so a test clears it before
 * looking at the next phase.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;

namespace Glimmora.Platform.Tests.Physics;

public sealed class TriggerEventTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly List<string> journal = [];
    private readonly StepCounter counter;

    public TriggerEventTests()
    {
        // The counter sits on an object of its own, so disabling, deactivating or destroying a
        // test's colliders does not stop the count.
        counter = new SceneObject("step counter").AddComponent<StepCounter>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Enter_comes_in_the_first_step_stay_every_step_and_exit_after_separation_to_both_sides()
    {
        Listened("zone", Vector3.Zero, trigger: true);
        var walker = Listened("walker", new Vector3(5, 0, 0));
        host.Step(2);
        Assert.Empty(journal);

        // The centres are now 0.5 apart and the radii add up to 1, so the spheres overlap; at
        // distance 5 they did not.
        walker.Transform.Position = new Vector3(0.5f, 0, 0);
        StepOnePhysicsStep();
        // Equal also fixes the order: both sides hear Enter before either hears Stay, and Contact
        // comes last.
        Assert.Equal(["zone:Enter:walker", "walker:Enter:zone", "zone:Stay:walker", "walker:Stay:zone", "zone:Contact:walker", "walker:Contact:zone"], journal);

        journal.Clear();
        StepOnePhysicsStep();
        Assert.Equal(["zone:Stay:walker", "walker:Stay:zone", "zone:Contact:walker", "walker:Contact:zone"], journal);

        journal.Clear();
        walker.Transform.Position = new Vector3(5, 0, 0);
        StepOnePhysicsStep();
        // The step that finds the pair apart raises Exit alone, without a last Stay or Contact.
        Assert.Equal(["zone:Exit:walker", "walker:Exit:zone"], journal);
    }

    [Fact]
    public void Pairs_of_two_solid_colliders_raise_nothing()
    {
        Listened("a", Vector3.Zero);
        Listened("b", new Vector3(0.2f, 0, 0));
        host.Step(3);
        Assert.Empty(journal);
    }

    [Fact]
    public void The_layer_matrix_picks_the_pairs_that_raise_events()
    {
        Listened("bullet", Vector3.Zero, trigger: true, layer: 12);
        Listened("friend", new Vector3(0.3f, 0, 0), layer: 10);
        Listened("enemy", new Vector3(-0.3f, 0, 0), layer: 11);
        // Set as (12, 10) and read back as (10, 12): the matrix must answer the same in either
        // order.
        PhysicsWorld.Current.Matrix.SetCollides(12, 10, false);
        Assert.False(PhysicsWorld.Current.Matrix.Collides(10, 12));

        StepOnePhysicsStep();

        Assert.Contains("bullet:Enter:enemy", journal);
        // The search covers both name positions, so friend may neither hear an event nor be named
        // in one.
        Assert.DoesNotContain(journal, j => j.Contains("friend"));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("switch off")]
    public void Ending_a_colliders_part_ends_its_overlaps_without_exit(string how)
    {
        Listened("zone", Vector3.Zero, trigger: true);
        var walker = Listened("walker", new Vector3(0.5f, 0, 0));
        // Added in every case, though only "switch off" uses it, so all four start from the same
        // setup.
        var body = walker.Object.AddComponent<KinematicBody>();
        StepOnePhysicsStep();
        journal.Clear();

        switch (how)
        {
            case "disable": walker.Enabled = false; break;
            case "deactivate": walker.Object.SetActive(false); break;
            case "destroy": walker.Object.Destroy(); break;
            default: body.DetectCollisions = false; break;
        }
        host.Step();
        Assert.DoesNotContain(journal, j => j.Contains("Exit"));
        journal.Clear();
        // At 50 steps to 60 frames, three frames hold at least two physics steps, enough for a
        // leftover overlap to show up as Stay.
        host.Step(3);

        Assert.Empty(journal);
        if (how != "disable")
            return;
        // A fresh Enter after enabling shows that the old overlap was forgotten, not merely
        // silenced.
        walker.Enabled = true;
        StepOnePhysicsStep();
        Assert.Contains("zone:Enter:walker", journal);
    }

    [Fact]
    public void Kinematic_moves_apply_in_the_step_before_the_events()
    {
        Listened("zone", Vector3.Zero, trigger: true);
        var walker = Listened("walker", new Vector3(5, 0, 0));
        var body = walker.Object.AddComponent<KinematicBody>();

        body.MovePosition(new Vector3(0.4f, 0, 0));
        // MovePosition only records the target; the transform stays put until the physics step
        // applies it.
        Assert.Equal(new Vector3(5, 0, 0), walker.Transform.Position);
        StepOnePhysicsStep();

        Assert.Equal(new Vector3(0.4f, 0, 0), body.Position);
        Assert.Contains("zone:Enter:walker", journal);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_side_still_hears()
    {
        var zone = Listened("zone", Vector3.Zero, trigger: true);
        zone.Object.AddComponent<Thrower>();
        Listened("walker", new Vector3(0.5f, 0, 0));
        // The text is the message Thrower throws, so the two must change together.
        host.AllowException("handler fault");
        StepOnePhysicsStep();
        Assert.Contains("walker:Enter:zone", journal);
        Assert.Contains(host.Log.TextsOf(LogType.Exception), t => t.StartsWith("Thrower.TriggerEnter on 'zone'"));
    }

    [Fact]
    public void One_listening_side_is_enough_and_a_listener_added_during_an_overlap_hears_it_enter()
    {
        PhysicsQueryTests.Sphere("bullet", Vector3.Zero, 0.5f, 0, trigger: true);
        Listened("monster", new Vector3(0.5f, 0, 0));
        var rock = PhysicsQueryTests.Sphere("rock", new Vector3(-0.5f, 0, 0), 0.5f, 0, trigger: false);
        StepOnePhysicsStep();
        Assert.Equal(["monster:Enter:bullet", "monster:Stay:bullet", "monster:Contact:bullet"], journal);

        journal.Clear();
        // Rock has overlapped the bullet since the first step, unheard. Its new listener still
        // gets Enter, while monster, which had its own, goes on with Stay.
        rock.Object.AddComponent(new Listener { Journal = journal });
        StepOnePhysicsStep();
        Assert.Equal(["rock:Enter:bullet", "monster:Stay:bullet", "rock:Stay:bullet", "monster:Contact:bullet", "rock:Contact:bullet"], journal);
    }

    /// <summary>
    /// Runs frames until exactly one more physics step has been counted. Exact journals rely on
    /// this, since a second step would add another round of Stay and Contact lines. If the counter
    /// stopped receiving FixedUpdate, the loop would not end.
    /// </summary>
    private void StepOnePhysicsStep()
    {
        // 60 frames a second against 50 steps: a frame runs one step or none.
        var target = counter.Steps + 1;
        while (counter.Steps < target)
            host.Step();
    }

    /// <summary>
    /// Radius is 0.5 for all, so two of these overlap when their centres are less than 1 apart. The
    /// result gives access to both the object and its transform.
    /// </summary>
    private SphereCollider Listened(string name, Vector3 position, bool trigger = false, int layer = 0)
    {
        var sphere = PhysicsQueryTests.Sphere(name, position, 0.5f, layer, trigger);
        sphere.Object.AddComponent(new Listener { Journal = journal });
        return sphere;
    }

    private sealed class Listener : Component, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler, IContactStayHandler
    {
        /// <summary>
        /// All listeners of a test write to the same list, which makes the order between different
        /// objects visible.
        /// </summary>
        public required List<string> Journal { get; init; }

        public void OnTriggerEnter(Collider other) => Journal.Add($"{Name}:Enter:{other.Name}");

        public void OnTriggerStay(Collider other) => Journal.Add($"{Name}:Stay:{other.Name}");

        public void OnTriggerExit(Collider other) => Journal.Add($"{Name}:Exit:{other.Name}");

        public void OnContactStay(Collider other) => Journal.Add($"{Name}:Contact:{other.Name}");
    }

    private sealed class Thrower : Component, ITriggerEnterHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("handler fault");
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        protected internal override void FixedUpdate() => Steps++;
    }
}
