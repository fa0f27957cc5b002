/*
 * Raises the factor that HeroStatRules.Boosted multiplies heals by; picks sum in the base step, so
 * two make 1.4, not 1.44.
 */
using Character;
using Character.Attributes;
using FX;
using Glimmora.Platform.Objects;

namespace Abilities;

/// <summary>Hearts heal more.</summary>
public sealed class StrongHeartAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.healFactor.AddModifier(new AttributeBaseModifier(AttributeModifierType.Real, 0.2f));
        AbilityEffects.Play(character, FXManager.I?.strongHeartFX, Space.World);
    }
}
