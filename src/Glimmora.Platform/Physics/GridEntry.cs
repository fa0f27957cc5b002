namespace Glimmora.Platform.Physics;

/// <summary>
/// What the broad phase reads of a filed collider before it needs the collider itself, kept side by side for
/// all colliders: the footprint, whether it is a trigger, and the stamp of the last query that took it.
/// </summary>
internal struct GridEntry
{
    public FlatBox Box;
    public int Stamp;
    public bool IsTrigger;
}
