/*
 * Picks one of four shot point builders by attack type and lets it produce the directions for the
 * shared ranged weapon base.
 */
using Character;

namespace Weapon._5001;

/// <summary>A boss's shooting weapon with one pattern per attack: attack types 1 to 4 fire their own shot points, any other fires nothing.</summary>
public sealed class Weapon5001 : RangedWeaponBase
{
    public ShotPointsBuilder shotPoints1 = new();
    public ShotPointsBuilder shotPoints2 = new();
    public ShotPointsBuilder shotPoints3 = new();
    public ShotPointsBuilder shotPoints4 = new();

    public override ShotDirectionsPack CalculateDirections(CharacterBase character, int attackType)
    {
        var builder = attackType switch
        {
            1 => shotPoints1,
            2 => shotPoints2,
            3 => shotPoints3,
            4 => shotPoints4,
            _ => null,
        };
        // An unlisted type such as 0 or 5 ends here with an empty pack, before a builder is
        // touched.
        if (builder is null)
            return default;
        // Only the chosen builder is brought up to date, immediately before its directions are
        // read.
        builder.Recalculate(character.attributes);
        return builder.GetDirections(character.Transform);
    }

    public override IEnumerable<string> Problems()
    {
        foreach (var problem in base.Problems())
            yield return problem;
        // One message covers all four, so it does not tell which builder is absent.
        if (shotPoints1 is null || shotPoints2 is null || shotPoints3 is null || shotPoints4 is null)
            yield return "shotPoints1..4: missing";
    }
}
