using Magic;

namespace Weapon;

/// <summary>A character's weapon; for now it names the school whose bullets it would fire and scales the attack damage.</summary>
public sealed class WeaponBase(MagicType magic)
{
    /// <summary>Multiplies the base attack damage of whoever carries it.</summary>
    public float damageFactor = 1f;

    public MagicType Magic { get; } = magic;
}
