using Glimmora.Platform.Loop;

namespace Nubrick.Helpers.Singleton;

/// <summary>Base of plain-object singletons, created on the first read of <see cref="I"/>; each engine has its own.</summary>
public abstract class NSSingleton<T> where T : NSSingleton<T>, new()
{
    private static readonly EngineLocal<T?> Instance = new(static () => null);

    public static T I => Instance.Value ??= new T();

    /// <summary>Forgets the instance; the next read of <see cref="I"/> builds a fresh one.</summary>
    public virtual void Dispose() => Instance.Value = null;
}
