using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>One ray of a batch (<see cref="PhysicsWorld.RaycastBatch(System.ReadOnlySpan{RaycastCommand}, System.Span{RaycastHit})"/>); its result is the nearest hit.</summary>
public struct RaycastCommand(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
{
    public Vector3 Origin = origin;
    public Vector3 Direction = direction;
    public float MaxDistance = maxDistance;
    public int LayerMask = layerMask;

    /// <summary>Leave trigger colliders out (they are included by default, as in every query).</summary>
    public bool IgnoreTriggers;
}
