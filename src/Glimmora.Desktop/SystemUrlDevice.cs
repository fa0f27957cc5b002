using System.ComponentModel;
using System.Diagnostics;
using Glimmora.Platform.Logging;
using Glimmora.Platform.Services;

namespace Glimmora.Desktop;

/// <summary>
/// Opens store pages in the desktop's browser: the identifier (already validated) goes after the https store
/// page address of the setting "storePageUrl", and the address is handed to the system's opener as one
/// argument, with no shell in between. Without an https address or an opener, the request is only logged.
/// </summary>
public sealed class SystemUrlDevice(string? storePageUrl) : IUrlDevice
{
    private const string Opener = "xdg-open";

    public void OpenStorePage(string identifier)
    {
        if (!StoreLink.TryHttpsPage(storePageUrl, identifier, out var page))
        {
            Log.Info($"No https store page address is configured: the store page of {identifier} is not opened.");
            return;
        }
        if (FindOpener() is not { } opener)
        {
            Log.Info($"No system URL opener ({Opener}) was found: the store page of {identifier} is not opened.");
            return;
        }
        Launch(opener, page);
    }

    private static string? FindOpener() =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, Opener))
            .FirstOrDefault(File.Exists);

    private static void Launch(string opener, string page)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(page);
        try
        {
            using var process = Process.Start(start);
            Log.Info("Opened the store page.");
        }
        catch (Win32Exception e)
        {
            Log.Warning($"The store page could not be opened ({e.Message}).");
        }
    }
}
