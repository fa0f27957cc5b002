namespace Glimmora.Platform.Loop;

/// <summary>Hands out the slot numbers of <see cref="EngineLocal{T}"/>; each engine keeps one array of slots.</summary>
internal static class EngineSlots
{
    private static int count;

    internal static int Count => Volatile.Read(ref count);

    internal static int Next() => Interlocked.Increment(ref count) - 1;
}
