/*
 * Adds a Real modifier of 0.15 to the fighter's bloodthirst factor, then plays an effect.
 */
using Character;
using Character.Attributes;
using FX;
using Glimmora.Platform.Objects;

namespace Abilities;

/// <summary>Kills give back hit points.</summary>
public sealed class BloodthirstAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.bloodthirstFactor.AddModifier(new AttributeBaseModifier(AttributeModifierType.Real, 0.15f));
        // With no effects manager nothing plays, but the modifier stays.
        AbilityEffects.Play(character, FXManager.I?.bloodthirstFX, Space.World);
    }
}
