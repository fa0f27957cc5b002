using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>One hit of a ray or sweep: where, the surface normal there, how far along, and what was hit.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    /// <summary>The collider hit; null for a batch slot whose ray hit nothing.</summary>
    public Collider? Collider;

    public readonly bool HasHit => Collider is not null;
}
