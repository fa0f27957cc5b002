using System.Numerics;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Physics;

/// <summary>
/// A collision volume on a scene object. It takes part in queries and step events while it is enabled on
/// an active object and its body (the nearest <see cref="KinematicBody"/> above it, if any) detects collisions.
/// Volumes follow the object's world position, rotation and scale as they are at each query.
/// </summary>
public abstract class Collider : Behaviour
{
    private int gridMinX, gridMinZ, gridMaxX, gridMaxZ;

    /// <summary>Triggers report overlaps instead of blocking; queries include them unless asked not to.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The volume's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The nearest kinematic body on this object or above it, whose switch governs this collider.</summary>
    public KinematicBody? AttachedBody => GetComponentInParent<KinematicBody>();

    internal long CreationOrder => Id;

    internal WorldShape Shape { get; private set; }

    internal bool Registered { get; set; }

    internal bool InGrid { get; set; }

    internal int QueryStamp { get; set; }

    /// <summary>Live and detecting collisions: what every query and event asks of a collider.</summary>
    internal bool Participates => Registered && AttachedBody is not { DetectCollisions: false };

    internal bool OnLayers(int mask) => (mask & (1 << Object.Layer)) != 0;

    internal void RefreshShape() => Shape = BuildShape(Transform.TransformPoint(Center), Transform.Rotation, Transform.LossyScale);

    internal (int MinX, int MinZ, int MaxX, int MaxZ) GridRange
    {
        get => (gridMinX, gridMinZ, gridMaxX, gridMaxZ);
        set => (gridMinX, gridMinZ, gridMaxX, gridMaxZ) = value;
    }

    private protected abstract WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale);

    protected internal sealed override void OnEnable() => PhysicsWorld.Current.Register(this);

    protected internal sealed override void OnDisable() => PhysicsWorld.Current.Unregister(this);
}
