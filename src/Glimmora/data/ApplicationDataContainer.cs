using Nubrick.Data;

namespace Data.Application;

/// <summary>Holds nothing yet; kept so the data tree has its fixed shape.</summary>
public sealed class ApplicationDataContainer : DataContainerBase
{
    public override void Load()
    {
    }

    public override Task LoadAsync() => Task.CompletedTask;
}
