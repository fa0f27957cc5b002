namespace Glimmora.Platform.Physics;

/// <summary>One cell of the broad phase: for each layer present, the slots of its colliders, and the mask of those layers.</summary>
internal sealed class GridCell
{
    private readonly List<int>?[] byLayer = new List<int>?[PhysicsLayers.Count];

    /// <summary>Bit <c>1 &lt;&lt; layer</c> is set while the layer has a collider here.</summary>
    public int Layers { get; private set; }

    public ReadOnlySpan<int> OnLayer(int layer) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(byLayer[layer]);

    public void Add(int layer, int slot)
    {
        (byLayer[layer] ??= []).Add(slot);
        Layers |= 1 << layer;
    }

    public void Remove(int layer, int slot)
    {
        if (byLayer[layer] is not { } list || !RemoveSwapped(list, slot) || list.Count > 0)
            return;
        Layers &= ~(1 << layer);
    }

    /// <summary>The order within a cell means nothing (every query orders its own results), so the last entry fills the gap.</summary>
    private static bool RemoveSwapped(List<int> list, int slot)
    {
        var index = list.IndexOf(slot);
        if (index < 0)
            return false;
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
        return true;
    }
}
