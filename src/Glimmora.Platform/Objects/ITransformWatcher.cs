namespace Glimmora.Platform.Objects;

/// <summary>Told when the world placement of the transform it watches (or of one of its parents) changes, its object's layer or components, or its place in the hierarchy.</summary>
internal interface ITransformWatcher
{
    /// <summary>
    /// The placement changed. The watchers are not told again until one of them calls
    /// <see cref="Transform.WatcherCaughtUp"/> once it has read the placement.
    /// </summary>
    void TransformChanged();

    void LayerChanged();

    /// <summary>A component came to or went from the object.</summary>
    void ComponentsChanged();

    /// <summary>This transform or one above it has a new parent.</summary>
    void HierarchyChanged();
}
