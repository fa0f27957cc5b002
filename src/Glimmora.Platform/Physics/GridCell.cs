namespace Glimmora.Platform.Physics;

/// <summary>One cell of the broad phase: a list of colliders for each layer present, and the mask of those layers.</summary>
internal sealed class GridCell
{
    private readonly List<Collider>?[] byLayer = new List<Collider>?[PhysicsLayers.Count];

    /// <summary>Bit <c>1 &lt;&lt; layer</c> is set while the layer has a collider here.</summary>
    public int Layers { get; private set; }

    public List<Collider> OnLayer(int layer) => byLayer[layer]!;

    public void Add(Collider collider)
    {
        var layer = collider.GridLayer;
        (byLayer[layer] ??= []).Add(collider);
        Layers |= 1 << layer;
    }

    public void Remove(Collider collider)
    {
        var layer = collider.GridLayer;
        if (byLayer[layer] is not { } list || !list.Remove(collider) || list.Count > 0)
            return;
        Layers &= ~(1 << layer);
    }
}
