using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Physics;

/// <summary>
/// A body moved by code, never by forces. <see cref="MovePosition"/> and <see cref="MoveRotation"/> take
/// effect in the next physics step, before its trigger events. <see cref="DetectCollisions"/> is the
/// body-wide switch: off, every collider on this object and below it (up to another body) leaves all rays,
/// overlaps, sweeps, batches, triggers and contacts, and its overlaps end without exit events.
/// </summary>
public sealed class KinematicBody : Behaviour
{
    private Vector3? pendingPosition;
    private Quaternion? pendingRotation;
    private bool detectCollisions = true;

    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value)
                return;
            detectCollisions = value;
            Engine.TryCurrent?.TryService<PhysicsWorld>()?.DetectionChanged();
        }
    }

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public void MovePosition(Vector3 position) => pendingPosition = position;

    public void MoveRotation(Quaternion rotation) => pendingRotation = rotation;

    internal void ApplyPendingMove()
    {
        if (pendingPosition is { } position)
            Transform.Position = position;
        if (pendingRotation is { } rotation)
            Transform.Rotation = rotation;
        (pendingPosition, pendingRotation) = (null, null);
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.Register(this);

    protected internal override void OnDisable()
    {
        (pendingPosition, pendingRotation) = (null, null);
        PhysicsWorld.Current.Unregister(this);
    }
}
