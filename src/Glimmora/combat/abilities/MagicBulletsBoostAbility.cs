/*
 * Puts one damage stack of the circle debuff on the fighter, and does nothing while no
 * DebuffManager exists.
 */
using Character;
using Debuffs;

namespace Abilities;

/// <summary>The circling magic bullets hurt more.</summary>
public sealed class MagicBulletsBoostAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        DebuffManager.I?.ApplyTo(character, new CircleDebuff { CircleDamageFactorStacks = 1 });
    }
}
