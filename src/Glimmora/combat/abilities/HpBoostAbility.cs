using Character;
using Character.Attributes;
using FX;
using Glimmora.Platform.Objects;

namespace Abilities;

/// <summary>A fifth more maximum hit points; the rise is healed at once.</summary>
public sealed class HpBoostAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.maxHp.AddModifier(new AttributeBaseModifier(AttributeModifierType.Factor, 0.2f));
        AbilityEffects.Play(character, FXManager.I?.hpBoostFX, Space.World);
    }
}
