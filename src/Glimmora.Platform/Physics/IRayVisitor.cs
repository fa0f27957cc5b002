namespace Glimmora.Platform.Physics;

/// <summary>What a ray's walk through the broad phase hands its candidates to, nearest cells first.</summary>
internal interface IRayVisitor
{
    /// <summary>How far along the ray a candidate can still matter; the walk stops at the first cell beyond it.</summary>
    float Reach { get; }

    /// <summary>A candidate of the query's layers and kind whose footprint <paramref name="path"/> crosses: the broad phase's slot, whose volume and collider it holds.</summary>
    void Visit(ColliderGrid grid, int slot, in FlatRay path);
}
