using Character;

namespace Abilities;

/// <summary>Shots fly on through the enemies they hit.</summary>
public sealed class PiercingShotAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.hasPiercingCharacters.Value = true;
    }
}
