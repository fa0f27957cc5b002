using Glimmora.Platform.Scenes;

namespace Glimmora.Platform.Objects;

/// <summary>
/// A named object of the scene with a transform and components. Destroying it removes it at the end of
/// the frame, with its children; until then it still answers reads.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;

    /// <summary>Creates an object in the active scene, optionally under <paramref name="parent"/> (local values kept at zero).</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(ObjectWorld.Current, name, parent)
    {
    }

    internal SceneObject(ObjectWorld world, string name, Transform? parent)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Scene = parent?.Object.Scene ?? world.Scenes.ActiveScene;
        ActiveInHierarchy = parent?.Object.ActiveInHierarchy ?? true;
        if (parent is null)
            Scene.AddRoot(this);
        else
            Transform.SetParent(parent, keepWorld: false);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            layer = value;
            Transform.LayerChanged();
        }
    }

    public Scene Scene { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool DestroyQueued { get; private set; }

    /// <summary>The key of the template this object was built from, or null.</summary>
    public string? TemplateKey { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>Changes whenever a component comes or goes, so what others cache about the list knows to look again.</summary>
    internal int ComponentsVersion { get; private set; }

    internal ObjectWorld World { get; }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Attaches a component built by the caller (builders that set fields before waking use this).</summary>
    public void AddComponent(Component component)
    {
        if (!IsAlive)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        component.Attach(this, World.NextId());
        components.Add(component);
        ComponentsVersion++;
        Transform.ComponentsChanged();
        World.Register(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth first, into <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed)
                results.Add(match);
        // By index: a walk over the read-only view would box an enumerator at every node, and effects ask every frame.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Object.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Keeps this root object (and its children) alive across scene loads.</summary>
    public void SurviveSceneLoads()
    {
        if (Transform.Parent is not null)
            throw new InvalidOperationException($"Only root objects can survive scene loads ('{Name}' has a parent).");
        MoveToScene(World.Scenes.SurvivorScene);
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject sceneObject) => sceneObject.World.QueueDestroy(sceneObject);

    public void Destroy() => World.QueueDestroy(this);

    /// <summary>True when <paramref name="sceneObject"/> is set and not destroyed.</summary>
    public static bool Exists(SceneObject? sceneObject) => sceneObject is { IsAlive: true };

    public override string ToString() => Name;

    internal void MarkDestroyQueued() => DestroyQueued = true;

    internal void MarkDestroyed() => IsAlive = false;

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
        Transform.ComponentsChanged();
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent is null)
            Scene.AddRoot(this);
        else
        {
            Scene.RemoveRoot(this);
            SetSceneRecursive(parent.Object.Scene);
        }
        RefreshActiveInHierarchy();
    }

    private void MoveToScene(Scene scene)
    {
        Scene.RemoveRoot(this);
        SetSceneRecursive(scene);
        scene.AddRoot(this);
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        // By index, as in the other walks: a walk over the read-only view would box an enumerator at every node.
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Object.SetSceneRecursive(scene);
    }

    private void RefreshActiveInHierarchy()
    {
        var now = activeSelf && (Transform.Parent?.Object.ActiveInHierarchy ?? true);
        if (now != ActiveInHierarchy)
            PropagateActive(now);
    }

    private void PropagateActive(bool active)
    {
        ActiveInHierarchy = active;
        World.OnActiveChanged(this, active);
        // Index loop: a hook may add or re-parent children while we walk them.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (child.activeSelf && child.ActiveInHierarchy != active)
                child.PropagateActive(active);
        }
    }
}
