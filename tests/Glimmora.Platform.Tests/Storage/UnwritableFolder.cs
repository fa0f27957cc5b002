/*
 * Takes the write permission off a folder and proves with a probe file whether that is enough. If
 * the probe still gets through, the constructor sets the immutable attribute with chattr and
 * probes again, throwing if even that fails. Dispose takes the measures back in reverse order, so
 * the folder accepts files again.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Glimmora.Platform.Tests.Storage;

/// <summary>
/// Makes a folder refuse new files for as long as it lives: read-only permissions, and where they do not stop the
/// test's user (root), the immutable attribute as well.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class UnwritableFolder : IDisposable
{
    private readonly string path;
    private readonly bool immutable;

    public UnwritableFolder(string path)
    {
        this.path = path;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (!CanWrite(path))
            return;
        Chattr("+i");
        // Reached only after chattr has succeeded, since Chattr throws on a non-zero exit code;
        // Dispose therefore clears the attribute only where it was set.
        immutable = true;
        if (CanWrite(path))
            throw new InvalidOperationException($"{path} cannot be made unwritable on this machine.");
    }

    public void Dispose()
    {
        // The attribute has to go first, because an immutable folder refuses the change of mode
        // below.
        if (immutable)
            Chattr("-i");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "x");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Chattr(string flag)
    {
        using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"chattr {flag} {path} failed: {process.StandardError.ReadToEnd()}");
    }
}
