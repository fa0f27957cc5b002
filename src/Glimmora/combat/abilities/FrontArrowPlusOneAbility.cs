using Character;
using Character.Attributes;

namespace Abilities;

/// <summary>One more shot straight ahead, at a little less damage.</summary>
public sealed class FrontArrowPlusOneAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        var a = character.attributes;
        a.bulletsFrontCount.Value = a.bulletsFrontCount.Value + 1;
        character.attributes.baseAttackDamage.AddModifier(new AttributeTakeTurnsModifier(AttributeModifierType.Factor, -0.2f));
    }
}
