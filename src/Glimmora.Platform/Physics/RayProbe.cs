using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>One ray of a query, tested exactly against a broad-phase candidate; whether the candidate takes part is asked only of a hit.</summary>
internal readonly struct RayProbe(Vector3 origin, Vector3 unit, float maxDistance)
{
    public float MaxDistance => maxDistance;

    /// <summary>
    /// How far along the path it enters the slot's footprint; minus infinity when it misses it, so that nothing is
    /// let go. Every hit point lies inside the footprint, widened past rounding, so a candidate entered only beyond
    /// the best hit so far cannot be hit nearer and needs no exact test.
    /// </summary>
    public static float Entry(ColliderGrid grid, int slot, in FlatRay path) =>
        path.Clip(grid.Entry(slot).Box, out var enter, out _) ? enter : float.NegativeInfinity;

    public bool Test(ColliderGrid grid, int slot, out RaycastHit hit)
    {
        hit = default;
        if (!ShapeTests.Raycast(grid.ShapeOf(slot), origin, unit, maxDistance, out var t, out var normal) || !grid.Participates(slot))
            return false;
        hit = new RaycastHit { Point = origin + unit * t, Normal = normal, Distance = t, Collider = grid.Owner(slot) };
        return true;
    }
}
