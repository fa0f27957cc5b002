using Character;

namespace Abilities;

/// <summary>One more pair of shots to the sides.</summary>
public sealed class SideArrowsPlusOneAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        var count = character.attributes.bulletsSideCount;
        count.Value = count.Value + 1;
    }
}
