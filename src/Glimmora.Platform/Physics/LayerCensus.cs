using System.Numerics;

namespace Glimmora.Platform.Physics;

/// <summary>
/// How many of each layer's live colliders are triggers and how many are heard (their objects have trigger or
/// contact handlers), placed in the broad phase yet or not. From it the step knows which layers can make a pair
/// that someone hears: only those are brought up to date for it.
/// </summary>
internal sealed class LayerCensus
{
    private readonly int[] triggers = new int[PhysicsLayers.Count];
    private readonly int[] heard = new int[PhysicsLayers.Count];
    private int triggerLayers;
    private int heardLayers;

    /// <summary>The layers with at least one live collider whose object has trigger or contact handlers.</summary>
    public int HeardLayers => heardLayers;

    /// <summary>Counts a collider as it is now; <see cref="Leave"/> takes off what was counted, whatever changed since.</summary>
    public void Enter(Collider collider)
    {
        collider.Counted = (collider.Object.Layer, collider.IsTrigger, collider.HasContactHandlers);
        Add(collider.Counted, 1);
    }

    public void Leave(Collider collider) => Add(collider.Counted, -1);

    public void Recount(Collider collider)
    {
        Leave(collider);
        Enter(collider);
    }

    /// <summary>
    /// The layers the trigger step reads: each layer with triggers whose pairs someone can hear (its own colliders
    /// are heard, or it meets a layer whose colliders are), with the layers it meets that way.
    /// </summary>
    public int StepLayers(LayerMatrix matrix)
    {
        var read = 0;
        for (var bits = (uint)triggerLayers; bits != 0; bits &= bits - 1)
        {
            var layer = BitOperations.TrailingZeroCount(bits);
            var met = heard[layer] > 0 ? matrix.Row(layer) : matrix.Row(layer) & heardLayers;
            if (met != 0)
                read |= met | (1 << layer);
        }
        return read;
    }

    private void Add((int Layer, bool Trigger, bool Heard) counted, int change)
    {
        var bit = 1 << counted.Layer;
        if (counted.Trigger)
            triggerLayers = (triggers[counted.Layer] += change) > 0 ? triggerLayers | bit : triggerLayers & ~bit;
        if (counted.Heard)
            heardLayers = (heard[counted.Layer] += change) > 0 ? heardLayers | bit : heardLayers & ~bit;
    }
}
