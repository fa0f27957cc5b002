using Character;
using Debuffs;
using FX;

namespace Abilities;

/// <summary>Enemies the fighter hits blow up when they die, hurting the enemies around them by two thirds of the fighter's attack as it is now.</summary>
public sealed class DeathBombAbility : BaseAbility
{
    /// <summary>How far from the dying enemy the blast reaches.</summary>
    public const float Radius = 4f;

    public override void ApplyTo(CharacterBase character)
    {
        var v = character.attributes.baseAttackDamage.Value;
        character.OutDebuffs.Add(new ExplosionAtDeathDebuff { Damage = (int)((v + v) / 3f), Radius = Radius, ExplosionFX = FXManager.I?.explosionAtDeath });
    }
}
