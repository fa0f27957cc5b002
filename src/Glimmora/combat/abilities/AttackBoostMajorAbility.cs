/*
 * Adds a final modifier of Factor 0.3 to the fighter's base attack damage, a new one on each take.
 */
using Character;
using Character.Attributes;

namespace Abilities;

/// <summary>Much more attack damage.</summary>
public sealed class AttackBoostMajorAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.baseAttackDamage.AddModifier(new AttributeFinalModifier(AttributeModifierType.Factor, 0.3f));
    }
}
