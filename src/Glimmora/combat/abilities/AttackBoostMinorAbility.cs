/*
 * Raises base attack damage through a final modifier of Factor 0.15, half the major boost's 0.3.
 */
using Character;
using Character.Attributes;

namespace Abilities;

/// <summary>More attack damage.</summary>
public sealed class AttackBoostMinorAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.baseAttackDamage.AddModifier(new AttributeFinalModifier(AttributeModifierType.Factor, 0.15f));
    }
}
