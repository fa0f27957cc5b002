/*
 * Adds a base modifier of Factor 0.25 to attack speed, where the attack damage boosts add a final
 * one.
 */
using Character;
using Character.Attributes;

namespace Abilities;

/// <summary>Much faster attacks.</summary>
public sealed class AttackSpeedBoostMajorAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.baseAttackSpeed.AddModifier(new AttributeBaseModifier(AttributeModifierType.Factor, 0.25f));
    }
}
