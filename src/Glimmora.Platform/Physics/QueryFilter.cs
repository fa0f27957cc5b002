namespace Glimmora.Platform.Physics;

/// <summary>What a query accepts: colliders on the mask's layers, triggers only when included.</summary>
internal readonly record struct QueryFilter(int LayerMask, bool IncludeTriggers)
{
    public bool Accepts(Collider collider) =>
        (IncludeTriggers || !collider.IsTrigger) && collider.OnLayers(LayerMask) && collider.Participates;
}
