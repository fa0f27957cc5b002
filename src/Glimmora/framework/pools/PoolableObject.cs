/*
 * Reuses copies of a template object: the template's component is the owner, and each copy points
 * back to it through _originalObject. Get pops a free copy, creates one when none is free, or at
 * the cap recycles the oldest live one. Release, called on a copy, parks it under a shared
 * container and pushes it onto the owner's stack. Initialize runs on first use and subscribes to
 * scene changes, which clear an ordinary pool and can return the live copies of a persisted one.
 * Clear undoes that setup, so the next use starts afresh.
 */
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Scenes;

namespace Pooler;

/// <summary>
/// Placed on an object template and so on every copy. The template's component owns the pool: free copies
/// on a stack, and (when capped or persisted) the live copies oldest first, with one spare list node per
/// copy so steady-state takes and returns allocate nothing.
/// </summary>
public class PoolableObject : Behaviour
{
    public const string TEMP_CONTAINER_NAME = "[ObjectPool]";
    public const string PERSISTED_CONTAINER_NAME = "[Persisted ObjectPool]";

    public bool persistAcrossScenes;
    public bool releaseOnSceneTransition = true;
    public bool useCap;
    public int capAmount;

    private static readonly EngineLocal<Transform?> TempContainer = new(static () => null);
    private static readonly EngineLocal<Transform?> PersistedContainer = new(static () => null);
    private static readonly EngineLocal<Action<SceneObject>?> CreationListeners = new(static () => null);

    /// <summary>
    /// Set only in CreateInstance, on the new copy; Release merely deactivates an instance whose
    /// owner is missing or dead.
    /// </summary>
    private PoolableObject? _originalObject;
    private bool _isActive;
    /// <summary>
    /// Counted on the owner; this plus the size of the free stack is what capAmount limits.
    /// </summary>
    private int _numOfActiveObjs;
    private bool _createMsgSent;
    /// <summary>
    /// A copy's own place in the owner's live list, so Release can unlink it without a search.
    /// </summary>
    private LinkedListNode<PoolableObject>? _liveNode;
    private bool _initialized;
    private ITemplatePoolable[] _poolables = [];
    private Stack<PoolableObject>? _mPooledObjs;
    private Stack<LinkedListNode<PoolableObject>>? _mPooledNodes;
    private LinkedList<PoolableObject>? _mLiveObjs;
    private Action<Scene, Scene>? sceneHandler;

    /// <summary>Raised with the scene object of every instance created.</summary>
    public static event Action<SceneObject>? onObjectCreation
    {
        add => CreationListeners.Value += value;
        remove => CreationListeners.Value -= value;
    }

    /// <summary>On an instance: whether it is taken and not yet returned.</summary>
    public bool IsLive => _isActive;

    /// <summary>On the owner: how many of its instances are live.</summary>
    public int NumberOfActiveObjects => _numOfActiveObjs;

    /// <summary>
    /// The collections are made on first access, so an instance that only serves as a copy
    /// allocates none of them.
    /// </summary>
    private Stack<PoolableObject> _pooledObjs => _mPooledObjs ??= new();

    private Stack<LinkedListNode<PoolableObject>> _pooledNodes => _mPooledNodes ??= new();

    private LinkedList<PoolableObject> _liveObjs => _mLiveObjs ??= new();

    private Transform? container => persistAcrossScenes ? PersistedContainer.Value : TempContainer.Value;

    /// <summary>
    /// A capped pool needs the live order to recycle the oldest copy, a persisted one to return its
    /// copies at a scene change; other pools skip the bookkeeping.
    /// </summary>
    private bool TracksLive => useCap || persistAcrossScenes;

    public int AmountInPool() => _mPooledObjs?.Count ?? 0;

    public PoolableObject? Get()
    {
        Initialize();
        // A copy may have been destroyed while it was free; such a copy is dropped and the loop
        // tries the next.
        while (true)
        {
            if (_pooledObjs.Count == 0)
            {
                // With capAmount 3 and three copies live, the oldest is reused; with two live and
                // none free, a third is created.
                if (useCap && _numOfActiveObjs >= capAmount)
                    return ReuseObject();
                AddToPool(1);
                // Creation listeners run inside AddToPool and can themselves take the new copy, so
                // the stack is checked again.
                if (_pooledObjs.Count == 0)
                    return ReuseObject();
            }
            var instance = _pooledObjs.Pop();
            if (instance.IsAlive)
                return TakeOut(instance);
        }
    }

    /// <summary>The instance as <typeparamref name="T"/>; an instance of another type is given straight back and nothing is returned.</summary>
    public T? Get<T>() where T : PoolableObject
    {
        var instance = Get();
        if (instance is T typed)
            return typed;
        instance?.Release();
        return null;
    }

    public void AddToPool(int numberToAdd)
    {
        if (numberToAdd <= 0)
            return;
        if (TemplatePool.verboseLogging)
            Glimmora.Platform.Logging.Log.Info($"Adding {numberToAdd} {Name} to  pool.");
        Initialize();
        // The template is inactive while it is copied; its earlier state is put back after the
        // loop, so an active template stays active.
        var templateActive = Object.ActiveSelf;
        Object.SetActive(false);
        for (var i = 0; i < numberToAdd; i++)
        {
            // Tested before each copy: with capAmount 10, four live and three free, a request for
            // five creates three and stops.
            if (useCap && _numOfActiveObjs + _pooledObjs.Count >= capAmount)
                break;
            CreateInstance();
        }
        Object.SetActive(templateActive);
    }

    public void IncrementPool() => AddToPool(1);

    /// <summary>
    /// Live copies do not count: asking for 5 with 2 free adds 3, and asking for 2 adds none.
    /// </summary>
    public void PopulatePool(int numberToPopulate) => AddToPool(numberToPopulate - AmountInPool());

    public void ReleaseObjectsAndClearPool()
    {
        Initialize();
        // This must precede Clear: it moves the tracked live copies onto the free stack, where
        // Clear destroys them too.
        ReleaseObjects();
        Clear();
    }

    /// <summary>Returns this instance to its owner's pool; a copy not made by a pool is only deactivated.</summary>
    public virtual void Release()
    {
        if (!Object.IsAlive)
            return;
        var owner = _originalObject;
        if (owner is not { IsAlive: true })
        {
            Object.SetActive(false);
            return;
        }
        // A second return of the same copy ends here, so it cannot sit on the free stack twice.
        if (!_isActive)
            return;
        if (_liveNode is { } node)
        {
            // Once the owner has been cleared, the node still belongs to the dropped list;
            // LinkedList.Remove throws for a node of another list, so it is only forgotten.
            if (node.List == owner._mLiveObjs)
            {
                owner._liveObjs.Remove(node);
                owner._pooledNodes.Push(node);
            }
            _liveNode = null;
        }
        _isActive = false;
        if (container is not { Object.IsAlive: true } parking)
            return;
        Transform.SetParent(parking, keepWorld: false);
        Object.SetActive(false);
        owner._pooledObjs.Push(this);
        // A copy taken before Clear reset the count to 0 can still come back afterwards; the clamp
        // keeps the count from going negative.
        owner._numOfActiveObjs = Math.Max(0, owner._numOfActiveObjs - 1);
    }

    protected override void Awake()
    {
        // Covers an instance that wakes before a pool has announced it; the flag keeps the notice
        // to one per instance.
        if (!_createMsgSent)
            SendCreationMessage(this);
    }

    protected override void OnDestroy()
    {
        // Destroying a live copy gives its place under the cap back to the owner. Its list node
        // stays until a later walk of the live list drops it.
        if (_originalObject is { IsAlive: true } owner && _isActive)
            owner._numOfActiveObjs = Math.Max(0, owner._numOfActiveObjs - 1);
        Unsubscribe();
    }

    private void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        if (TempContainer.Value is not { Object.IsAlive: true })
            TempContainer.Value = new SceneObject(TEMP_CONTAINER_NAME).Transform;
        if (PersistedContainer.Value is not { Object.IsAlive: true })
        {
            var persisted = new SceneObject(PERSISTED_CONTAINER_NAME);
            persisted.SurviveSceneLoads();
            PersistedContainer.Value = persisted.Transform;
        }
        // One subscription per owner: a cleared and re-initialised pool must not hear scene changes twice.
        Unsubscribe();
        sceneHandler = SceneTransitioning;
        Engine.Current.Scenes.ActiveSceneChanged += sceneHandler;
    }

    private void Unsubscribe()
    {
        if (sceneHandler is null || !Engine.IsRunning)
            return;
        Engine.Current.Scenes.ActiveSceneChanged -= sceneHandler;
        sceneHandler = null;
    }

    private void CreateInstance()
    {
        var copyObject = Engine.Current.Service<TemplateRegistry>().Instantiate(Object);
        var copy = copyObject.GetComponent<PoolableObject>()!;
        if (persistAcrossScenes)
            copyObject.SurviveSceneLoads();
        copyObject.Transform.SetParent(container, keepWorld: true);
        copy._originalObject = this;
        _pooledObjs.Push(copy);
        if (!copy._createMsgSent)
            SendCreationMessage(copy);
        if (TracksLive)
            _pooledNodes.Push(new LinkedListNode<PoolableObject>(copy));
        // Room for every copy at once: a return never grows the stacks, only a new copy does.
        var copies = _numOfActiveObjs + _pooledObjs.Count;
        _pooledObjs.EnsureCapacity(copies);
        if (TracksLive)
            _pooledNodes.EnsureCapacity(copies);
    }

    private PoolableObject TakeOut(PoolableObject instance)
    {
        instance._isActive = true;
        instance.Object.SetActive(true);
        _numOfActiveObjs++;
        if (TracksLive)
        {
            // Copies created while tracking was off brought no spare node, so one may have to be
            // made here. A spare may still hold another copy, hence the assignment of Value.
            var node = _pooledNodes.Count > 0 ? _pooledNodes.Pop() : new LinkedListNode<PoolableObject>(instance);
            node.Value = instance;
            instance._liveNode = node;
            _liveObjs.AddLast(node);
        }
        return instance;
    }

    /// <summary>
    /// Moves the oldest live copy to the tail: with A, B, C live it returns A and leaves B, C, A.
    /// The copy stays active and the live count is unchanged; only its poolables are told. Dead or
    /// returned copies met at the head are dropped, and an empty list, as with a cap of 0, gives
    /// null.
    /// </summary>
    private PoolableObject? ReuseObject()
    {
        while (_liveObjs.First is { } node)
        {
            _liveObjs.RemoveFirst();
            var instance = node.Value;
            if (instance.IsAlive && instance._isActive)
            {
                foreach (var poolable in instance._poolables)
                    poolable.OnObjectReused();
                _liveObjs.AddLast(node);
                return instance;
            }
        }
        return null;
    }

    // The new object's own components are told, and remembered for reuse notices.
    private static void SendCreationMessage(PoolableObject newObj)
    {
        newObj._createMsgSent = true;
        CreationListeners.Value?.Invoke(newObj.Object);
        // Collected once per instance, so a component added to it later gets no reuse notice.
        newObj._poolables = [.. newObj.Object.GetComponentsInChildren<ITemplatePoolable>(includeInactive: true)];
        foreach (var poolable in newObj._poolables)
            poolable.OnObjectCreated();
    }

    private void SceneTransitioning(Scene from, Scene to)
    {
        if (!persistAcrossScenes)
            Clear();
        else if (releaseOnSceneTransition)
            ReleaseLive();
    }

    private void ReleaseLive()
    {
        var node = _liveObjs.First;
        while (node is not null)
        {
            // Read before Release unlinks the node, because a removed node no longer has a Next.
            var next = node.Next;
            if (node.Value.IsAlive)
                node.Value.Release();
            else
            {
                _liveObjs.Remove(node);
                _pooledNodes.Push(node);
            }
            node = next;
        }
    }

    private void ReleaseObjects()
    {
        // The loop ends because each branch unlinks the head; an override of Release must
        // therefore call the base method.
        while (_liveObjs.First is { } node)
        {
            if (node.Value.IsAlive && node.Value._isActive)
                node.Value.Release();
            else
            {
                _liveObjs.Remove(node);
                _pooledNodes.Push(node);
            }
        }
    }

    /// <summary>
    /// Destroys the free copies but leaves live ones in use. They keep their owner, so returning
    /// one later puts it on a new free stack.
    /// </summary>
    private void Clear()
    {
        if (_mPooledObjs is not null)
            while (_mPooledObjs.Count > 0)
                if (_mPooledObjs.Pop() is { IsAlive: true } free)
                    free.Object.Destroy();
        _liveNode = null;
        _mPooledObjs = null;
        _mPooledNodes = null;
        _mLiveObjs = null;
        _numOfActiveObjs = 0;
        _initialized = false;
        Unsubscribe();
    }
}
