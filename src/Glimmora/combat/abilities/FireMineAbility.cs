using Character;
using Debuffs;

namespace Abilities;

/// <summary>The fighter lays fire mines at its feet (merged with any mines it lays already).</summary>
public sealed class FireMineAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        DebuffManager.I?.ApplyTo(character, new FireMineDebuff());
    }
}
