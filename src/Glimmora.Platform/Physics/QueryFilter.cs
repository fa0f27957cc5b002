namespace Glimmora.Platform.Physics;

/// <summary>
/// What a query accepts: colliders on the mask's layers, triggers only when included, taking part. The cheap
/// tests on the collider itself come first; whether it takes part (its body's switch) is asked only of a hit.
/// </summary>
internal readonly record struct QueryFilter(int LayerMask, bool IncludeTriggers)
{
    public bool Admits(Collider collider) => (IncludeTriggers || !collider.IsTrigger) && collider.OnLayers(LayerMask);
}
