using Character;

namespace Abilities;

/// <summary>
/// Shots keep flying after they hit an enemy, on the same line and at full damage, for the first three enemies they
/// meet; they do not turn towards another target.
/// </summary>
public sealed class RicochetAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.ricochetForEnemiesCount.Value = 3;
    }
}
