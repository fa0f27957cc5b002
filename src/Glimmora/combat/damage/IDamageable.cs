namespace Character;

/// <summary>Something that takes hits through <see cref="DamageCalculator"/>, at most once per its cooldown.</summary>
public interface IDamageable
{
    /// <summary>Seconds of game time between two hits it takes.</summary>
    float TakeDamageStep { get; }

    /// <summary>Game time of the last hit it took.</summary>
    float LastTakeDamageTime { get; set; }

    void TakeDamage(int damage, bool isCrit, DamageType damageType);
}
