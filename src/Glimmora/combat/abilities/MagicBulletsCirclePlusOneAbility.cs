using Character;
using Debuffs;

namespace Abilities;

/// <summary>Two more magic bullets circle the fighter.</summary>
public sealed class MagicBulletsCirclePlusOneAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        DebuffManager.I?.ApplyTo(character, new CircleDebuff { CircleCountStacks = 1 });
    }
}
