using Glimmora.Platform.Objects;

namespace Nubrick.Helpers.Pool.Extensions;

public static class ListExtensions
{
    /// <summary>Empties <paramref name="list"/> into <paramref name="pool"/>, first element first.</summary>
    public static void ReleaseToPool<T>(this List<T> list, PoolBase<T> pool) where T : Component => pool.ResetFromList(list);
}
