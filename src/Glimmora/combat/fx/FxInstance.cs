using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace FX;

/// <summary>
/// One pooled copy of a particle template, made once and reused. It is free while no use holds it; an instance
/// whose object died with the character it followed leaves the pool for good.
/// </summary>
internal sealed class FxInstance
{
    private FxOnScene? unheld;

    /// <param name="ended">Told when nothing of the effect plays any more.</param>
    public FxInstance(SceneObject effect, int id, Action<FxInstance> ended)
    {
        Effect = effect;
        Id = id;
        Particles = effect.GetComponent<ParticleSystem>();
        if (Particles is not null)
            Particles.EffectEnded += _ => ended(this);
    }

    public SceneObject Effect { get; }

    public ParticleSystem? Particles { get; }

    /// <summary>The manager's number for its template's pool.</summary>
    public int Id { get; }

    /// <summary>The use holding it, or none while it is free.</summary>
    public FxOnScene? Current { get; set; }

    /// <summary>The use of the temporary plays that hand out no handle; no one outside the manager keeps it, so it is reused.</summary>
    public FxOnScene Unheld => unheld ??= new FxOnScene(this, isTemporary: true);

    public bool HasEffect => Effect.IsAlive;

    public bool IsFree => Current is null && HasEffect;
}
