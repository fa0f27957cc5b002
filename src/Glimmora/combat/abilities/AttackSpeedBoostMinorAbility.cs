/*
 * Adds a base modifier of Factor 0.125 to the fighter's attack speed, half the major boost's 0.25.
 */
using Character;
using Character.Attributes;

namespace Abilities;

/// <summary>Faster attacks.</summary>
public sealed class AttackSpeedBoostMinorAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.baseAttackSpeed.AddModifier(new AttributeBaseModifier(AttributeModifierType.Factor, 0.125f));
    }
}
