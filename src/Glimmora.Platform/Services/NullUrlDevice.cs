using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Services;

/// <summary>An engine with no way to open pages: the request is logged and nothing opens.</summary>
public sealed class NullUrlDevice : IUrlDevice
{
    public void OpenStorePage(string identifier) =>
        Log.Info($"No URL opener is configured: the store page of {identifier} is not opened.");
}
