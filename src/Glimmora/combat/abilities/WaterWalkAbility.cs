/*
 * Sets the water flag by a direct write, which a reset of the stats undoes.
 */
using Character;

namespace Abilities;

/// <summary>The fighter walks over water.</summary>
public sealed class WaterWalkAbility : BaseAbility
{
    public override void ApplyTo(CharacterBase character)
    {
        character.attributes.canPassThroughWater.Value = true;
    }
}
