namespace Nubrick.Data;

/// <summary>
/// Base of every data container, so the loader fills them all the same way: at once, or awaited while a
/// loading screen is drawn. Both forms must leave the container in the same state.
/// </summary>
public abstract class DataContainerBase
{
    public abstract void Load();

    public abstract Task LoadAsync();
}
