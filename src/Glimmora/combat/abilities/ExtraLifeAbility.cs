/*
 * Adds one to the fighter's lives on each take, so two takes add two.
 */
using Character;

namespace Abilities;

/// <summary>One more life.</summary>
public sealed class ExtraLifeAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        var lives = character.attributes.lives;
        lives.Value = lives.Value + 1;
    }
}
