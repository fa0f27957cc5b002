/*
 * Takes behaviours through their life, from waking to destruction. Register and OnActiveChanged
 * wake and enable them at once and queue their start; RunStarts then marks them started, without
 * which the fixed, per-frame and late passes skip them. Destroy requests wait in a queue until
 * FlushDestroyQueue, while DestroyNow on an object acts immediately. Both only mark components
 * destroyed and set a shared flag, and Compact later drops them from the pass lists. Hooks are
 * called through HookPass.Invoke, so one that throws is logged and the work goes on.
 */
using Glimmora.Platform.Logging;
using Glimmora.Platform.Routines;
using Glimmora.Platform.Scenes;

namespace Glimmora.Platform.Objects;

/// <summary>
/// Every live component of the running engine, and the passes that call their hooks. Components added or
/// destroyed during a pass are merged or dropped between passes, so no list changes while it is walked.
/// </summary>
public sealed class ObjectWorld
{
    private readonly HookPass fixedUpdates = new(FrameHooks.FixedUpdate, static b => b.FixedUpdate(), "FixedUpdate");
    private readonly HookPass updates = new(FrameHooks.Update, static b => b.Update(), "Update");
    private readonly HookPass lateUpdates = new(FrameHooks.LateUpdate, static b => b.LateUpdate(), "LateUpdate");
    private readonly List<Behaviour> pendingBehaviours = [];
    private readonly List<Behaviour> startQueue = [];
    private readonly List<object> destroyQueue = [];
    private readonly List<object> destroying = [];
    private long nextId;
    /// <summary>
    /// Set by destruction and cleared by Compact, so the lists are scanned only when something has
    /// gone.
    /// </summary>
    private bool removedDuringPass;

    internal ObjectWorld(SceneManager scenes, RoutineScheduler routines)
    {
        Scenes = scenes;
        Routines = routines;
    }

    /// <summary>The world of the running engine.</summary>
    public static ObjectWorld Current => Loop.Engine.TryCurrent?.Objects
        ?? throw new InvalidOperationException("No engine is running: start one (or a GameHost) before creating scene objects.");

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>
    /// Ids start at 1 and only grow, which lets them break ties between equal hook orders by
    /// creation.
    /// </summary>
    internal long NextId() => ++nextId;

    internal void Register(Component component)
    {
        if (component is not Behaviour behaviour)
            return;
        // Inactive behaviours are queued too: they join the passes now and are skipped there until
        // they are active and started.
        pendingBehaviours.Add(behaviour);
        // On an active object Awake and OnEnable run here, before AddComponent returns, so fields
        // those hooks read must be set before the component is attached.
        if (component.Object.ActiveInHierarchy)
            Activate(behaviour);
    }

    internal void Enable(Behaviour behaviour)
    {
        Invoke(behaviour, static b => b.OnEnable(), "OnEnable");
        QueueStart(behaviour);
    }

    /// <summary>
    /// Called after the object's ActiveInHierarchy has taken the new value; the object itself
    /// carries the change on to its children.
    /// </summary>
    internal void OnActiveChanged(SceneObject sceneObject, bool active)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsDestroyed: false } behaviour)
                continue;
            if (active)
                Activate(behaviour);
            else
                Deactivate(behaviour);
        }
    }

    /// <summary>Start hooks of behaviours enabled since the last pass, in the order they were enabled.</summary>
    internal void RunStarts()
    {
        // Count is read again on each turn, so a behaviour enabled by a Start hook is started in
        // this same call.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var behaviour = startQueue[i];
            // Cleared before the check, so a behaviour skipped here for being disabled or inactive
            // can be queued again when it is next enabled.
            behaviour.StartQueued = false;
            if (behaviour.IsStarted || !behaviour.IsActiveAndEnabled)
                continue;
            // Set before the call, so Start runs once even if it throws or switches the behaviour
            // off and on.
            behaviour.IsStarted = true;
            Invoke(behaviour, static b => b.Start(), "Start");
        }
        startQueue.Clear();
    }

    internal void RunFixedUpdates() => RunPass(fixedUpdates);

    internal void RunUpdates() => RunPass(updates);

    internal void RunLateUpdates() => RunPass(lateUpdates);

    internal void QueueDestroy(SceneObject sceneObject)
    {
        if (!sceneObject.IsAlive || sceneObject.DestroyQueued)
            return;
        // The mark turns repeated requests into no-ops. The object stays alive until the flush, so
        // its hooks can still run in the meantime.
        sceneObject.MarkDestroyQueued();
        destroyQueue.Add(sceneObject);
    }

    internal void QueueDestroy(Component component)
    {
        if (component.IsDestroyed || component.DestroyQueued)
            return;
        component.DestroyQueued = true;
        destroyQueue.Add(component);
    }

    /// <summary>Runs the destroy queue; objects queued by destroy hooks are handled in the same call.</summary>
    internal void FlushDestroyQueue()
    {
        while (destroyQueue.Count > 0)
        {
            // The batch is moved to a second list because destroy hooks may add to the queue while
            // it is walked; the outer loop then takes those additions as the next batch.
            destroying.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var item in destroying)
            {
                if (item is SceneObject sceneObject)
                    DestroyNow(sceneObject);
                else
                    DestroyNow((Component)item);
            }
            destroying.Clear();
        }
        Compact();
    }

    /// <summary>Destroys an object and its children at once, running their hooks (scene unloads and quit).</summary>
    internal void DestroyNow(SceneObject sceneObject)
    {
        // An object may be queued along with its parent; whichever turn comes second finds it
        // already destroyed and stops here.
        if (!sceneObject.IsAlive)
            return;
        var transform = sceneObject.Transform;
        // Children go before their parent's own components, last child first. Each is detached
        // before its hooks run, which shrinks the count and ends the loop.
        while (transform.ChildCount > 0)
        {
            var child = transform.GetChild(transform.ChildCount - 1);
            child.DetachFromParent();
            DestroyNow(child.Object);
        }
        var components = sceneObject.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            DestroyComponent(components[i]);
        sceneObject.MarkDestroyed();
        transform.DetachFromParent();
        sceneObject.Scene.RemoveRoot(sceneObject);
        removedDuringPass = true;
    }

    /// <summary>
    /// Destroys one component of an object that lives on, so it must also leave the object's
    /// component list.
    /// </summary>
    private void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
            return;
        DestroyComponent(component);
        component.Object.RemoveComponent(component);
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        // A behaviour that never woke gets neither OnDisable nor OnDestroy, but its Destroyed
        // subscribers are still told.
        if (component is Behaviour behaviour && behaviour.IsAwake)
        {
            if (behaviour.Enabled && behaviour.Object.ActiveInHierarchy)
                Invoke(behaviour, static b => b.OnDisable(), "OnDisable");
            Routines.StopAll(behaviour);
            // Marked before OnDestroy, so a destroy request made from inside that hook is ignored
            // and IsAlive already reads false there.
            component.IsDestroyed = true;
            Invoke(behaviour, static b => b.OnDestroy(), "OnDestroy");
        }
        component.IsDestroyed = true;
        removedDuringPass = true;
        try
        {
            component.RaiseDestroyed();
        }
        catch (Exception exception)
        {
            Log.Exception($"Destroyed handler of {component.GetType().Name} on '{component.Object.Name}'", exception);
        }
    }

    private void Activate(Behaviour behaviour)
    {
        if (!behaviour.IsAwake)
        {
            // Marked before the call, so reactivating the object from within Awake does not wake
            // the behaviour twice.
            behaviour.IsAwake = true;
            Invoke(behaviour, static b => b.Awake(), "Awake");
            // Waking may deactivate or destroy the object; enable only what is still live and active.
            if (!behaviour.Object.ActiveInHierarchy || behaviour.IsDestroyed)
                return;
        }
        // A disabled behaviour is still woken with its object, but gets OnEnable and a place in
        // the start queue only once Enabled is set.
        if (behaviour.Enabled)
            Enable(behaviour);
    }

    private void Deactivate(Behaviour behaviour)
    {
        if (!behaviour.IsAwake)
            return;
        // The object is already inactive at this point, so Enabled alone tells whether OnDisable
        // is due.
        if (behaviour.Enabled)
            Invoke(behaviour, static b => b.OnDisable(), "OnDisable");
        // Routines stop when the object is deactivated, even for a disabled behaviour; switching
        // Enabled off does not come through here.
        Routines.StopAll(behaviour);
    }

    private void QueueStart(Behaviour behaviour)
    {
        if (behaviour.IsStarted || behaviour.StartQueued)
            return;
        behaviour.StartQueued = true;
        startQueue.Add(behaviour);
    }

    /// <summary>
    /// Merging first and compacting last keeps the member lists steady during the run. A behaviour
    /// added in an Update hook misses that pass but is merged before the late one, where it runs
    /// only if started by then.
    /// </summary>
    private void RunPass(HookPass pass)
    {
        MergePending();
        pass.Run();
        Compact();
    }

    /// <summary>Behaviours added since the last pass join the passes of the hooks their class overrides.</summary>
    private void MergePending()
    {
        if (pendingBehaviours.Count == 0)
            return;
        foreach (var behaviour in pendingBehaviours)
        {
            if (behaviour.IsDestroyed)
                continue;
            fixedUpdates.Add(behaviour);
            updates.Add(behaviour);
            lateUpdates.Add(behaviour);
        }
        pendingBehaviours.Clear();
    }

    private void Compact()
    {
        if (!removedDuringPass)
            return;
        removedDuringPass = false;
        fixedUpdates.RemoveDestroyed();
        updates.RemoveDestroyed();
        lateUpdates.RemoveDestroyed();
        pendingBehaviours.RemoveAll(static b => b.IsDestroyed);
    }

    private static void Invoke(Behaviour behaviour, Action<Behaviour> hook, string hookName) => HookPass.Invoke(behaviour, hook, hookName);
}
