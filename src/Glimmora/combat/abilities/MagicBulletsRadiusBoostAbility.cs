/*
 * Puts one radius stack of the circle debuff on the fighter, and does nothing while no
 * DebuffManager exists.
 */
using Character;
using Debuffs;

namespace Abilities;

/// <summary>The magic bullets circle farther out.</summary>
public sealed class MagicBulletsRadiusBoostAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        DebuffManager.I?.ApplyTo(character, new CircleDebuff { CircleRadiusStacks = 1 });
    }
}
