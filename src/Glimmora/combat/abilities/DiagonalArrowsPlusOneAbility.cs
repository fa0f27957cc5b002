using Character;

namespace Abilities;

/// <summary>One more pair of shots to the front corners.</summary>
public sealed class DiagonalArrowsPlusOneAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        var count = character.attributes.bulletsDiagonalCount;
        count.Value = count.Value + 1;
    }
}
