using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;

namespace FX;

/// <summary>
/// One use of a pooled effect, from the spawn that handed it out to its release. Once that use has ended,
/// every operation on it does nothing, also when a later spawn has handed the same effect out again, so an
/// owner's late release and a temporary effect's own release never end someone else's use.
/// </summary>
public sealed class FxOnScene
{
    internal FxOnScene(FxInstance instance, bool isTemporary)
    {
        Instance = instance;
        IsTemporary = isTemporary;
    }

    /// <summary>The particle effect's object, while this use holds it.</summary>
    public SceneObject? Effect => Holds ? Instance.Effect : null;

    public int Id => Instance.Id;

    public bool IsTemporary { get; }

    /// <summary>From the spawn until this use is released.</summary>
    public bool IsActive => ReferenceEquals(Instance.Current, this);

    /// <summary>The effect's object still exists (it dies with a character it was following).</summary>
    public bool HasEffect => Instance.HasEffect;

    internal FxInstance Instance { get; }

    /// <summary>The frame a temporary use was handed out or stopped for release; it goes back from the next frame on.</summary>
    internal int ReleaseFrom { get; set; }

    /// <summary>Still playing: released when its effect tells it has ended.</summary>
    internal bool AwaitsEnd { get; set; }

    private bool Holds => IsActive && HasEffect;

    public void Play() => Particles?.Play(withChildren: true);

    public void Stop(bool immediately) =>
        Particles?.Stop(withChildren: true, immediately ? ParticleStopBehavior.StopEmittingAndClear : ParticleStopBehavior.StopEmitting);

    public void Clear() => Particles?.Clear(withChildren: true);

    public void EnableGo() => Effect?.SetActive(true);

    public void DisableGo() => Effect?.SetActive(false);

    /// <summary>Something of it (here or in a child system) is still emitting or alive.</summary>
    public bool IsAlive => Particles?.IsEffectAlive() ?? false;

    private ParticleSystem? Particles => Holds ? Instance.Particles : null;
}
