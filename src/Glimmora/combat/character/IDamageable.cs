using System.Numerics;

namespace Character;

/// <summary>Whatever takes hits. The damage entry owns the step between accepted hits and the time stamp.</summary>
public interface IDamageable
{
    /// <summary>The least game time in seconds between two accepted hits.</summary>
    float TakeDamageStep { get; }

    /// <summary>Game time of the last accepted hit.</summary>
    float LastTakeDamageTime { get; set; }

    /// <summary>Raised after a hit has been applied, with the damage and whether it was critical.</summary>
    Action<int, bool> OnDamageTaken { get; set; }

    bool TakeDamage(int damage, bool isCrit, DamageType type);

    /// <summary>Starts a knock-back along <paramref name="back"/>.</summary>
    void ApplyBack(Vector3 back);
}
