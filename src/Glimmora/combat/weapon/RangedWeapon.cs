using Character;

namespace Weapon;

/// <summary>The plain shooting weapon: its volley comes from its shot points and the shooter's direction counts.</summary>
public sealed class RangedWeapon : RangedWeaponBase
{
    public ShotPointsBuilder shotPoints = new();

    public override ShotDirectionsPack CalculateDirections(CharacterBase character, int attackType)
    {
        shotPoints.Recalculate(character.attributes);
        return shotPoints.GetDirections(character.Transform);
    }

    public override IEnumerable<string> Problems()
    {
        foreach (var problem in base.Problems())
            yield return problem;
        if (shotPoints is null)
            yield return "shotPoints: missing";
        else if (shotPoints.count < 0)
            yield return $"shotPoints.count: {shotPoints.count} is below 0";
    }
}
