using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Physics;

/// <summary>
/// Finds the overlapping pairs that involve a trigger once per physics step and raises their events, to
/// both sides: enters (first step), stays (every step), contact stays, then exits (separation). A pair
/// whose collider stops taking part ends silently.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<(ContactPair Pair, ContactEvent Kind)> events = [];
    private readonly List<Collider> candidates = [];
    private List<ContactPair> pairs = [];
    private List<ContactPair> nextPairs = [];
    private HashSet<long> keys = [];
    private HashSet<long> nextKeys = [];
    private int step;

    public void Step(List<Collider> colliders, ColliderGrid grid, LayerMatrix matrix)
    {
        step++;
        FindPairs(colliders, grid, matrix);
        QueueEvents();
        (pairs, nextPairs) = (nextPairs, pairs);
        (keys, nextKeys) = (nextKeys, keys);
        Deliver();
    }

    /// <summary>Ends every overlap of <paramref name="collider"/> without an exit event.</summary>
    public void Drop(Collider collider)
    {
        // Most colliders that go (spent bullets) overlap nothing: they were in no pair of the last step.
        if (collider.PairedStep != step)
            return;
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            if (pairs[i].Involves(collider))
                keys.Remove(pairs[i].Key);
            else
                pairs[kept++] = pairs[i];
        }
        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    private void FindPairs(List<Collider> colliders, ColliderGrid grid, LayerMatrix matrix)
    {
        nextPairs.Clear();
        nextKeys.Clear();
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger || !trigger.Participates)
                continue;
            var (min, max) = trigger.Shape.FlatBounds();
            grid.Gather(min, max, matrix.Row(trigger.GridLayer), candidates);
            foreach (var other in candidates)
                if (Overlaps(trigger, other, matrix))
                    AddPair(trigger, other);
        }
        nextPairs.Sort(static (a, b) => a.Key.CompareTo(b.Key));
    }

    private static bool Overlaps(Collider trigger, Collider other, LayerMatrix matrix)
    {
        if (other == trigger || (other.IsTrigger && other.CreationOrder < trigger.CreationOrder))
            return false;
        return matrix.Collides(trigger.GridLayer, other.GridLayer)
            && ShapeTests.Separation(trigger.Shape, other.Shape) <= 0f
            && other.Participates;
    }

    private void AddPair(Collider a, Collider b)
    {
        var pair = a.CreationOrder < b.CreationOrder ? new ContactPair(a, b) : new ContactPair(b, a);
        if (!nextKeys.Add(pair.Key))
            return;
        nextPairs.Add(pair);
        a.PairedStep = b.PairedStep = step;
    }

    private void QueueEvents()
    {
        events.Clear();
        foreach (var pair in nextPairs)
            if (!keys.Contains(pair.Key))
                events.Add((pair, ContactEvent.TriggerEnter));
        foreach (var pair in nextPairs)
            events.Add((pair, ContactEvent.TriggerStay));
        foreach (var pair in nextPairs)
            events.Add((pair, ContactEvent.ContactStay));
        foreach (var pair in pairs)
            if (!nextKeys.Contains(pair.Key) && pair.First.Participates && pair.Second.Participates)
                events.Add((pair, ContactEvent.TriggerExit));
    }

    private void Deliver()
    {
        // A handler may disable, switch off or destroy either side: test before every delivery.
        foreach (var (pair, kind) in events)
        {
            if (kind != ContactEvent.TriggerExit && !keys.Contains(pair.Key))
                continue;
            if (pair.First.Participates && pair.Second.Participates)
                Send(pair.First, pair.Second, kind);
            if (pair.First.Participates && pair.Second.Participates)
                Send(pair.Second, pair.First, kind);
        }
        events.Clear();
    }

    private static void Send(Collider target, Collider other, ContactEvent kind)
    {
        var components = target.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            try
            {
                Dispatch(component, other, kind);
            }
            catch (Exception exception)
            {
                Log.Exception($"{component.GetType().Name}.{kind} on '{target.Object.Name}'", exception);
            }
        }
    }

    private static void Dispatch(Component component, Collider other, ContactEvent kind)
    {
        switch (kind)
        {
            case ContactEvent.TriggerEnter when component is ITriggerEnterHandler handler:
                handler.OnTriggerEnter(other);
                break;
            case ContactEvent.TriggerStay when component is ITriggerStayHandler handler:
                handler.OnTriggerStay(other);
                break;
            case ContactEvent.ContactStay when component is IContactStayHandler handler:
                handler.OnContactStay(other);
                break;
            case ContactEvent.TriggerExit when component is ITriggerExitHandler handler:
                handler.OnTriggerExit(other);
                break;
        }
    }
}
