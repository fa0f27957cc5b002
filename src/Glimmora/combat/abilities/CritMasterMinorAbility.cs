/*
 * Puts Real base modifiers on critical chance, 0.05, and on the critical damage factor, 0.2, each
 * half of what the major kind adds.
 */
using Character;
using Character.Attributes;

namespace Abilities;

/// <summary>More critical hits, harder.</summary>
public sealed class CritMasterMinorAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.baseCriticalChance.AddModifier(new AttributeBaseModifier(AttributeModifierType.Real, 0.05f));
        character.attributes.baseCriticalDamageFactor.AddModifier(new AttributeBaseModifier(AttributeModifierType.Real, 0.2f));
    }
}
