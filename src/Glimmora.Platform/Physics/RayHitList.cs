namespace Glimmora.Platform.Physics;

/// <summary>Collects every hit of a ray, in the order the walk meets them.</summary>
internal readonly struct RayHitList(RayProbe probe, List<RaycastHit> hits) : IRayVisitor
{
    public float Reach => probe.MaxDistance;

    public void Visit(ColliderGrid grid, int slot, in FlatRay path)
    {
        if (probe.Test(grid, slot, out var hit))
            hits.Add(hit);
    }
}
