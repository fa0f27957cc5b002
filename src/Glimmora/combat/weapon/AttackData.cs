using System.Numerics;
using Glimmora.Platform.Objects;

namespace Weapon;

/// <summary>
/// One attack request, handed by an attacker to its weapon. A weapon whose attack outlives the call keeps a copy
/// of its own, so an attacker may hand the same request, set anew, to each of its attacks.
/// </summary>
public sealed class AttackData(float distance, Transform? target, int attackType, Vector3? customFrom = null)
{
    /// <summary>Distance to the target when the attack was decided; places each bullet's aim point.</summary>
    public float Distance { get; set; } = distance;

    /// <summary>The target, handed to each bullet's motion law (homing follows it).</summary>
    public Transform? Target { get; set; } = target;

    /// <summary>The attack variant; what it means belongs to the weapon.</summary>
    public int AttackType { get; set; } = attackType;

    /// <summary>Runs where each bullet's flight ends by its motion law.</summary>
    public Action<Vector3>? EndCallback { get; set; }

    /// <summary>Where the bullets start instead of the attacker's position, when set.</summary>
    public Vector3? CustomFrom { get; set; } = customFrom;

    /// <summary>This request set anew for another attack, with no end callback and no start point of its own.</summary>
    public AttackData Renew(float distance, Transform? target, int attackType)
    {
        (Distance, Target, AttackType, EndCallback, CustomFrom) = (distance, target, attackType, null, null);
        return this;
    }

    /// <summary>A request of its own with the same values, for an attack that outlives the call.</summary>
    public AttackData Copy() => new(Distance, Target, AttackType, CustomFrom) { EndCallback = EndCallback };
}
