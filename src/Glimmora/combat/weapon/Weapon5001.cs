/*
 * Turns an attack type and the shooter's attributes into a volley, and checks the same four sets
 * for the loader, both through one lookup.
 */
using Character;

namespace Weapon;

/// <summary>The round fire dragon's weapon: four sets of shot points, attack type n firing set n; any other type fires nothing.</summary>
public sealed class Weapon5001 : RangedWeaponBase
{
    public ShotPointsBuilder shotPoints1 = new();
    public ShotPointsBuilder shotPoints2 = new();
    public ShotPointsBuilder shotPoints3 = new();
    public ShotPointsBuilder shotPoints4 = new();

    public override ShotDirectionsPack CalculateDirections(CharacterBase character, int attackType)
    {
        // This pack has null Directions, unlike a rented empty one, and returning it to the pool
        // does nothing.
        if (Set(attackType) is not { } set)
            return default;
        // The set still holds the volley of whichever character last used it, so it is rebuilt
        // before the copy is taken.
        set.Recalculate(character.attributes);
        return set.GetDirections(character.Transform);
    }

    public override IEnumerable<string> Problems()
    {
        foreach (var problem in base.Problems())
            yield return problem;
        for (var n = 1; n <= 4; n++)
        {
            // An explicit null in the data file replaces the field's initial builder; a count of 0
            // passes and yields no shots.
            if (Set(n) is null)
                yield return $"shotPoints{n}: missing";
            else if (Set(n)!.count < 0)
                yield return $"shotPoints{n}.count: {Set(n)!.count} is below 0";
        }
    }

    private ShotPointsBuilder? Set(int attackType) => attackType switch
    {
        1 => shotPoints1,
        2 => shotPoints2,
        3 => shotPoints3,
        4 => shotPoints4,
        _ => null,
    };
}
