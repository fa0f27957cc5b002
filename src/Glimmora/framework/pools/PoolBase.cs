using Glimmora.Platform.Objects;

namespace Nubrick.Helpers.Pool;

/// <summary>A first-in, first-out pool of free component instances, created under <see cref="parent"/>.</summary>
public abstract class PoolBase<T> where T : Component
{
    protected readonly Queue<T> pool = new();
    protected Transform? parent;

    public int Count => pool.Count;

    public abstract void InitializePool(int count);

    public abstract T Get();

    public abstract bool Release(T go);

    public abstract void Populate();

    public abstract T Spawn();

    /// <summary>Releases every element of <paramref name="list"/>, first to last, and empties it.</summary>
    public void ResetFromList(List<T> list)
    {
        while (list.Count > 0)
        {
            var first = list[0];
            list.RemoveAt(0);
            Release(first);
        }
    }

    /// <summary>Deactivates and queues <paramref name="go"/>; false (and nothing changed) when it is already free.</summary>
    protected bool Enqueue(T go)
    {
        if (pool.Contains(go))
            return false;
        go.Object.SetActive(false);
        pool.Enqueue(go);
        return true;
    }

    protected static T Activate(T instance)
    {
        instance.Object.SetActive(true);
        return instance;
    }
}
