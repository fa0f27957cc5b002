using System.Collections;
using System.Numerics;
using Character;
using Glimmora.Platform.Random;
using TileGrids.Grid;
using Weapon.Damage;

namespace Weapon.WeaponWithDelayBulletSpawn;

/// <summary>
/// Spirits that start on the room's cells whatever way the shooter faces: from ten random empty cells, five crossing
/// the room along x and five along z, or from seven cells of the room's border straight at where the shooter stood
/// when the attack began. Every volley repeats the same cells. A room without an empty cell has nowhere to start
/// them: the attack ends. It stops at the next spirit once the shooter is dead or gone.
/// </summary>
public sealed class SpiritWeapon : RangedWeaponBase
{
    public const string Key = "s";
    public const int RandomPoints = 10;
    public const int PerimeterShots = 7;

    public bool perimeter;
    public bool randomPoints;

    /// <summary>The spirits' start and aim points in the world (not relative to the shooter); none when the room has no empty cell.</summary>
    public override ShotDirectionsPack CalculateDirections(CharacterBase character, int attackType)
    {
        if (MapController.I is not { } map)
            return default;
        var random = randomPoints || !perimeter;
        if (random && map.EmptyCellCount(0, 0, 0, 0) == 0)
            return default;
        var pack = ShotDirectionsPack.Rent();
        pack.AddRange(Key, random ? RandomShots(map) : PerimeterShotsAt(map, character.Transform.Position));
        return pack;
    }

    protected override bool FiresAtOnce(CharacterBase character) => false;

    public override IEnumerator AttackRoutine(CharacterBase character, AttackData attackData)
    {
        var setup = Begin(character, attackData);
        if (setup.Directions is not { } directions)
            yield break;
        try
        {
            for (var volley = 0; volley < setup.Volleys; volley++)
            {
                foreach (var (_, group) in directions)
                    foreach (var shot in group)
                    {
                        if (!Fights(character) || Prepare(character, attackData, setup.Speed, DamageCalculator.CalculateAttackDamage(character), setup.Debuffs) is not { } bullet)
                            yield break;
                        Launch(bullet, shot.From + offsetFrom, shot.To + offsetTo, attackData, character);
                        if (delayOnBulletSpawn != 0f)
                            yield return SpawnWait;
                    }
                yield return VolleyWait;
            }
        }
        finally
        {
            ShotDirectionsPack.Return(setup.Shots);
        }
    }

    // Points drawn at indexes 0-4 cross along x, 5-9 along z; a point drawn twice goes with its first draw.
    private static List<ShotDirection> RandomShots(MapController map)
    {
        var points = new List<Vector3>(RandomPoints);
        for (var i = 0; i < RandomPoints; i++)
            points.Add(map.RandomEmptyCell(0, 0, 0, 0));
        var shots = new List<ShotDirection>(RandomPoints);
        foreach (var alongX in new[] { true, false })
            foreach (var point in points)
            {
                if (points.IndexOf(point) < RandomPoints / 2 != alongX)
                    continue;
                var sign = GlobalRandom.Value > 0.5f ? -1f : 1f;
                shots.Add(new ShotDirection(point, point + (alongX ? new Vector3(sign, 0f, 0f) : new Vector3(0f, 0f, sign))));
            }
        return shots;
    }

    // Every border cell (corners twice), in a random order, the first seven aimed at the shooter.
    private static IEnumerable<ShotDirection> PerimeterShotsAt(MapController map, Vector3 target)
    {
        var size = map.Size;
        var border = new List<Vector3>();
        for (var i = 0; i < size.X; i++)
        {
            border.Add(MapController.CenterCellToPosition(i, 0, 0, MapController.TileSize, MapController.TileGap));
            border.Add(MapController.CenterCellToPosition(i, 0, size.Z - 1, MapController.TileSize, MapController.TileGap));
        }
        for (var i = 0; i < size.Z; i++)
        {
            border.Add(MapController.CenterCellToPosition(0, 0, i, MapController.TileSize, MapController.TileGap));
            border.Add(MapController.CenterCellToPosition(size.X - 1, 0, i, MapController.TileSize, MapController.TileGap));
        }
        return border.Select(static point => (Key: SortKeys.Next(), Point: point)).OrderBy(static p => p.Key)
            .Take(PerimeterShots).Select(p => new ShotDirection(p.Point, target));
    }
}
