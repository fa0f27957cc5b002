using System.Collections;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Loop;

namespace Pooler;

/// <summary>
/// The engine's one pool of plain objects of type <typeparamref name="T"/>. With <see cref="useCap"/> the
/// free and live elements together stay within <see cref="capAmount"/>, and an exhausted pool hands out its
/// oldest live element again. Steady-state <see cref="Get"/> and <see cref="Release"/> allocate nothing.
/// </summary>
public static class ObjectPool<T> where T : class
{
    private static readonly EngineLocal<ObjectPoolStore<T>> Store = new(static () =>
    {
        // The engine's leak check runs every element type's check once that type's pool is in use.
        ObjectPoolGeneral.onCheckForLeaks += CheckForLeaks;
        return new ObjectPoolStore<T>();
    });

    /// <summary>Arguments for <typeparamref name="T"/>'s constructor; null uses the default constructor.</summary>
    public static object?[]? constructorArgs
    {
        get => S.ConstructorArgs;
        set => S.ConstructorArgs = value;
    }

    public static bool useCap
    {
        get => S.UseCap;
        set => S.UseCap = value;
    }

    public static int capAmount
    {
        get => S.CapAmount;
        set => S.CapAmount = value;
    }

    /// <summary>With <see cref="useCap"/>: find a released element's live node without searching the list.</summary>
    public static bool useDictionaryCache
    {
        get => S.UseDictionaryCache;
        set => S.UseDictionaryCache = value;
    }

    private static ObjectPoolStore<T> S => Store.Value;

    /// <summary>A free element, a new one, or with an exhausted cap the oldest live one; null when capped at nothing.</summary>
    public static T? Get()
    {
        CheckForLeaks();
        if (S.PooledObjs.Count == 0)
        {
            if (useCap && S.NumOfActiveObjs >= capAmount)
                return ReuseObject();
            CreateObjects(1);
        }
        var element = S.PooledObjs.Pop();
        S.FreeSet.Remove(element);
        if (useCap)
            TrackLive(element);
        S.NumOfActiveObjs++;
        (element as IPoolable)?.OnPoolGet();
        return element;
    }

    /// <summary>Returns an element to the pool; null, and an element that is already free, are ignored.</summary>
    public static void Release(T? objToRelease)
    {
        if (objToRelease is null)
            return;
        CheckForLeaks();
        if (S.FreeSet.Contains(objToRelease))
        {
            Log.Warning($"Object {typeof(T).FullName} was released to ObjectPool twice; the second release is ignored.");
            return;
        }
        if (useCap)
            UntrackLive(objToRelease);
        Push(objToRelease);
        S.NumOfActiveObjs--;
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
        S.LiveObjs.Clear();
        S.LiveCache.Clear();
        S.NodePool.Clear();
        S.PooledObjs.Clear();
        S.FreeSet.Clear();
        S.Refs.Clear();
    }

    /// <summary>Reports, once each, elements that were collected without being released.</summary>
    public static void CheckForLeaks()
    {
        for (var i = 0; i < S.Refs.Count; i++)
        {
            if (S.Refs[i].TryGetTarget(out _))
                continue;
            Log.Error($"Object {typeof(T).FullName} was GC'd and not released back to ObjectPool!");
            S.Refs.RemoveAt(i--);
        }
    }

    public static int AmountInPool() => S.PooledObjs.Count;

    private static void CreateObjects(int numberToCreate)
    {
        CheckForLeaks();
        for (var i = 0; i < numberToCreate; i++)
        {
            if (useCap && S.PooledObjs.Count + S.NumOfActiveObjs >= capAmount)
                return;
            var element = constructorArgs is null
                ? Activator.CreateInstance<T>()
                : (T)Activator.CreateInstance(typeof(T), constructorArgs)!;
            Push(element);
            (element as IPoolable)?.OnPoolCreate();
            if (useCap)
                S.NodePool.Push(new LinkedListNode<T>(element));
            else if (ObjectPoolGeneral.detectLeaks)
                S.Refs.Add(new WeakReference<T>(element));
        }
    }

    private static T? ReuseObject()
    {
        var node = S.LiveObjs.First;
        if (node is null)
            return null;
        S.LiveObjs.RemoveFirst();
        (node.Value as IPoolable)?.OnPoolReuse();
        S.LiveObjs.AddLast(node);
        return node.Value;
    }

    private static void TrackLive(T element)
    {
        var node = S.NodePool.Count > 0 ? S.NodePool.Pop() : new LinkedListNode<T>(element);
        node.Value = element;
        S.LiveObjs.AddLast(node);
        if (useDictionaryCache)
            S.LiveCache[element] = node;
    }

    private static void UntrackLive(T element)
    {
        LinkedListNode<T>? node;
        if (useDictionaryCache)
            S.LiveCache.Remove(element, out node);
        else
            node = FindLive(element);
        if (node is null)
            return;
        S.LiveObjs.Remove(node);
        S.NodePool.Push(node);
    }

    // By reference: elements with value equality must not untrack a twin.
    private static LinkedListNode<T>? FindLive(T element)
    {
        for (var node = S.LiveObjs.First; node is not null; node = node.Next)
            if (ReferenceEquals(node.Value, element))
                return node;
        return null;
    }

    private static void Push(T element)
    {
        S.PooledObjs.Push(element);
        S.FreeSet.Add(element);
    }
}
