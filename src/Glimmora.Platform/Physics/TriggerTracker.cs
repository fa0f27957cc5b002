using Glimmora.Platform.Logging;
using Glimmora.Platform.Objects;

namespace Glimmora.Platform.Physics;

/// <summary>
/// Finds the overlapping pairs that involve a trigger once per physics step and raises their events, to
/// both sides: enters (first step), stays (every step), contact stays, then exits (separation). A pair
/// whose collider stops taking part ends silently. Both steps' pairs are kept sorted by key, so enters
/// and exits come from one walk over the two, and a collider that goes only notes the step it left in.
/// Pairs whose sides have no trigger or contact handlers are not kept (a crowd's bullets through monsters
/// that listen elsewhere): a handler added later hears such a pair enter at the next step.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<int> candidates = [];
    private readonly List<int> enters = [];
    private readonly List<int> exits = [];
    private PairBuffer pairs = new();
    private PairBuffer previous = new();
    private int step;

    /// <param name="heardLayers">The layers with colliders whose objects have trigger or contact handlers.</param>
    public void Step(ColliderGrid grid, LayerMatrix matrix, int heardLayers)
    {
        step++;
        (pairs, previous) = (previous, pairs);
        FindPairs(grid, matrix, heardLayers);
        CompareWithPrevious();
        Deliver();
    }

    /// <summary>Ends every overlap of <paramref name="collider"/> without an exit event.</summary>
    public void Drop(Collider collider) => collider.DroppedStep = step;

    /// <summary>
    /// Walks the filed triggers in the broad phase's own arrays, so a trigger whose bounds touch nothing costs no
    /// visit to its collider. A pair that neither side listens to raises nothing and is not kept; whether a side
    /// takes part is asked only of a pair that overlaps.
    /// </summary>
    private void FindPairs(ColliderGrid grid, LayerMatrix matrix, int heardLayers)
    {
        pairs.Clear();
        for (var slot = 0; slot < grid.SlotCount; slot++)
        {
            ref readonly var entry = ref grid.Entry(slot);
            if (!entry.IsTrigger || grid.Owner(slot) is not { } trigger)
                continue;
            // A trigger nobody hears pairs only with colliders that have listeners: layers without any are left out.
            var heard = entry.Heard;
            var layers = heard ? matrix.Row(entry.Layer) : matrix.Row(entry.Layer) & heardLayers;
            if (layers == 0)
                continue;
            var (min, max) = grid.ShapeOf(slot).FlatBounds();
            grid.GatherSlots(min, max, layers, candidates);
            foreach (var candidate in candidates)
                if (Overlaps(grid, slot, candidate, heard) is { } other)
                    pairs.Add(trigger.CreationOrder < other.CreationOrder ? new ContactPair(trigger, other) : new ContactPair(other, trigger));
        }
        pairs.SortDistinct();
    }

    /// <summary>The candidate's collider when it and the trigger make a pair that someone hears.</summary>
    private static Collider? Overlaps(ColliderGrid grid, int trigger, int candidate, bool triggerHeard)
    {
        // The candidates come from the layers of the trigger's row of the matrix only; two triggers pair from the younger's side.
        ref readonly var entry = ref grid.Entry(candidate);
        if (candidate == trigger || (entry.IsTrigger && entry.Order < grid.Entry(trigger).Order))
            return null;
        if ((!triggerHeard && !entry.Heard) || ShapeTests.Separation(grid.ShapeOf(trigger), grid.ShapeOf(candidate)) > 0f)
            return null;
        return grid.Participates(trigger) && grid.Participates(candidate) ? grid.Owner(candidate) : null;
    }

    /// <summary>Pairs new in this step enter; pairs of the last step that are gone exit, unless one side went or stopped taking part.</summary>
    private void CompareWithPrevious()
    {
        enters.Clear();
        exits.Clear();
        var (i, j) = (0, 0);
        while (i < pairs.Count || j < previous.Count)
        {
            var key = i < pairs.Count ? pairs.KeyAt(i) : long.MaxValue;
            var before = j < previous.Count ? previous.KeyAt(j) : long.MaxValue;
            var had = j < previous.Count && before <= key && Live(previous[j], step - 1);
            if (j < previous.Count && before < key)
            {
                if (had && previous[j].First.Participates && previous[j].Second.Participates)
                    exits.Add(j);
                j++;
                continue;
            }
            if (!had)
                enters.Add(i);
            i++;
            if (before == key)
                j++;
        }
    }

    /// <summary>A handler may disable, switch off or destroy either side: test before every delivery.</summary>
    private void Deliver()
    {
        foreach (var index in enters)
            SendCurrent(pairs[index], ContactEvent.TriggerEnter);
        for (var i = 0; i < pairs.Count; i++)
            SendCurrent(pairs[i], ContactEvent.TriggerStay);
        for (var i = 0; i < pairs.Count; i++)
            SendCurrent(pairs[i], ContactEvent.ContactStay);
        foreach (var index in exits)
            SendBoth(previous[index], ContactEvent.TriggerExit);
    }

    private void SendCurrent(ContactPair pair, ContactEvent kind)
    {
        if (Listened(pair) && Live(pair, step))
            SendBoth(pair, kind);
    }

    private static void SendBoth(ContactPair pair, ContactEvent kind)
    {
        if (!Listened(pair))
            return;
        if (pair.First.Participates && pair.Second.Participates)
            Send(pair.First, pair.Second, kind);
        if (pair.First.Participates && pair.Second.Participates)
            Send(pair.Second, pair.First, kind);
    }

    /// <summary>Most pairs in a crowd (bullets through monsters that listen elsewhere) have no listener on either side.</summary>
    private static bool Listened(ContactPair pair) => pair.First.HasContactHandlers || pair.Second.HasContactHandlers;

    /// <summary>Whether neither side has gone since the pairs of <paramref name="pairStep"/> were found.</summary>
    private static bool Live(ContactPair pair, int pairStep) =>
        pair.First.DroppedStep != pairStep && pair.Second.DroppedStep != pairStep;

    private static void Send(Collider target, Collider other, ContactEvent kind)
    {
        if (!target.HasContactHandlers)
            return;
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
