namespace Glimmora.Platform.Physics;

/// <summary>Keeps the nearest hit of a ray (equal distances by creation), so the walk can stop past it.</summary>
internal struct NearestRayHit(RayProbe probe) : IRayVisitor
{
    public RaycastHit Best;

    public readonly float Reach => Best.Collider is null ? probe.MaxDistance : Best.Distance;

    public void Visit(ColliderGrid grid, int slot, in FlatRay path)
    {
        if (Best.Collider is not null && RayProbe.Entry(grid, slot, path) > Best.Distance)
            return;
        if (probe.Test(grid, slot, out var hit) && (Best.Collider is null || HitOrder.CompareNearest(hit, Best) < 0))
            Best = hit;
    }
}
