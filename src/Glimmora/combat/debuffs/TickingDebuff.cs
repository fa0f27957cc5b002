using Character;
using Weapon.Damage;

namespace Debuffs;

/// <summary>
/// A school debuff that hurts its carrier by its tick damage every tick step and starts its timing over when its
/// school hits again, keeping the first hit's damage and effects. Its effects play, fade and go back with it.
/// </summary>
public abstract class TickingDebuff : DebuffBase, IRefreshable, ITickable
{
    private protected SchoolDebuffEffects effects;

    public int TickDamage { get; set; }

    public float TickStep { get; set; }

    public int TickCount { get; set; }

    /// <summary>The kind of damage each tick deals.</summary>
    protected abstract DamageType TickType { get; }

    public void Refresh() => (Time, TickCount) = (0f, 0);

    public void Tick()
    {
        if (Character is { } carrier)
            DamageCalculator.ApplyTo(carrier, TickDamage, false, TickType);
    }

    protected override void OnPlay(bool immediately) => effects.Play();

    protected override void OnFinish(bool immediately) => effects.StopAura();

    protected override void OnTerminate(bool immediately) => effects.Release();

    protected override void OnRelease(bool immediately) => effects.Release();
}
