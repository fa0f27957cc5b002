using Character;
using FX;
using Glimmora.Platform.Objects;

namespace Debuffs;

/// <summary>
/// The two effects a school debuff shows on its carrier: a burst when it takes hold and a lasting aura while it
/// acts, both following the carrier. The debuff owns them until it hands them back.
/// </summary>
internal struct SchoolDebuffEffects
{
    private FxOnScene? explosion;
    private FxOnScene? tick;

    /// <summary>Spawns both on the carrier and stops them, at once or letting particles fade.</summary>
    public void Spawn(CharacterBase carrier, FXElement burst, FXElement aura, bool stopAtOnce)
    {
        if (FXManager.I is not { } effects)
            return;
        explosion = effects.Spawn(burst, carrier.Transform, Space.Self, isTemporary: true);
        tick = effects.Spawn(aura, carrier.Transform, Space.Self, isTemporary: false);
        explosion?.Stop(stopAtOnce);
        tick?.Stop(stopAtOnce);
    }

    public readonly void Play()
    {
        explosion?.Play();
        tick?.Play();
    }

    public readonly void Stop()
    {
        explosion?.Stop(immediately: false);
        tick?.Stop(immediately: false);
    }

    /// <summary>The aura fades out; the burst plays on.</summary>
    public readonly void StopAura() => tick?.Stop(immediately: false);

    public void Release()
    {
        FXManager.I?.Release(explosion);
        FXManager.I?.Release(tick);
        (explosion, tick) = (null, null);
    }
}
