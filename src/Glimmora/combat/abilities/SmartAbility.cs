/*
 * Adds 0.3 to the base step of the experience factor, so picks sum: 1, 1.3, 1.6.
 */
using Character;
using Character.Attributes;

namespace Abilities;

/// <summary>More experience from every kill.</summary>
public sealed class SmartAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.expFactor.AddModifier(new AttributeBaseModifier(AttributeModifierType.Real, 0.3f));
    }
}
