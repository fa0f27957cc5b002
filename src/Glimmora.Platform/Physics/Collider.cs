using System.Numerics;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Physics;

/// <summary>
/// A collision volume on a scene object. It takes part in queries and step events while it is enabled on
/// an active object and its body (the nearest <see cref="KinematicBody"/> above it, if any) detects collisions.
/// Volumes follow the object's world position, rotation and scale as they are at each query: a move marks
/// the collider, and the next query or step that reads its layer rebuilds only the marked ones.
/// </summary>
public abstract class Collider : Behaviour, ITransformWatcher
{
    private Vector3 center;
    private int gridMinX, gridMinZ, gridMaxX, gridMaxZ;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector3 Center) placement;
    private int shapeVersion;
    private int builtShapeVersion = -1;
    private KinematicBody? body;
    private int bodyVersion = -1;
    private PhysicsWorld? world;
    private WorldShape shape;
    private bool isTrigger;
    private bool hasHandlers;
    private int handlersVersion = -1;

    /// <summary>Triggers report overlaps instead of blocking; queries include them unless asked not to.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            world?.TriggerChanged(this);
        }
    }

    /// <summary>The volume's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            SizeChanged();
        }
    }

    /// <summary>The nearest kinematic body on this object or above it, whose switch governs this collider.</summary>
    public KinematicBody? AttachedBody
    {
        get
        {
            // Looked up again when a body comes or goes or this object or one above it changes parent.
            var version = (world ??= PhysicsWorld.Current).BodyVersion;
            if (bodyVersion != version)
                (body, bodyVersion) = (GetComponentInParent<KinematicBody>(), version);
            return body;
        }
    }

    internal long CreationOrder => Id;

    /// <summary>The volume in world space, handed out by reference: the exact tests read it without copying it.</summary>
    internal ref readonly WorldShape Shape => ref shape;

    internal bool Registered { get; set; }

    internal bool InGrid { get; set; }

    /// <summary>The layer under which the broad phase holds this collider.</summary>
    internal int GridLayer { get; set; }

    /// <summary>Where the broad phase keeps this collider's bounds while it is filed there.</summary>
    internal int GridSlot { get; set; } = -1;

    /// <summary>The trigger step in which this collider last stopped taking part: its pairs of that step are over.</summary>
    internal int DroppedStep { get; set; } = -1;

    /// <summary>Whether a component of this object listens to trigger or contact events, looked up again when the components change.</summary>
    internal bool HasContactHandlers
    {
        get
        {
            if (handlersVersion != Object.ComponentsVersion)
                (hasHandlers, handlersVersion) = (FindContactHandlers(), Object.ComponentsVersion);
            return hasHandlers;
        }
    }

    /// <summary>The layer whose list of moved colliders this one waits in to be brought up to date, or -1.</summary>
    internal int QueuedLayer { get; set; } = -1;

    /// <summary>Where this collider waits in that list.</summary>
    internal int QueueIndex { get; set; }

    /// <summary>What the world's census counted of this collider when it last counted it: layer, trigger, heard.</summary>
    internal (int Layer, bool Trigger, bool Heard) Counted { get; set; }

    /// <summary>Live and detecting collisions: what every query and event asks of a collider.</summary>
    internal bool Participates => Registered && AttachedBody is not { DetectCollisions: false };

    /// <summary>By the layer the broad phase files it under, which follows the object's at the next sync.</summary>
    internal bool OnLayers(int mask) => (mask & (1 << GridLayer)) != 0;

    /// <summary>Rebuilds the world volume when the placement or a size changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        var now = (Transform.Position, Transform.Rotation, Transform.LossyScale, Center);
        if (now == placement && builtShapeVersion == shapeVersion)
            return false;
        (placement, builtShapeVersion) = (now, shapeVersion);
        shape = BuildShape(Transform.TransformPoint(Center), now.Rotation, now.LossyScale);
        return true;
    }

    /// <summary>Sizes call this when they change so the next query rebuilds the volume.</summary>
    private protected void SizeChanged()
    {
        shapeVersion++;
        TransformChanged();
    }

    void ITransformWatcher.TransformChanged() => TransformChanged();

    /// <summary>The broad phase files colliders by layer: take this one out, and the next sync puts it back under its new one.</summary>
    void ITransformWatcher.HierarchyChanged()
    {
        bodyVersion = -1;
        world?.HierarchyChanged(this);
    }

    void ITransformWatcher.ComponentsChanged() => world?.ListenersChanged(this);

    void ITransformWatcher.LayerChanged()
    {
        if (Registered)
            world!.LayerChanged(this);
    }

    private void TransformChanged()
    {
        if (Registered && QueuedLayer < 0)
            world?.Queue(this);
    }

    internal (int MinX, int MinZ, int MaxX, int MaxZ) GridRange
    {
        get => (gridMinX, gridMinZ, gridMaxX, gridMaxZ);
        set => (gridMinX, gridMinZ, gridMaxX, gridMaxZ) = value;
    }

    private bool FindContactHandlers()
    {
        foreach (var component in Object.Components)
            if (component is ITriggerEnterHandler or ITriggerStayHandler or ITriggerExitHandler or IContactStayHandler)
                return true;
        return false;
    }

    private protected abstract WorldShape BuildShape(Vector3 worldCenter, Quaternion rotation, Vector3 scale);

    protected internal sealed override void OnEnable()
    {
        world ??= PhysicsWorld.Current;
        bodyVersion = -1;
        Transform.AddWatcher(this);
        world.Register(this);
    }

    protected internal sealed override void OnDisable()
    {
        Transform.RemoveWatcher(this);
        world!.Unregister(this);
    }
}
