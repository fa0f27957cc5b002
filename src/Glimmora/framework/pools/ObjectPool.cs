using System.Collections;
using Glimmora.Platform.Logging;

namespace Pooler;

/// <summary>
/// The one process-wide pool of plain objects of type <typeparamref name="T"/>. With <see cref="useCap"/> the
/// free and live elements together stay within <see cref="capAmount"/>, and an exhausted pool hands out its
/// oldest live element again. Steady-state <see cref="Get"/> and <see cref="Release"/> allocate nothing.
/// </summary>
public static class ObjectPool<T> where T : class
{
    /// <summary>Arguments for <typeparamref name="T"/>'s constructor; null uses the default constructor.</summary>
    public static object?[]? constructorArgs;

    public static bool useCap;

    public static int capAmount;

    /// <summary>With <see cref="useCap"/>: find a released element's live node without searching the list.</summary>
    public static bool useDictionaryCache;

    private static readonly Stack<T> _pooledObjs = new();
    // Mirrors the free stack, so an element released twice is not handed to two users.
    private static readonly HashSet<T> _freeSet = new(ReferenceEqualityComparer.Instance);
    private static readonly LinkedList<T> _liveObjs = new();
    private static readonly Stack<LinkedListNode<T>> _nodePool = new();
    private static readonly Dictionary<T, LinkedListNode<T>> _liveCache = new(ReferenceEqualityComparer.Instance);
    private static readonly List<WeakReference<T>> _refs = [];
    private static int _numOfActiveObjs;

    static ObjectPool() => ObjectPoolGeneral.onCheckForLeaks += CheckForLeaks;

    /// <summary>A free element, a new one, or with an exhausted cap the oldest live one; null when capped at nothing.</summary>
    public static T? Get()
    {
        CheckForLeaks();
        if (_pooledObjs.Count == 0)
        {
            if (useCap && _numOfActiveObjs >= capAmount)
                return ReuseObject();
            CreateObjects(1);
        }
        var element = _pooledObjs.Pop();
        _freeSet.Remove(element);
        if (useCap)
            TrackLive(element);
        _numOfActiveObjs++;
        (element as IPoolable)?.OnPoolGet();
        return element;
    }

    /// <summary>Returns an element to the pool; null, and an element that is already free, are ignored.</summary>
    public static void Release(T? objToRelease)
    {
        if (objToRelease is null)
            return;
        CheckForLeaks();
        if (_freeSet.Contains(objToRelease))
        {
            Log.Warning($"Object {typeof(T).FullName} was released to ObjectPool twice; the second release is ignored.");
            return;
        }
        if (useCap)
            UntrackLive(objToRelease);
        Push(objToRelease);
        _numOfActiveObjs--;
        (objToRelease as IPoolable)?.OnPoolRelease();
    }

    /// <summary>Releases each element in order; the list itself is left as it is.</summary>
    public static void ReleaseRange(IReadOnlyList<T>? objs)
    {
        if (objs is null)
            return;
        for (var i = 0; i < objs.Count; i++)
            Release(objs[i]);
    }

    /// <summary>Creates elements until <paramref name="numberToPopulate"/> are free.</summary>
    public static void PopulatePool(int numberToPopulate) => CreateObjects(numberToPopulate - AmountInPool());

    /// <summary>The frame routine form of <see cref="PopulatePool"/>: one element per frame.</summary>
    public static IEnumerator PopulatePoolCo(int numToPopulate)
    {
        var count = numToPopulate - AmountInPool();
        for (var i = 0; i < count; i++)
        {
            CreateObjects(1);
            yield return null;
        }
        yield return null;
    }

    public static void AddToPool(int numberToAdd) => CreateObjects(numberToAdd);

    public static void IncrementPool() => CreateObjects(1);

    /// <summary>Forgets every free and live element; elements still out can be released later.</summary>
    public static void Clear()
    {
        _liveObjs.Clear();
        _liveCache.Clear();
        _nodePool.Clear();
        _pooledObjs.Clear();
        _freeSet.Clear();
        _refs.Clear();
    }

    /// <summary>Reports, once each, elements that were collected without being released.</summary>
    public static void CheckForLeaks()
    {
        for (var i = 0; i < _refs.Count; i++)
        {
            if (_refs[i].TryGetTarget(out _))
                continue;
            Log.Error($"Object {typeof(T).FullName} was GC'd and not released back to ObjectPool!");
            _refs.RemoveAt(i--);
        }
    }

    public static int AmountInPool() => _pooledObjs.Count;

    private static void CreateObjects(int numberToCreate)
    {
        CheckForLeaks();
        for (var i = 0; i < numberToCreate; i++)
        {
            if (useCap && _pooledObjs.Count + _numOfActiveObjs >= capAmount)
                return;
            var element = constructorArgs is null
                ? Activator.CreateInstance<T>()
                : (T)Activator.CreateInstance(typeof(T), constructorArgs)!;
            Push(element);
            (element as IPoolable)?.OnPoolCreate();
            if (useCap)
                _nodePool.Push(new LinkedListNode<T>(element));
            else if (ObjectPoolGeneral.detectLeaks)
                _refs.Add(new WeakReference<T>(element));
        }
    }

    private static T? ReuseObject()
    {
        var node = _liveObjs.First;
        if (node is null)
            return null;
        _liveObjs.RemoveFirst();
        (node.Value as IPoolable)?.OnPoolReuse();
        _liveObjs.AddLast(node);
        return node.Value;
    }

    private static void TrackLive(T element)
    {
        var node = _nodePool.Count > 0 ? _nodePool.Pop() : new LinkedListNode<T>(element);
        node.Value = element;
        _liveObjs.AddLast(node);
        if (useDictionaryCache)
            _liveCache[element] = node;
    }

    private static void UntrackLive(T element)
    {
        LinkedListNode<T>? node;
        if (useDictionaryCache)
            _liveCache.Remove(element, out node);
        else
            node = FindLive(element);
        if (node is null)
            return;
        _liveObjs.Remove(node);
        _nodePool.Push(node);
    }

    // By reference: elements with value equality must not untrack a twin.
    private static LinkedListNode<T>? FindLive(T element)
    {
        for (var node = _liveObjs.First; node is not null; node = node.Next)
            if (ReferenceEquals(node.Value, element))
                return node;
        return null;
    }

    private static void Push(T element)
    {
        _pooledObjs.Push(element);
        _freeSet.Add(element);
    }
}
