using System.Collections;
using System.Numerics;
using Character;
using FX;
using Glimmora.Platform.Random;
using Glimmora.Platform.Routines;
using Magic;
using Nubrick.Helpers;
using TileGrids.Grid;

namespace Weapon;

/// <summary>
/// A storm over the whole room: the same random set of distinct columns is struck in every row, row after row, each
/// bolt starting its delay after its mark and hurting the hero's side by the caster's attack. A set larger than the
/// room has columns takes every column.
/// </summary>
public sealed class Custom5038 : WeaponBase
{
    public float delay = 1f;
    public float diameter;
    public float lineWait = 0.2f;
    public int countOfThundersPerLine = 7;

    public override void Attack(CharacterBase character, AttackData attackData) => RoutineRunner.I.Run(AttackRoutine(character, attackData));

    public IEnumerator AttackRoutine(CharacterBase character, AttackData attackData)
    {
        if (MapController.I is not { } map)
            yield break;
        var size = map.Size;
        var columns = Columns(size.X);
        for (var row = 0; row < size.Z; row++)
        {
            foreach (var column in columns)
                MagicUtility.ThunderboltSpell.Spawn(Bolt(character, MapController.CenterCellToPosition(column, 0, row, MapController.TileSize, MapController.TileGap)));
            yield return new WaitSeconds(lineWait);
        }
        yield return null;
    }

    public override IEnumerable<string> Problems()
    {
        if (countOfThundersPerLine < 0 || lineWait < 0f || delay < 0f)
            yield return "countOfThundersPerLine, lineWait and delay: none may be below 0";
    }

    // Distinct columns in the order first drawn, as many as asked or as the room has.
    private List<int> Columns(int columnCount)
    {
        var wanted = Math.Min(Math.Max(0, countOfThundersPerLine), columnCount);
        var columns = new List<int>(wanted);
        while (columns.Count < wanted)
        {
            var column = GlobalRandom.Range(0, columnCount);
            if (!columns.Contains(column))
                columns.Add(column);
        }
        return columns;
    }

    private ThunderboltSpellData Bolt(CharacterBase character, Vector3 cell)
    {
        var effects = FXManager.I;
        return new ThunderboltSpellData(cell, diameter, delay, character.attributes.baseAttackDamage.Value, MaskContainer.I.Team0,
            effects?.thunderboltMarkFX, effects?.thunderboltFX, ThunderboltAnimatorData.FromSky(cell), null);
    }
}
