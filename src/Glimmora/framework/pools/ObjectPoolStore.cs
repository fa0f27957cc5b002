namespace Pooler;

/// <summary>The elements and settings of one engine's pool of <typeparamref name="T"/>, behind <see cref="ObjectPool{T}"/>.</summary>
internal sealed class ObjectPoolStore<T> where T : class
{
    public object?[]? ConstructorArgs;
    public bool UseCap;
    public int CapAmount;
    public bool UseDictionaryCache;
    public int NumOfActiveObjs;

    public readonly Stack<T> PooledObjs = new();
    // Mirrors the free stack, so an element released twice is not handed to two users.
    public readonly HashSet<T> FreeSet = new(ReferenceEqualityComparer.Instance);
    public readonly LinkedList<T> LiveObjs = new();
    public readonly Stack<LinkedListNode<T>> NodePool = new();
    public readonly Dictionary<T, LinkedListNode<T>> LiveCache = new(ReferenceEqualityComparer.Instance);
    public readonly List<WeakReference<T>> Refs = [];
}
