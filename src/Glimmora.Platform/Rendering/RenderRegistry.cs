using System.Numerics;
using System.Runtime.InteropServices;
using Glimmora.Platform.Loop;

namespace Glimmora.Platform.Rendering;

/// <summary>
/// The engine's live visuals by kind, for the desktop to walk each frame without allocating: renderers that are
/// enabled on active objects, particle systems while they play (the hundreds resting in pools cost nothing),
/// animators, and the line facility's lines. Lists keep
/// the order in which things appeared. In the animation phase it advances animators, then particle timers, so an
/// effect played by an animation event is already counted in the same frame.
/// </summary>
public sealed class RenderRegistry
{
    private readonly LiveList<SpriteRenderer> sprites = new();
    private readonly LiveList<ShapeRenderer> shapes = new();
    private readonly LiveList<WorldText> texts = new();
    private readonly LiveList<LineRenderer> lineRenderers = new();
    private readonly List<WorldLine> lines = [];
    private readonly ParticleList particleSystems = new();
    private readonly LiveList<Animator> animators = new();
    private readonly List<Camera> cameras = [];

    public ReadOnlySpan<SpriteRenderer> Sprites => sprites.Items;

    public ReadOnlySpan<ShapeRenderer> Shapes => shapes.Items;

    public ReadOnlySpan<WorldText> Texts => texts.Items;

    public ReadOnlySpan<LineRenderer> LineRenderers => lineRenderers.Items;

    /// <summary>Lines of the line facility not yet destroyed.</summary>
    public ReadOnlySpan<WorldLine> Lines => CollectionsMarshal.AsSpan(lines);

    public ReadOnlySpan<ParticleSystem> ParticleSystems => particleSystems.Items;

    public ReadOnlySpan<Animator> Animators => animators.Items;

    /// <summary>Enabled cameras on active objects, lowest depth first.</summary>
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(cameras);

    /// <summary>The world camera: the enabled camera with the lowest depth, or null.</summary>
    public Camera? MainCamera => cameras.Count > 0 ? cameras[0] : null;

    public static void Install(Engine engine)
    {
        var registry = new RenderRegistry();
        engine.AddService(registry);
        engine.AddSystem(FramePhase.Animation, registry.Advance);
    }

    internal WorldLine CreateLine(Color color, ReadOnlySpan<Vector3> points)
    {
        var line = new WorldLine(this, color, points);
        lines.Add(line);
        return line;
    }

    internal void RemoveLine(WorldLine line) => lines.Remove(line);

    internal void Add(Renderer renderer) => Change(renderer, add: true);

    internal void Remove(Renderer renderer) => Change(renderer, add: false);

    internal void Add(Camera camera)
    {
        var index = cameras.FindIndex(c => c.Depth > camera.Depth);
        cameras.Insert(index < 0 ? cameras.Count : index, camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(ParticleSystem system, in ParticleClock clock) => particleSystems.Add(system, clock);

    internal ParticleClock Take(ParticleSystem system) => particleSystems.Take(system);

    internal ref ParticleClock ClockOf(ParticleSystem system) => ref particleSystems.ClockAt(((IListed)system).ListIndex);

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    private void Change(Renderer renderer, bool add)
    {
        switch (renderer)
        {
            case SpriteRenderer sprite: Change(sprites, sprite, add); break;
            case ShapeRenderer shape: Change(shapes, shape, add); break;
            case WorldText text: Change(texts, text, add); break;
            case LineRenderer line: Change(lineRenderers, line, add); break;
            default: throw new NotSupportedException($"No list for {renderer.GetType().Name}.");
        }
    }

    private static void Change<T>(LiveList<T> list, T item, bool add) where T : Renderer
    {
        if (add)
            list.Add(item);
        else
            list.Remove(item);
    }

    internal void Advance()
    {
        // The frame's clocks are read once for the walk rather than once for each of the thousands it advances.
        var (scaled, unscaled) = (Time.DeltaTime, Time.UnscaledDeltaTime);
        // Events and hooks may enable, disable or destroy any of these: the walk skips what stopped, and what
        // starts during it waits for the next frame.
        var end = animators.BeginWalk();
        for (var i = 0; i < end; i++)
            if (animators.At(i) is { IsActiveAndEnabled: true } animator)
                animator.Advance(scaled, unscaled);
        animators.EndWalk();
        // A particle system is listed only while it plays, and switching it or its object off stops it: the walk
        // steps the clocks beside the slots and reaches a system's object only when it has nothing left to play.
        end = particleSystems.BeginWalk();
        for (var i = 0; i < end; i++)
            if (particleSystems.At(i) is { } system && !particleSystems.ClockAt(i).Advance(scaled, unscaled))
                system.Finished();
        particleSystems.EndWalk();
    }
}
