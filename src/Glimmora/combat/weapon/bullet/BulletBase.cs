using Audio;
using FX;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Rendering;
using Pooler;
using Weapon.Bullet.Physics;

namespace Weapon.Bullet;

/// <summary>
/// A pooled bullet on screen: its flight data, its size for the hit tests, its own particles and the small state
/// machine that decides whether it flies, fades out or is ready to go back to its pool.
/// </summary>
public class BulletBase : PoolableObject
{
    /// <summary>Game seconds the particles of a stopped bullet play out before it goes back to its pool.</summary>
    public const float EffectsSeconds = 1f;

    private static readonly int[] TeamLayers = [PhysicsLayers.NameToLayer("Bullet_Team0"), PhysicsLayers.NameToLayer("Bullet_Team1")];

    /// <summary>At the bullet when it is launched.</summary>
    public FXElement shotFX = new();

    /// <summary>Where its flight ends by its motion law.</summary>
    public FXElement explodeFX = new();

    /// <summary>At the hit point of every character it hits.</summary>
    public FXElement hitToCharacterFX = new();

    /// <summary>Where it stops on a prop or a wall.</summary>
    public FXElement hitToPropFX = new();

    /// <summary>The bullet's own look and trail, played while it flies.</summary>
    public ParticleSystem[] particles = [];

    /// <summary>Systems wiped at once when the bullet stops, instead of fading.</summary>
    public ParticleSystem[] cleared = [];

    public AudioClipType spawnAudio;

    /// <summary>Half the bullet's width for the side rays; for a carried body also its carrier's trigger radius.</summary>
    public float radius = 0.5f;

    /// <summary>The ground shadow is 2 × this across.</summary>
    public float shadowRadius = 1f;

    private BulletData? data;
    private BulletState state;
    private BulletData? weaponData;
    private readonly Dictionary<Type, BulletPhysicsBase> weaponLaws = [];
    private bool fading;
    private float fadeEnd;

    public BulletType ID { get; private set; }

    public FXElement ShotFX => shotFX;

    public FXElement ExplodeFX => explodeFX;

    public FXElement HitToCharacterFX => hitToCharacterFX;

    public FXElement HitToPropFX => hitToPropFX;

    public float Radius => radius;

    /// <summary>The flight data; setting it puts the body on the bullet layer of the data's team and hands it the last flight's hit records.</summary>
    public BulletData Data
    {
        get => data ?? throw new InvalidOperationException($"Bullet '{Name}' has no data yet.");
        set
        {
            if (data is not null && !ReferenceEquals(data, value))
                value.ReuseHitRecordsOf(data);
            data = value;
            Object.Layer = LayerOf(value.Team);
        }
    }

    public bool HasData => data is not null;

    /// <summary>
    /// The record this body keeps for weapons' shots, cleared for the weapon to fill anew, so a shot makes no record.
    /// Only weapons take it: nothing else may hold it once the body goes back to its pool.
    /// </summary>
    internal BulletData ClearedWeaponData()
    {
        weaponData ??= new BulletData();
        weaponData.Clear();
        return weaponData;
    }

    /// <summary>
    /// The motion law of kind <typeparamref name="T"/> this body keeps for weapons' shots, as the last shot left it:
    /// the weapon sets it anew. Like <see cref="ClearedWeaponData"/>, nothing else may hold it once the body goes back.
    /// </summary>
    internal T WeaponLaw<T>() where T : BulletPhysicsBase, new()
    {
        if (!weaponLaws.TryGetValue(typeof(T), out var law))
            weaponLaws[typeof(T)] = law = new T();
        return (T)law;
    }

    /// <summary>The state; every write runs the new state's entry action, even when the value does not change.</summary>
    public BulletState State
    {
        get => state;
        set
        {
            state = value;
            Enter(value);
        }
    }

    public void Init(BulletType id) => ID = id;

    /// <summary>Readies the body for a new flight: no pending fade, no particles left, <see cref="BulletState.Active"/>.</summary>
    public BulletBase Reset()
    {
        CancelEffectWait();
        foreach (var system in particles)
            system.Clear();
        State = BulletState.Active;
        return this;
    }

    /// <summary>Back to its pool keeping no hits: a record's spare room serves the bullets still flying.</summary>
    public override void Release()
    {
        data?.ForgetHits();
        base.Release();
    }

    /// <summary>Called by the manager at the start of every release.</summary>
    public virtual void OnStartRelease()
    {
    }

    private void Enter(BulletState entered)
    {
        switch (entered)
        {
            case BulletState.Inactive:
            case BulletState.WaitForRelease:
                CancelEffectWait();
                StopParticles(ParticleStopBehavior.StopEmittingAndClear);
                ClearWiped();
                break;
            case BulletState.Active:
            case BulletState.NotPhysics:
                CancelEffectWait();
                foreach (var system in particles)
                    system.Play();
                break;
            case BulletState.WaitForEffects:
                StartEffectWait();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(State), entered, "No such bullet state.");
        }
    }

    /// <summary>Called by the manager every frame: a fade whose game seconds are over makes the bullet ready to go back.</summary>
    public void EndFadeWhenDue()
    {
        if (fading && Time.TimeSinceStart >= fadeEnd)
            State = BulletState.WaitForRelease;
    }

    // A time the manager's frame pass checks rather than a delayed call: bullets stop by the dozen a frame.
    private void StartEffectWait()
    {
        if (fading)
            return;
        StopParticles(ParticleStopBehavior.StopEmitting);
        fading = true;
        fadeEnd = Time.TimeSinceStart + EffectsSeconds;
        ClearWiped();
    }

    private void CancelEffectWait() => fading = false;

    private void StopParticles(ParticleStopBehavior behavior)
    {
        foreach (var system in particles)
            system.Stop(true, behavior);
    }

    private void ClearWiped()
    {
        foreach (var system in cleared)
            system.Clear();
    }

    private static int LayerOf(int team) =>
        team is >= 0 and < 2 ? TeamLayers[team] : PhysicsLayers.NameToLayer($"Bullet_Team{team}");
}
