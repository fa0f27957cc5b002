namespace Nubrick.Helpers.Singleton;

/// <summary>Base of plain-object singletons, created on the first read of <see cref="I"/>.</summary>
public abstract class NSSingleton<T> where T : NSSingleton<T>, new()
{
    private static T? instance;

    public static T I => instance ??= new T();

    /// <summary>Forgets the instance; the next read of <see cref="I"/> builds a fresh one.</summary>
    public virtual void Dispose() => instance = null;
}
