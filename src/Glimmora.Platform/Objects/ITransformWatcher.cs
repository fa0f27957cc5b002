namespace Glimmora.Platform.Objects;

/// <summary>Told when the world placement of the transform it watches (or of one of its parents) changes.</summary>
internal interface ITransformWatcher
{
    void TransformChanged();
}
