using Character;

namespace Abilities;

/// <summary>The fighter walks through walls and props.</summary>
public sealed class WallWalkAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.canPassThroughWalls.Value = true;
    }
}
