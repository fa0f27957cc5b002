namespace Glimmora.Platform.Physics;

/// <summary>Orders of query results: hits nearest first with equal distances by collider creation; colliders by creation.</summary>
internal static class HitOrder
{
    // Comparison delegates, not comparers: sorting through a comparer allocates a delegate per call.
    public static readonly Comparison<RaycastHit> Nearest = static (a, b) => CompareNearest(a, b);

    public static readonly Comparison<Collider> Oldest = static (a, b) => a.CreationOrder.CompareTo(b.CreationOrder);

    public static int CompareNearest(in RaycastHit a, in RaycastHit b)
    {
        var byDistance = a.Distance.CompareTo(b.Distance);
        return byDistance != 0 ? byDistance : a.Collider!.CreationOrder.CompareTo(b.Collider!.CreationOrder);
    }
}
