using Glimmora.Platform.Logging;

namespace Glimmora.Platform.Services;

/// <summary>Opens a link for the game: a valid store link goes to the engine's URL device, anything else is refused.</summary>
public static class UrlOpener
{
    /// <summary>True when <paramref name="url"/> was a valid store link and was handed on.</summary>
    public static bool Open(string? url)
    {
        if (!StoreLink.TryParse(url, out var identifier))
        {
            // The refused text is not echoed: it may be anything, newlines included.
            Log.Warning("Refused to open a link that is not a store link with a valid identifier.");
            return false;
        }
        ServiceDevices.Current.Urls.OpenStorePage(identifier);
        return true;
    }
}
