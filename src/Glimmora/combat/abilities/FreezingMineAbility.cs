using Character;
using Debuffs;

namespace Abilities;

/// <summary>The fighter lays freezing mines at its feet (merged with any mines it lays already).</summary>
public sealed class FreezingMineAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        DebuffManager.I?.ApplyTo(character, new FreezeMineDebuff());
    }
}
