using Magic;

namespace Weapon;

/// <summary>A character's weapon; for now it only names the school whose bullets it would fire.</summary>
public sealed class WeaponBase(MagicType magic)
{
    public MagicType Magic { get; } = magic;
}
