using Character;
using Character.Attributes;

namespace Abilities;

/// <summary>One more volley an attack, each volley a little weaker and the attack slower.</summary>
public sealed class MultishotAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.bulletsPerShot.AddModifier(new AttributeBaseModifier(AttributeModifierType.Real, 1f));
        character.attributes.baseAttackDamage.AddModifier(new AttributeTakeTurnsModifier(AttributeModifierType.Factor, -0.1f));
        character.attributes.baseAttackSpeed.AddModifier(new AttributeTakeTurnsModifier(AttributeModifierType.Factor, -0.15f));
    }
}
