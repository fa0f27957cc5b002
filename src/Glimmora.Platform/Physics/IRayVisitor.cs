namespace Glimmora.Platform.Physics;

/// <summary>What a ray's walk through the broad phase hands its candidates to, nearest cells first.</summary>
internal interface IRayVisitor
{
    /// <summary>How far along the ray a candidate can still matter; the walk stops at the first cell beyond it.</summary>
    float Reach { get; }

    /// <summary>A candidate of the query's layers and kind, with its volume as the broad phase keeps it.</summary>
    void Visit(Collider collider, in WorldShape shape);
}
