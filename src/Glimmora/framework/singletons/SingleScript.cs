using Glimmora.Platform.Objects;

namespace Nubrick.Helpers.Singleton;

/// <summary>
/// Base of the scene's manager components: the component registers itself as <see cref="I"/> when the scene
/// wakes it, the one woken last winning, and any destroyed component of the type clears the slot.
/// Derived classes set themselves up in their start hook or an <c>Init</c> the boot calls, never on wake.
/// </summary>
public abstract class SingleScript<T> : Behaviour where T : SingleScript<T>
{
    private static T? instance;

    /// <summary>The registered component, or null before the scene woke one.</summary>
    public static T? I => instance;

    /// <summary>True when a component is registered and not destroyed.</summary>
    public static bool Exists => instance is { IsAlive: true };

    protected sealed override void Awake() => instance = this as T;

    protected sealed override void OnDestroy()
    {
        instance = null;
        OnSingletonDestroyed();
    }

    /// <summary>Runs after the slot was cleared, for a manager's own tear-down.</summary>
    protected virtual void OnSingletonDestroyed()
    {
    }
}
