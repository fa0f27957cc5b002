namespace Glimmora.Platform.Objects;

/// <summary>Told when the world placement of the transform it watches (or of one of its parents) changes, its object's layer, or its place in the hierarchy.</summary>
internal interface ITransformWatcher
{
    void TransformChanged();

    void LayerChanged();

    /// <summary>This transform or one above it has a new parent.</summary>
    void HierarchyChanged();
}
