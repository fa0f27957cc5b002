/*
 * Adds Real base modifiers to two attributes at once, 0.1 on critical chance and 0.4 on the
 * critical damage factor, anew on each take.
 */
using Character;
using Character.Attributes;

namespace Abilities;

/// <summary>Many more critical hits, much harder.</summary>
public sealed class CritMasterMajorAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.baseCriticalChance.AddModifier(new AttributeBaseModifier(AttributeModifierType.Real, 0.1f));
        character.attributes.baseCriticalDamageFactor.AddModifier(new AttributeBaseModifier(AttributeModifierType.Real, 0.4f));
    }
}
