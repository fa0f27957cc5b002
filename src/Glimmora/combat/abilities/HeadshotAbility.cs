using Character;
using Character.Attributes;

namespace Abilities;

/// <summary>A chance to fell an enemy with one shot.</summary>
public sealed class HeadshotAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.headshotChance.AddModifier(new AttributeBaseModifier(AttributeModifierType.Real, 0.12f));
    }
}
