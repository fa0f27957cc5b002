using Character;

namespace Abilities;

/// <summary>Shots bounce on from one enemy to the next, three times.</summary>
public sealed class RicochetAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.ricochetForEnemiesCount.Value = 3;
    }
}
