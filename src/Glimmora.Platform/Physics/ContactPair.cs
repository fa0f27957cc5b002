namespace Glimmora.Platform.Physics;

/// <summary>Two overlapping colliders of which one at least is a trigger; <see cref="First"/> is the older.</summary>
internal readonly record struct ContactPair(Collider First, Collider Second)
{
    public long Key => (First.CreationOrder << 32) ^ Second.CreationOrder;

    public bool Involves(Collider collider) => First == collider || Second == collider;
}
