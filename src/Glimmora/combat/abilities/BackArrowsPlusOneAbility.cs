/*
 * Raises the fighter's count of back shots by one per take, so repeated takes stack.
 */
using Character;

namespace Abilities;

/// <summary>One more shot behind.</summary>
public sealed class BackArrowsPlusOneAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        var count = character.attributes.bulletsBackCount;
        count.Value = count.Value + 1;
    }
}
