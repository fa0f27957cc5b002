using System.Numerics;

namespace Glimmora.Platform.Objects;

/// <summary>
/// Placement of a scene object: local position, rotation and scale under an optional parent. The world
/// values are cached and recomputed on the first read after this transform or a parent changed; a change
/// marks the whole subtree stale and tells its watchers (colliders), so nothing walks every object to find
/// what moved. Watchers are told once: until one of them catches up with the placement, later changes tell
/// no one, so a collider waiting for its next sync costs its moving object nothing.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private ITransformWatcher? watcher;
    private List<ITransformWatcher>? moreWatchers;
    private bool watchersTold;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private bool stale;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>
    /// Changes whenever a child or a component comes, goes or moves anywhere at or below this transform, so
    /// what keeps a walk of the subtree (an effect's particle systems) knows when to walk it again.
    /// </summary>
    internal int SubtreeVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Changed();
        }
    }

    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 Position
    {
        get
        {
            Refresh();
            return worldPosition;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales up the hierarchy (rotation is ignored: the game never skews).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Transform GetChild(int index) => children[index];

    /// <summary>Local point to world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    /// <summary>World point to local.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return unrotated / SafeScale(LossyScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null for the scene root). With
    /// <paramref name="keepWorld"/> the world placement stays; otherwise the local values do.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Object.Name}' cannot become a child of its own descendant '{parent.Object.Name}'.");
        var (position, rotation, scale) = (Position, Rotation, LossyScale);
        Parent?.SubtreeChanged();
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        parent?.SubtreeChanged();
        Changed();
        HierarchyChanged();
        if (keepWorld)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : scale / SafeScale(parent.LossyScale);
        }
        Object.OnParentChanged();
    }

    /// <summary>
    /// Moves this transform to the end of its parent's children: interfaces draw children in order, so it now
    /// covers its siblings and takes touches first. Nothing moves; a scene root keeps its place.
    /// </summary>
    public void SetAsLastSibling()
    {
        if (Parent is not { } parent || parent.children[^1] == this)
            return;
        parent.children.Remove(this);
        parent.children.Add(this);
        parent.SubtreeChanged();
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other)
                return true;
        return false;
    }

    public Transform? Find(string name)
    {
        foreach (var child in children)
            if (child.Object.Name == name)
                return child;
        return null;
    }

    internal void DetachFromParent()
    {
        Parent?.SubtreeChanged();
        Parent?.children.Remove(this);
        Parent = null;
        Changed();
    }

    // Most watched transforms have one watcher: it sits in the transform itself, so telling it costs no list.
    internal void AddWatcher(ITransformWatcher added)
    {
        if (watcher is null)
            watcher = added;
        else
            (moreWatchers ??= []).Add(added);
        watchersTold = false;
    }

    internal void RemoveWatcher(ITransformWatcher removed)
    {
        if (watcher == removed)
        {
            watcher = moreWatchers is { Count: > 0 } ? moreWatchers[0] : null;
            if (watcher is not null)
                moreWatchers!.RemoveAt(0);
        }
        else
            moreWatchers?.Remove(removed);
        watchersTold = false;
    }

    /// <summary>A watcher has read the placement for its own use: the next change tells the watchers again.</summary>
    internal void WatcherCaughtUp() => watchersTold = false;

    private void HierarchyChanged()
    {
        Tell(static w => w.HierarchyChanged());
        for (var i = 0; i < children.Count; i++)
            children[i].HierarchyChanged();
    }

    internal void ComponentsChanged()
    {
        SubtreeChanged();
        Tell(static w => w.ComponentsChanged());
    }

    private void SubtreeChanged()
    {
        for (var t = this; t is not null; t = t.Parent)
            t.SubtreeVersion++;
    }

    internal void LayerChanged() => Tell(static w => w.LayerChanged());

    /// <summary>
    /// Marks this subtree stale. A stale transform's children are stale too (a child is refreshed only after
    /// its parent), so the walk stops at the first one that already is.
    /// </summary>
    private void Changed()
    {
        if (stale)
            return;
        stale = true;
        if (watcher is not null && !watchersTold)
        {
            watchersTold = true;
            Tell(static w => w.TransformChanged());
        }
        for (var i = 0; i < children.Count; i++)
            children[i].Changed();
    }

    private void Tell(Action<ITransformWatcher> tell)
    {
        if (watcher is null)
            return;
        tell(watcher);
        if (moreWatchers is not null)
            for (var i = 0; i < moreWatchers.Count; i++)
                tell(moreWatchers[i]);
    }

    private void Refresh()
    {
        if (!stale)
            return;
        if (Parent is null)
            (worldPosition, worldRotation, worldScale) = (localPosition, localRotation, localScale);
        else
        {
            worldScale = Parent.LossyScale * localScale;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
            worldPosition = Parent.Position + Vector3.Transform(localPosition * Parent.LossyScale, Parent.Rotation);
        }
        stale = false;
    }

    private static Vector3 SafeScale(Vector3 s) =>
        new(s.X == 0f ? 1f : s.X, s.Y == 0f ? 1f : s.Y, s.Z == 0f ? 1f : s.Z);
}
