/*
 * Checks which renderers, effects, animators and world lines the render registry lists, in what
 * order, and what some of them report about points and colours. The registry comes from the host's
 * engine, while the tests only create scene objects and change their state, so whatever it lists
 * got there through those changes. xUnit builds a new instance of the class for each test case,
 * which gives every case its own host and an empty start. Most checks follow the change directly,
 * without a step in between, so the lists have to be right at once.
 */
using System.Numerics;
using Glimmora.Platform.Hosting;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace Glimmora.Platform.Tests.Rendering;

public sealed class RenderRegistryTests : IDisposable
{
    private readonly GameHost host = new();

    /// <summary>
    /// Looked up anew at each use, the measured loop of the allocation test included, so the lookup
    /// itself must allocate nothing either.
    /// </summary>
    private RenderRegistry Registry => host.Engine.Service<RenderRegistry>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Renderers_are_listed_by_kind_only_while_enabled_on_an_active_object()
    {
        var parent = new SceneObject("monster");
        // The sprite sits on a child object, so switching the parent off below also checks that
        // activity is inherited down the hierarchy.
        var body = new SceneObject("body", parent.Transform).AddComponent<SpriteRenderer>();
        var shadow = parent.AddComponent<ShapeRenderer>();
        var label = parent.AddComponent<WorldText>();
        var bolt = parent.AddComponent<LineRenderer>();

        Assert.Equal([body], Registry.Sprites.ToArray());
        Assert.Equal([shadow], Registry.Shapes.ToArray());
        Assert.Equal([label], Registry.Texts.ToArray());
        Assert.Equal([bolt], Registry.LineRenderers.ToArray());

        body.Enabled = false;
        Assert.True(Registry.Sprites.IsEmpty);
        body.Enabled = true;
        parent.SetActive(false);
        Assert.True(Registry.Sprites.IsEmpty && Registry.Shapes.IsEmpty && Registry.Texts.IsEmpty);
        parent.SetActive(true);
        Assert.Equal([body], Registry.Sprites.ToArray());

        // Destruction is checked only after a step, unlike the switches above, which must show in
        // the lists immediately.
        parent.Destroy();
        host.Step();
        Assert.True(Registry.Sprites.IsEmpty && Registry.LineRenderers.IsEmpty);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(100)]
    public void Switching_renderers_off_keeps_the_others_in_the_order_they_appeared(int pooled)
    {
        // With 3 pooled there are six bullets: 0, 2 and 4 are switched off, and 1, 3 and 5 must
        // stay in that order.
        var sprites = Enumerable.Range(0, pooled * 2).Select(i => new SceneObject($"bullet {i}").AddComponent<SpriteRenderer>()).ToArray();
        var resting = sprites.Where((_, i) => i % 2 == 0).ToArray();
        foreach (var sprite in resting)
            sprite.Object.SetActive(false);

        Assert.Equal(sprites.Where((_, i) => i % 2 == 1), Registry.Sprites.ToArray());

        // A renderer that comes back goes to the end, not to its old place. With six bullets the
        // list goes from 1, 3, 5 to 1, 3, 5, 4, 0, and switching bullet 1 off leaves 3, 5, 4, 0.
        // The repeated switch-off must change nothing, or a neighbour could be lost with it.
        resting[^1].Object.SetActive(true);
        resting[0].Object.SetActive(true);
        sprites[1].Enabled = false;
        sprites[1].Enabled = false;
        Assert.Equal(sprites.Where((_, i) => i % 2 == 1 && i != 1).Append(resting[^1]).Append(resting[0]), Registry.Sprites.ToArray());
    }

    [Fact]
    public void Effects_are_listed_while_they_play_in_order_and_an_animation_event_may_switch_animators_mid_walk()
    {
        var effects = Enumerable.Range(0, 80).Select(i => new SceneObject($"hit {i}").AddComponent<ParticleSystem>()).ToArray();
        foreach (var effect in effects.Where((_, i) => i % 3 != 0))
            effect.Object.SetActive(false);
        Assert.Equal(effects.Where((_, i) => i % 3 == 0), Registry.ParticleSystems.ToArray());
        // Stopping with a clear takes an effect out although its object stays active, and effect 1
        // joins at the end: 0, 6, 9 and so on up to 78, then 1.
        effects[3].Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        effects[1].Object.SetActive(true);
        Assert.Equal(effects.Where((_, i) => i % 3 == 0 && i != 3).Append(effects[1]), Registry.ParticleSystems.ToArray());

        // One animator's event switches off the next one's object and brings a new animator in, during the walk.
        var controller = new AnimatorController("caster");
        controller.AddState("Cast", 0.1f, loop: true).AddEvent(0f, "Cast");
        var (first, second) = (new SceneObject("first").AddComponent<Animator>(), new SceneObject("second").AddComponent<Animator>());
        var casts = new List<string>();
        Animator? summoned = null;
        first.Controller = second.Controller = controller;
        // The first animator was added first, so its handler runs before the walk reaches the
        // second, which must then be passed over. The state loops and may raise the event again,
        // so the null check keeps the handler from summoning more than one animator.
        first.AddEventHandler("Cast", () =>
        {
            casts.Add("first");
            second.Object.SetActive(false);
            summoned ??= new SceneObject("summoned").AddComponent<Animator>();
        });
        second.AddEventHandler("Cast", () => casts.Add("second"));
        host.Step(3);

        // Fails if the second animator cast even once, and also if nobody cast, but leaves open
        // how often the first one did.
        Assert.Equal("first", casts.Distinct().Single());
        Assert.Equal([first, summoned!], Registry.Animators.ToArray());
    }

    [Fact]
    public void Walking_and_advancing_the_registry_allocates_nothing_in_steady_state()
    {
        var controller = new AnimatorController("walker");
        controller.AddState("Walk", 0.25f, loop: true).AddEvent(0.1f, "Step");
        var steps = 0;
        for (var i = 0; i < 20; i++)
        {
            var monster = new SceneObject($"monster {i}");
            monster.AddComponent<SpriteRenderer>().Sprite = "red slime";
            monster.AddComponent<ShapeRenderer>();
            var animator = monster.AddComponent<Animator>();
            animator.Controller = controller;
            animator.AddEventHandler("Step", () => steps++);
            var dust = monster.AddComponent<ParticleSystem>();
            dust.StartLifetime = 0.5f;
            dust.Bursts.Add(new ParticleBurst(0.5f, 3));
        }
        // Two seconds are eight passes of the 0.25 second loop, so lists, handlers and particles
        // have all been in use before the count starts, and what they allocate once stays out of
        // it.
        host.StepSeconds(2f);

        // The counter covers this thread only. Nothing that allocates, such as an assertion or a
        // formatted string, may be put inside the loop below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Proves that the walks visited something, since empty lists would allocate nothing too.
        // The sprites alone add 20 names of 9 letters over 200 frames, which is 36,000.
        var drawn = 0;
        for (var frame = 0; frame < 200; frame++)
        {
            Registry.Advance();
            foreach (var sprite in Registry.Sprites)
                drawn += sprite.Sprite!.Length;
            foreach (var shape in Registry.Shapes)
                drawn += (int)shape.Size.X;
            foreach (var system in Registry.ParticleSystems)
                drawn += system.ParticleCount;
        }

        // The second reading is taken while the arguments are evaluated, before the assertion can
        // allocate anything itself.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(drawn > 0 && steps > 0);
    }

    [Fact]
    public void A_world_line_keeps_its_points_until_cleared_and_leaves_the_registry_when_destroyed()
    {
        var line = WorldLine.Create(Color.Red, Vector3.Zero, Vector3.UnitX);

        Assert.Equal([line], Registry.Lines.ToArray());
        Assert.Equal((10f, 3001), (line.Width, line.RenderQueue));
        Assert.Equal([Vector3.Zero, Vector3.UnitX], line.Points.ToArray());

        line.ClearPoints();
        // Bulk and single appends go on from the same end, and the three steps show that the
        // points are not used up by a frame.
        line.AppendPoints([new Vector3(1, 0, 1), new Vector3(2, 0, 3)]);
        line.AppendPoint(new Vector3(4, 0, 0));
        host.Step(3);
        Assert.Equal([new Vector3(1, 0, 1), new Vector3(2, 0, 3), new Vector3(4, 0, 0)], line.Points.ToArray());

        line.Destroy();
        // A second destroy must do no harm, whereas adding a point afterwards has to throw.
        line.Destroy();
        Assert.True(Registry.Lines.IsEmpty);
        Assert.Throws<ObjectDisposedException>(() => line.AppendPoint(Vector3.One));
    }

    [Fact]
    public void Line_renderer_points_follow_the_count_and_out_of_range_indices_fail_clearly()
    {
        var line = new SceneObject("bolt").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.One, Vector3.UnitY, Vector3.UnitZ]);

        // Shrinking to 2 drops the third point for good: growing to 4 fills the new places with
        // zero instead of bringing UnitZ back. The valid indices are then 0 to 3, so 4 is the
        // first to fail.
        line.PositionCount = 2;
        line.PositionCount = 4;

        Assert.Equal([Vector3.One, Vector3.UnitY, Vector3.Zero, Vector3.Zero], line.Positions.ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(4, Vector3.One));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.PositionCount = -1);
    }

    /// <summary>
    /// Each channel moves from the renderer's own value towards the white rim by the rim's alpha.
    /// At 0.5, red goes from 0.2 to 0.2 + 0.8 * 0.5 = 0.6; at 0 the own colour stays, and at 1 it
    /// is all white.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, 0.4f, 0.6f)]
    [InlineData(0.5f, 0.6f, 0.7f, 0.8f)]
    [InlineData(1f, 1f, 1f, 1f)]
    public void The_rim_colour_tints_by_its_alpha_and_keeps_the_renderer_alpha(float rimAlpha, float r, float g, float b)
    {
        var sprite = new SceneObject("skin").AddComponent<SpriteRenderer>();
        var own = new Color(0.2f, 0.4f, 0.6f, 0.5f);

        sprite.SetColor(Renderer.RimColorProperty, Color.White.WithAlpha(rimAlpha));
        var drawn = sprite.Tinted(own);

        Assert.Equal(r, drawn.R, 4);
        Assert.Equal(g, drawn.G, 4);
        Assert.Equal(b, drawn.B, 4);
        Assert.Equal(0.5f, drawn.A);
        // A colour property that was not set reads as clear instead of failing.
        Assert.Equal(Color.Clear, sprite.GetColor("_Unset"));
    }
}
