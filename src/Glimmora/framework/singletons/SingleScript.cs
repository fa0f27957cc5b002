using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;

namespace Nubrick.Helpers.Singleton;

/// <summary>
/// Base of the scene's manager components: the component registers itself as <see cref="I"/> of its engine
/// when the scene wakes it, the one woken last winning, and any destroyed component of the type clears the slot.
/// Derived classes set themselves up in their start hook or an <c>Init</c> the boot calls, never on wake.
/// </summary>
public abstract class SingleScript<T> : Behaviour where T : SingleScript<T>
{
    private static readonly EngineLocal<T?> Instance = new(static () => null);

    /// <summary>The registered component, or null before the scene woke one (and without an engine).</summary>
    public static T? I => Engine.IsRunning ? Instance.Value : null;

    /// <summary>
    /// The registered component, for the call sites a run cannot do without: a missing manager fails loudly
    /// with "&lt;Manager&gt; is not in the scene" instead of silently skipping its part.
    /// </summary>
    public static T Required => I is { IsAlive: true } instance
        ? instance
        : throw new InvalidOperationException($"{typeof(T).Name} is not in the scene");

    /// <summary>True when a component is registered and not destroyed.</summary>
    public static bool Exists => I is { IsAlive: true };

    protected sealed override void Awake() => Instance.Value = this as T;

    protected sealed override void OnDestroy()
    {
        Instance.Value = null;
        OnSingletonDestroyed();
    }

    /// <summary>Runs after the slot was cleared, for a manager's own tear-down.</summary>
    protected virtual void OnSingletonDestroyed()
    {
    }
}
