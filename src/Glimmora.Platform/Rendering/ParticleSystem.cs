using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Rendering;

/// <summary>
/// A particle emitter simulated as timers: it knows how many particles it has emitted and when each dies, so
/// "alive" is known headless; the desktop draws particles from <see cref="Look"/>. Operations act on the system
/// and, unless told otherwise, on every particle system below it in the hierarchy (its child systems).
/// Deactivating the object stops the system and removes its particles; activating it plays again when
/// <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed class ParticleSystem : Behaviour, IListed, ITransformWatcher
{
    public const float MinDuration = 0.05f;

    private readonly List<ParticleSystem> tree = [];
    // The systems whose trees count this one, itself among them once it has asked for its tree.
    private readonly List<ParticleSystem> counters = [];
    private int playingInTree;
    // Watching its own place in the hierarchy since another system first counted it.
    private bool watchesHierarchy;
    private readonly List<ParticleSystem> self = [];
    private int treeVersion = -1;
    private RenderRegistry? registry;
    // The clock while the system rests; while it plays, the registry holds it (see Clock).
    private ParticleClock resting;
    private bool playing;

    public ParticleSystem()
    {
        Bursts = new ParticleBursts(() => Clock.BurstsChanged());
        resting = new ParticleClock(Bursts);
    }

    int IListed.ListIndex { get; set; } = -1;

    /// <summary>Seconds of one emission cycle; can be changed only while the system is not emitting.</summary>
    public float Duration
    {
        get => Clock.Duration;
        set
        {
            if (IsEmitting)
            {
                Log.Error($"Particle system '{Object.Name}': stop it before changing its duration.");
                return;
            }
            Clock.Duration = float.IsNaN(value) ? MinDuration : Math.Max(value, MinDuration);
        }
    }

    /// <summary>Starts a new cycle at the end of each one instead of stopping emission.</summary>
    public bool Loop
    {
        get => Clock.Loop;
        set => Clock.Loop = value;
    }

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime
    {
        get => Clock.Lifetime;
        set => Clock.Lifetime = value;
    }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate
    {
        get => Clock.Rate;
        set => Clock.Rate = value;
    }

    /// <summary>Bursts at set times of each cycle.</summary>
    public ParticleBursts Bursts { get; }

    /// <summary>Emission pauses while this many particles are alive.</summary>
    public int MaxParticles
    {
        get => Clock.Max;
        set => Clock.Max = value;
    }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Runs on real time (UI effects while the game is paused) instead of game time.</summary>
    public bool UseUnscaledTime
    {
        get => Clock.Unscaled;
        set => Clock.Unscaled = value;
    }

    public bool PlayOnAwake { get; set; } = true;

    public ParticleLook Look { get; } = new();

    /// <summary>From play until it has stopped emitting and its last particle has died (or was cleared); the registry lists it for as long.</summary>
    public bool IsPlaying
    {
        get => playing;
        private set
        {
            if (playing == value)
                return;
            playing = value;
            if (value)
                Registry.Add(this, resting);
            else
                resting = Registry.Take(this);
            Count(value);
        }
    }

    /// <summary>
    /// Raised on a system the moment nothing of its effect (it and the systems below it) plays any more, once it
    /// has been played, stopped, cleared or asked about with its children; a playing system moved out from under
    /// it no longer counts from that move. Raised while a system stops or moves: a handler notes the end and acts
    /// on it later, and leaves the hierarchy alone.
    /// </summary>
    public event Action<ParticleSystem>? EffectEnded;

    public bool IsEmitting => Clock.Emitting;

    public int ParticleCount => Clock.Count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => Clock.Time;

    public void Play(bool withChildren = true)
    {
        foreach (var system in Tree(withChildren))
            if (system.IsActiveAndEnabled)
                system.PlaySelf();
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        foreach (var system in Tree(withChildren))
            system.StopSelf(behavior);
    }

    /// <summary>Removes every particle alive; emission goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Tree(withChildren))
            system.ClearSelf();
    }

    /// <summary>Still emitting, or with a particle left, here or (by default) in a child system.</summary>
    /// <remarks>A system plays exactly while it emits or has particles, so the tree's count of playing systems answers it.</remarks>
    public bool IsEffectAlive(bool withChildren = true)
    {
        if (!withChildren)
            return playing;
        Tree(withChildren: true);
        return playingInTree > 0;
    }

    /// <summary>The registry's walk found nothing left to play.</summary>
    internal void Finished() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            PlaySelf();
    }

    protected internal override void OnDisable() => StopSelf(ParticleStopBehavior.StopEmittingAndClear);

    private RenderRegistry Registry => registry ??= Engine.Current.Service<RenderRegistry>();

    private ref ParticleClock Clock => ref playing ? ref Registry.ClockOf(this) : ref resting;

    // The systems at and below this one, found again only when the hierarchy below has changed. Each of them
    // tells this one when it starts or stops playing, so whether the effect is alive is a count, not a search.
    private List<ParticleSystem> Tree(bool withChildren)
    {
        if (!withChildren)
        {
            if (self.Count == 0)
                self.Add(this);
            return self;
        }
        if (treeVersion != Transform.SubtreeVersion)
            Recount();
        return tree;
    }

    private void Recount()
    {
        foreach (var member in tree)
            member.counters.Remove(this);
        tree.Clear();
        Object.GetComponentsInChildren(tree, includeInactive: true);
        treeVersion = Transform.SubtreeVersion;
        playingInTree = 0;
        foreach (var member in tree)
        {
            member.counters.Add(this);
            if (member != this)
                member.WatchHierarchy();
            if (member.playing)
                playingInTree++;
        }
    }

    private void WatchHierarchy()
    {
        if (watchesHierarchy)
            return;
        watchesHierarchy = true;
        Transform.AddWatcher(this);
    }

    // This system, or a node above it, has a new parent: an effect it has left stops counting it at once, since
    // the effect may never look at its tree again and would otherwise wait for good on a system that is not its own.
    void ITransformWatcher.HierarchyChanged()
    {
        for (var i = counters.Count - 1; i >= 0; i--)
        {
            var effect = counters[i];
            if (effect == this || Transform.IsChildOf(effect.Transform))
                continue;
            counters.RemoveAt(i);
            if (playing && --effect.playingInTree == 0)
                effect.EffectEnded?.Invoke(effect);
        }
    }

    void ITransformWatcher.TransformChanged() { }

    void ITransformWatcher.LayerChanged() { }

    void ITransformWatcher.ComponentsChanged() { }

    // Counts first, then tells of the effects that ended, so a handler sees every count already right.
    private void Count(bool started)
    {
        for (var i = 0; i < counters.Count; i++)
            counters[i].playingInTree += started ? 1 : -1;
        if (started)
            return;
        for (var i = 0; i < counters.Count; i++)
            if (counters[i] is { playingInTree: 0 } effect)
                effect.EffectEnded?.Invoke(effect);
    }

    private void PlaySelf()
    {
        IsPlaying = true;
        if (!IsEmitting)
            Clock.BeginCycle();
    }

    private void StopSelf(ParticleStopBehavior behavior)
    {
        ref var clock = ref Clock;
        (clock.Emitting, clock.Time) = (false, 0f);
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
            ClearSelf();
        IsPlaying &= ParticleCount > 0;
    }

    private void ClearSelf()
    {
        Clock.Clear();
        IsPlaying &= IsEmitting;
    }
}
