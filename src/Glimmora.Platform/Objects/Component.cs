namespace Glimmora.Platform.Objects;

/// <summary>A piece of behaviour or data attached to a scene object.</summary>
public abstract class Component
{
    private SceneObject? owner;

    // The owner's, kept here too: hot loops move crowds through their components without visiting the objects.
    private Transform? transform;
    private Action? destroyed;

    public SceneObject Object => owner ?? throw NotAttached();

    public Transform Transform => transform ?? throw NotAttached();

    public string Name => Object.Name;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed && owner is { IsAlive: true };

    internal bool IsDestroyed { get; set; }

    /// <summary>
    /// Raised once when the component is destroyed (after its destroy hook), so what it owns elsewhere (a
    /// listener, a wait) can end with it. Subscribing to a destroyed component calls the handler at once.
    /// </summary>
    public event Action Destroyed
    {
        add
        {
            if (IsDestroyed)
                value();
            else
                destroyed += value;
        }
        remove => destroyed -= value;
    }

    internal bool DestroyQueued { get; set; }

    /// <summary>Destroyed, or asked to be (it, its object or an ancestor) and gone at the end of this frame.</summary>
    internal bool IsEnding
    {
        get
        {
            if (!IsAlive || DestroyQueued)
                return true;
            for (var t = Object.Transform; t is not null; t = t.Parent)
                if (t.Object.DestroyQueued)
                    return true;
            return false;
        }
    }

    /// <summary>Creation order, used to order hooks of equal hook order.</summary>
    internal long Id { get; private set; }

    internal void Attach(SceneObject sceneObject, long id)
    {
        (owner, transform) = (sceneObject, sceneObject.Transform);
        Id = id;
    }

    private InvalidOperationException NotAttached() => new($"{GetType().Name} is not attached to a scene object.");

    /// <summary>Tells the subscribers of <see cref="Destroyed"/> once, then forgets them.</summary>
    internal void RaiseDestroyed()
    {
        var handlers = destroyed;
        destroyed = null;
        handlers?.Invoke();
    }

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    /// <summary>Removes this component at the end of the frame.</summary>
    public static void Destroy(Component component) => component.Object.World.QueueDestroy(component);
}
