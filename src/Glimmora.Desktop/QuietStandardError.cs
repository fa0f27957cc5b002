using System.Runtime.InteropServices;

namespace Glimmora.Desktop;

/// <summary>
/// Sends what native libraries write to the terminal's error stream to nowhere while it is held: the sound
/// device's probing prints dozens of lines on a machine without a sound card. Nothing is hidden where the
/// stream cannot be redirected.
/// </summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int saved;

    private QuietStandardError(int saved) => this.saved = saved;

    /// <summary>Silences the stream until disposed; with <paramref name="verbose"/> it is left as it is.</summary>
    public static QuietStandardError? Hold(bool verbose)
    {
        if (verbose || !OperatingSystem.IsLinux())
            return null;
        Console.Error.Flush();
        var saved = Dup(StandardError);
        if (saved < 0)
            return null;
        var nowhere = Open("/dev/null", WriteOnly);
        if (nowhere < 0)
        {
            Close(saved);
            return null;
        }
        Dup2(nowhere, StandardError);
        Close(nowhere);
        return new QuietStandardError(saved);
    }

    public void Dispose()
    {
        Dup2(saved, StandardError);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
