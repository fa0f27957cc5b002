using Character;

namespace Abilities;

/// <summary>Shots bounce off a wall once.</summary>
public sealed class BouncyWallAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.ricochetForWallsCount.Value = 1;
    }
}
