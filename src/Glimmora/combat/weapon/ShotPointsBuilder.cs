using System.Numerics;
using Character.Attributes;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Random;

namespace Weapon;

/// <summary>
/// Makes a weapon's volley from a few settings and the shooter's four direction counts: fans of parallel shots to
/// the front, both diagonals, both sides and the back of each base direction. The builder belongs to a shared
/// weapon, so it keeps only the last calculation: recalculate at every attack, then take the turned copy.
/// </summary>
public sealed class ShotPointsBuilder
{
    public const string Front = "front";
    public const string Diagonal = "diagonal";
    public const string Side = "side";
    public const string Back = "back";

    public Space space = Space.Self;

    /// <summary>Degrees over which the base directions are spread.</summary>
    public float angle;

    /// <summary>Degrees subtracted from every base direction.</summary>
    public float offset;

    /// <summary>The largest random turn subtracted as well, one draw per calculation.</summary>
    public float randomOffset;

    public int count = 1;

    /// <summary>How far out along its own direction each shot starts.</summary>
    public float radiusOffset;

    /// <summary>Sideways spacing of the parallel shots of one fan.</summary>
    public float shotPointsStep = 0.1f;

    public List<Vector3> rawDirections = [];
    public ShotDirectionsPack pack;
    public Vector3 upAxis = Vector3.UnitY;
    public Vector3 forwardAxis = Vector3.UnitZ;

    public void Recalculate(AttributesContainer attributes) => Recalculate(
        attributes.bulletsFrontCount.Value, attributes.bulletsBackCount.Value,
        attributes.bulletsDiagonalCount.Value, attributes.bulletsSideCount.Value);

    /// <summary>Rebuilds the base directions and the shooter-relative pack from the four counts.</summary>
    public void Recalculate(int front, int back, int diagonal, int side)
    {
        pack.Init();
        var turn = offset + GlobalRandom.Value * randomOffset;
        rawDirections.Clear();
        var spacing = angle > 0f ? angle / count : 0f;
        for (var i = 0; i < count; i++)
            rawDirections.Add(ApplyDegree(forwardAxis, spacing * i - turn));
        // Every key is made even for a count of 0, so the groups always come in this order.
        var (fronts, diagonals, sides, backs) = (pack.Group(Front), pack.Group(Diagonal), pack.Group(Side), pack.Group(Back));
        foreach (var d in rawDirections)
        {
            ApplyCount(d, front, fronts);
            ApplyCount(ApplyDegree(d, 45f), diagonal, diagonals);
            ApplyCount(ApplyDegree(d, -45f), diagonal, diagonals);
            ApplyCount(ApplyDegree(d, 90f), side, sides);
            ApplyCount(ApplyDegree(d, -90f), side, sides);
            ApplyCount(ApplyDegree(d, 180f), back, backs);
        }
    }

    /// <summary>
    /// A pack of the last calculation from the pool (the attack that takes it hands it back), turned by the shooter's
    /// rotation in self space; empty groups are left out.
    /// </summary>
    public ShotDirectionsPack GetDirections(Transform point)
    {
        var result = ShotDirectionsPack.Rent();
        var rotation = space == Space.Self ? point.Rotation : Quaternion.Identity;
        if (pack.Directions is null)
            return result;
        foreach (var (key, list) in pack.Directions)
            foreach (var shot in list)
                result.Add(key, new ShotDirection(Vector3.Transform(shot.From, rotation), Vector3.Transform(shot.To, rotation)));
        return result;
    }

    public Vector3 ApplyDegree(Vector3 direction, float degree) =>
        Vector3.Transform(direction, QuaternionMath.AngleAxis(degree, upAxis));

    /// <summary>Adds <paramref name="count"/> parallel shots along the direction to <paramref name="shots"/>, centred on the shooter, a step apart.</summary>
    public void ApplyCount(Vector3 direction, int count, List<ShotDirection> shots)
    {
        var step = VectorMath.Normalize(Vector3.Cross(direction, upAxis)) * shotPointsStep;
        var half = step * (count - 1) / 2f;
        for (var i = 0; i < count; i++)
        {
            var from = step * i - half + VectorMath.Normalize(direction) * radiusOffset;
            shots.Add(new ShotDirection(from, direction + from));
        }
    }
}
