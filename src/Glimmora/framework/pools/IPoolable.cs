namespace Pooler;

/// <summary>Callbacks of a pooled plain object.</summary>
public interface IPoolable
{
    void OnPoolCreate();

    void OnPoolGet();

    void OnPoolRelease();

    /// <summary>The element is handed out again while still live, because a capped pool is exhausted.</summary>
    void OnPoolReuse();
}
