using System.Numerics;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Magic;
using Nubrick.Helpers.Singleton;

namespace FX;

/// <summary>
/// Plays every particle effect of a fight from pools: one pool per template, instances made on demand and never
/// destroyed. Callers get a use back that they may stop, play again and release; a temporary use releases itself
/// once nothing of it is alive. Also holds the named effects the game plays.
/// </summary>
public sealed class FXManager : SingleScript<FXManager>
{
    public FXElement levelUpFX = new();
    public FXElement healFX = new();
    public FXElement hpBoostFX = new();
    public FXElement strongHeartFX = new();
    public FXElement bloodthirstFX = new();
    public FXElement dustFX = new();
    public FXElement extraLifeFX = new();
    public FXElement explosionAtDeath = new();
    public FXElement invulnerabilityFX = new();
    public FXElement firstPlayerSpawn = new();
    public FXElement spawnMonsterFX = new();
    public FXElement spawnMonsterMarkFX = new();
    public FXElement fireFX_Explosion = new();
    public FXElement fireFX_Tick = new();
    public FXElement waterFX_Explosion = new();
    public FXElement waterFX_Tick = new();
    public FXElement earthFX_Explosion = new();
    public FXElement earthFX_Tick = new();
    public FXElement fireFieldFX = new();
    public FXElement thunderboltFX = new();
    public FXElement thunderboltMarkFX = new();
    public FXElement fireStrikeFX = new();
    public FXElement fallDownFireballMarkFX = new();
    public FXElement fallDownFireballBulletFX = new();
    public FXElement fallDownFireballExplosionFX = new();

    /// <summary>The ring on the floor where a leaping boss will land, shown while it flies.</summary>
    public FXElement leapMarkFX = new();

    /// <summary>The pooled bolt the thunderbolt spell draws with; none draws no bolt.</summary>
    public ThunderboltAnimator? thunderboltAnimatorTemplate;

    // Each template's pool by its key: hits ask by the hundred a second, and a search of the keys compared text.
    private readonly Dictionary<string, int> pools = [];
    private readonly List<FxInstance> onScene = [];
    private readonly HashSet<string> missing = [];
    private readonly List<FxOnScene> starting = [];
    private readonly List<FxOnScene> ended = [];
    private readonly List<Stack<FxInstance>> released = [];
    private TemplateRegistry? registry;

    /// <summary>How many instances have been made, in use or free.</summary>
    public int InstanceCount => onScene.Count;

    /// <summary>How many instances are in use now (the developer panel's count of active effects).</summary>
    public int ActiveCount
    {
        get
        {
            var active = 0;
            foreach (var instance in onScene)
                if (instance.Current is not null)
                    active++;
            return active;
        }
    }

    /// <summary>Spawns relative to <paramref name="t"/>: under it (following it) in self space, else at its point in the world.</summary>
    public FxOnScene? Spawn(FXElement fxElement, Transform t, Space space, bool isTemporary) =>
        Spawn(fxElement, space == Space.Self ? t : Transform, t.TransformPoint(fxElement.position), t.Rotation * fxElement.rotation, isTemporary);

    /// <summary>Spawns at a world point, the element's offset added in world space.</summary>
    public FxOnScene? Spawn(FXElement fxElement, Vector3 position, bool isTemporary) =>
        Spawn(fxElement, Transform, position + fxElement.position, fxElement.rotation, isTemporary);

    public FxOnScene? Spawn(FXElement fxElement, Transform parent, Vector3 position, Quaternion rotation, bool isTemporary)
    {
        if (!fxElement.HasEffect || Take(fxElement.effect!) is not { } instance)
            return null;
        var use = new FxOnScene(instance, isTemporary);
        Place(use, parent, position, rotation);
        return use;
    }

    /// <summary>
    /// A temporary effect nobody holds, relative to <paramref name="t"/> as <see cref="Spawn(FXElement, Transform, Space, bool)"/>
    /// places it: its use is the instance's own record, so the hits and shots that play one every frame allocate nothing.
    /// </summary>
    public void Play(FXElement fxElement, Transform t, Space space) =>
        Play(fxElement, space == Space.Self ? t : Transform, t.TransformPoint(fxElement.position), t.Rotation * fxElement.rotation);

    /// <summary>A temporary effect nobody holds at a world point, the element's offset added in world space.</summary>
    public void Play(FXElement fxElement, Vector3 position) =>
        Play(fxElement, Transform, position + fxElement.position, fxElement.rotation);

    /// <summary>A free instance of the element's template, made when there is none; not yet in use (null without a template).</summary>
    public FxOnScene? Get(FXElement fxElement) =>
        fxElement.HasEffect && Take(fxElement.effect!) is { } instance ? new FxOnScene(instance, isTemporary: false) : null;

    public Task<FxOnScene?> GetAsync(FXElement fxElement) => Task.FromResult(Get(fxElement));

    /// <summary>Stops emitting and hides at once, back to the pool; nothing for a use already ended.</summary>
    public void Release(FxOnScene? fx)
    {
        if (fx is null || !fx.IsActive || !fx.HasEffect)
            return;
        fx.Instance.Effect.Transform.SetParent(Transform, keepWorld: true);
        fx.Stop(immediately: false);
        fx.Instance.Current = null;
        fx.Instance.Effect.SetActive(false);
        released[fx.Id].Push(fx.Instance);
    }

    /// <summary>Stops emitting now and releases once the last particle has died.</summary>
    public void StopAndRelease(FxOnScene? fx)
    {
        if (fx is null)
            return;
        fx.Stop(immediately: false);
        ReleaseWhenDone(fx);
    }

    /// <summary>Removes the particles of every instance, in use or free; nothing is released.</summary>
    public void ClearAllParticles()
    {
        foreach (var instance in onScene)
            if (instance.HasEffect)
                instance.Particles?.Clear(withChildren: true);
    }

    /// <summary>A free instance of the template, made when none is free; none (said once) for a template content lacks.</summary>
    private FxInstance? Take(string template)
    {
        // Templates are never taken out of the registry, so a key with a pool is known to be there.
        if (!pools.TryGetValue(template, out var id))
        {
            if (!Registry.Contains(template))
            {
                if (missing.Add(template))
                    Log.Warning($"Effect not found {template}");
                return null;
            }
            id = released.Count;
            pools.Add(template, id);
            released.Add(new Stack<FxInstance>());
        }
        // Released instances wait in their template's stack; one whose object has died since is dropped.
        while (released[id].TryPop(out var instance))
            if (instance.IsFree)
                return instance;
        var made = new FxInstance(Registry.Instantiate(template), id, Ended);
        made.Effect.SetActive(false);
        onScene.Add(made);
        return made;
    }

    private TemplateRegistry Registry => registry ??= Engine.Current.Service<TemplateRegistry>();

    private void Play(FXElement fxElement, Transform parent, Vector3 position, Quaternion rotation)
    {
        if (fxElement.HasEffect && Take(fxElement.effect!) is { } instance)
            Place(instance.Unheld, parent, position, rotation);
    }

    private void Place(FxOnScene use, Transform parent, Vector3 position, Quaternion rotation)
    {
        use.Instance.Current = use;
        var node = use.Instance.Effect.Transform;
        node.SetParent(parent, keepWorld: true);
        node.Position = position;
        node.Rotation = rotation;
        use.EnableGo();
        use.Play();
        if (use.IsTemporary)
            ReleaseWhenDone(use);
    }

    // Released at the first frame from the next one on (a looping effect's a frame later still) that finds nothing
    // of it alive. Hundreds of effects play out at once in a crowded fight, so a use that plays waits for its
    // effect to tell it has ended rather than being asked every frame; only one with nothing playing is asked.
    private void ReleaseWhenDone(FxOnScene fx)
    {
        fx.ReleaseFrom = Time.FrameCount;
        fx.AwaitsEnd = fx.IsAlive;
        if (!fx.AwaitsEnd)
            starting.Add(fx);
    }

    // An effect a use waits on has ended: its release is looked at in the next pass.
    private void Ended(FxInstance instance)
    {
        if (instance.Current is { AwaitsEnd: true } fx)
            ended.Add(fx);
    }

    protected override void Update()
    {
        var frame = Time.FrameCount;
        var kept = 0;
        for (var i = 0; i < starting.Count; i++)
        {
            var fx = starting[i];
            if (TooYoung(fx, frame))
                starting[kept++] = fx;
            else
                ReleaseOrAwait(fx);
        }
        starting.RemoveRange(kept, starting.Count - kept);
        for (var i = 0; i < ended.Count; i++)
        {
            var fx = ended[i];
            if (!fx.AwaitsEnd)
                continue;
            if (!TooYoung(fx, frame))
                ReleaseOrAwait(fx);
            else
            {
                fx.AwaitsEnd = false;
                starting.Add(fx);
            }
        }
        ended.Clear();
    }

    private static bool TooYoung(FxOnScene fx, int frame)
    {
        var age = frame - fx.ReleaseFrom;
        return age < 1 || (age < 2 && fx.Instance.Particles is { Loop: true });
    }

    private void ReleaseOrAwait(FxOnScene fx)
    {
        fx.AwaitsEnd = fx.IsAlive;
        if (!fx.AwaitsEnd)
            Release(fx);
    }
}
