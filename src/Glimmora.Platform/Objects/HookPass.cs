/*
 * Keeps a sorted list for one hook: Add takes in only behaviours whose class overrides it, Run
 * calls those that are ready, and RemoveDestroyed prunes the list. ObjectWorld adds before a run
 * and prunes after it.
 */
using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Objects;

/// <summary>
/// The behaviours whose class overrides one hook, in the order the hook runs them: lower hook order first, then
/// creation order. A pass calls the started, active and enabled ones.
/// </summary>
internal sealed class HookPass(FrameHooks hook, Action<Behaviour> call, string hookName)
{
    private readonly List<Behaviour> members = [];

    public void Add(Behaviour behaviour)
    {
        if ((HookTable.Of(behaviour) & hook) != 0)
            members.Insert(InsertionIndex(behaviour), behaviour);
    }

    public void Run()
    {
        var count = members.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = members[i];
            if (behaviour.IsStarted && behaviour.IsActiveAndEnabled)
                Invoke(behaviour, call, hookName);
        }
    }

    public void RemoveDestroyed() => members.RemoveAll(static b => b.IsDestroyed);

    public static void Invoke(Behaviour behaviour, Action<Behaviour> hook, string hookName)
    {
        // A hook that throws is logged with its class and object, so the behaviours after it still
        // get their call.
        try
        {
            hook(behaviour);
        }
        catch (Exception exception)
        {
            Log.Exception($"{behaviour.GetType().Name}.{hookName} on '{behaviour.Object.Name}'", exception);
        }
    }

    /// <summary>
    /// Binary search for the first member that must not run before the new one. With (order, id)
    /// members (0,1), (0,4), (5,2), adding (0,3) gives index 1. The order is read on insertion, so
    /// changing HookOrder later does not move a member.
    /// </summary>
    private int InsertionIndex(Behaviour behaviour)
    {
        var (order, id) = (behaviour.HookOrder, behaviour.Id);
        int lo = 0, hi = members.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            var other = members[mid];
            var before = other.HookOrder < order || (other.HookOrder == order && other.Id < id);
            if (before)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }
}
