using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>
/// The colliders that moved (or came, or changed size or layer) since the broad phase last placed them, kept by
/// the layer they are filed under, so that a query brings up to date only the layers it reads and a layer no one
/// reads (a crowd's trigger bullets that nobody hears) costs nothing however much it moves. Each collider waits in
/// one list at most, and leaves it at once when it stops taking part.
/// </summary>
internal sealed class MovedColliders
{
    private readonly List<Collider>?[] byLayer = new List<Collider>?[PhysicsLayers.Count];

    /// <summary>The layers with colliders waiting.</summary>
    public int Waiting { get; private set; }

    /// <summary>Puts the collider in its layer's list unless it waits there already; gives how many wait on that layer.</summary>
    public int Add(Collider collider)
    {
        var layer = collider.Object.Layer;
        if (collider.QueuedLayer == layer)
            return byLayer[layer]!.Count;
        Remove(collider);
        var list = byLayer[layer] ??= [];
        (collider.QueuedLayer, collider.QueueIndex) = (layer, list.Count);
        list.Add(collider);
        Waiting |= 1 << layer;
        return list.Count;
    }

    public void Remove(Collider collider)
    {
        if (collider.QueuedLayer < 0)
            return;
        var list = byLayer[collider.QueuedLayer]!;
        var last = list[^1];
        (list[collider.QueueIndex], last.QueueIndex) = (last, collider.QueueIndex);
        list.RemoveAt(list.Count - 1);
        if (list.Count == 0)
            Waiting &= ~(1 << collider.QueuedLayer);
        collider.QueuedLayer = -1;
    }

    /// <summary>Hands every collider waiting on the mask's layers to <paramref name="place"/>, each out of its list first.</summary>
    public void Drain(int layerMask, Action<Collider> place)
    {
        for (var bits = (uint)(Waiting & layerMask); bits != 0; bits &= bits - 1)
        {
            var layer = BitOperations.TrailingZeroCount(bits);
            var list = byLayer[layer]!;
            for (var i = 0; i < list.Count; i++)
            {
                list[i].QueuedLayer = -1;
                place(list[i]);
            }
            list.Clear();
            Waiting &= ~(1 << layer);
        }
    }
}
