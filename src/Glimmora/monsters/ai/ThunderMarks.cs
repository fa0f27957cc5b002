using System.Numerics;
using Character;
using FX;
using Magic;
using Nubrick.Helpers;
using TileGrids.Grid;

namespace AI.Monsters;

/// <summary>
/// The thunder marks of the storm casters: a series of distinct empty cells of the room, each struck by a bolt from
/// the sky after its delay, hurting the hero's side by the caster's attack damage.
/// </summary>
public static class ThunderMarks
{
    /// <summary>
    /// Appends an empty cell not yet in <paramref name="marked"/> and gives it; once every empty cell of the room is
    /// marked, any empty cell will do, so a small room never stalls the series.
    /// </summary>
    public static Vector3 NextCell(List<Vector3> marked)
    {
        var map = MapController.Required;
        var allMarked = marked.Count >= map.EmptyCellCount(0, 0, 0, 0);
        Vector3 cell;
        do
            cell = map.RandomEmptyCell(0, 0, 0, 0);
        while (!allMarked && marked.Contains(cell));
        marked.Add(cell);
        return cell;
    }

    /// <summary>A mark of <paramref name="diameter"/> at <paramref name="cell"/>, struck <paramref name="delay"/> later; <paramref name="struck"/> runs with the point as it strikes.</summary>
    public static void Strike(CharacterBase caster, Vector3 cell, float diameter, float delay, Action<Vector3>? struck)
    {
        var effects = FXManager.I;
        MagicUtility.ThunderboltSpell.Spawn(new ThunderboltSpellData(
            cell, diameter, delay, caster.attributes.baseAttackDamage.Value, MaskContainer.I.Team0,
            effects?.thunderboltMarkFX, effects?.thunderboltFX, ThunderboltAnimatorData.FromSky(cell), struck));
    }
}
