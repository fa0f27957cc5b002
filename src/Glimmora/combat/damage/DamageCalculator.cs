using Glimmora.Platform.Loop;

namespace Character;

/// <summary>The single entry for dealing damage.</summary>
public static class DamageCalculator
{
    /// <summary>Deals <paramref name="damage"/> unless it is 0 or the target's cooldown since its last hit has not passed.</summary>
    public static void ApplyTo(IDamageable target, int damage, bool isCrit, DamageType damageType)
    {
        if (damage == 0 || Time.TimeSinceStart - target.LastTakeDamageTime < target.TakeDamageStep)
            return;
        target.TakeDamage(damage, isCrit, damageType);
        target.LastTakeDamageTime = Time.TimeSinceStart;
    }
}
